using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission7;

/// <summary>The rainy hall's test helpers: the progress a player brings into it, and its pop-ups and panel.</summary>
public static class M7Hall
{
    /// <summary>Chapter 1 as a player leaves it: every step to 12, its paragraphs, the tutorial's guide.</summary>
    private static readonly string[] ChapterOne =
    {
        "WatchCh1", "WatchChat2", "WatchChat3", "WatchChat4", "WatchChat5", "WatchChat6", "WatchChat7", "WatchChat8", "WatchChat9",
        "WatchChat45", "WatchChat54", "WatchChat55", "WatchChat56", "WatchChat57", "WatchChat58",
        "DrawM1Paint", "GetM1YanTai", "GetM1XuanPaper", "GetM2YanTai", "GetM3InkStick", "DrawM2Paint",
    };

    /// <summary>The five spells, in the order of the fight's buttons.</summary>
    public static readonly string[] Spells = tavessa.Mission7.Spells;

    /// <summary>A scene whose saved game stands in the rainy hall in <paramref name="chapter"/>, the card and "10" seen, holding <paramref name="bag"/>.</summary>
    public static MissionScene InChapter(int chapter, string[] done, params string[] bag)
    {
        var guides = Enumerable.Range(1, 18).Select(i => "Guide" + i);
        var scene = MissionScene.SavedAt(MissionName.Mission7, chapter, ChapterOne.Concat(new[] { "WatchCh2", "WatchChat10" }).Concat(done).Concat(guides), bag, 12);
        scene.Seed(d => d.SaveMissionData("ScriptChapter", 2));
        return scene;
    }

    /// <summary>Ready for the fight: chapter 5, the tiger's "27" and the memory's "26" behind, the five spells and the sword in the bag.</summary>
    public static MissionScene BeforeTheFight(int gold = 0)
    {
        var scene = InChapter(5, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27" },
            Spells.Append("M7Sword").Append("M10RedPen").ToArray());
        scene.Seed(d => d.GoldCount = gold);
        return scene;
    }

    /// <summary>Starts the game on the saved hall and lets the bag settle.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission7);

    /// <summary>Script lines that open the chess table and swap the pieces of each pair by tapping one, then the other.</summary>
    public static string ChessSwaps(params (int First, int Second)[] swaps) =>
        "tap //ChessTable/Btn_Open\nuntil pop Pop7_Table\nwait 0.5\n"
        + string.Concat(swaps.Select(s => $"tap //Pop7_Table/Chess{s.First}\ntap //Pop7_Table/Chess{s.Second}\n"));

    public static T Pop<T>(MissionScene scene) where T : PopBase =>
        scene.MissionAs<tavessa.Mission7>().m_Pops.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name} in Mission7");

    public static Panel7_Fight Fight(MissionScene scene) =>
        scene.MissionAs<tavessa.Mission7>().m_PanelFight ?? throw new InvalidOperationException("Mission7 has no fight panel");
}
