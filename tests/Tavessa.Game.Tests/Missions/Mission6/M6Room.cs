using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission6;

/// <summary>
/// The rainy room's test helpers: the progress a player brings to it in each chapter, written before the game
/// reads it, and where its pop-ups are.
/// </summary>
public static class M6Room
{
    /// <summary>Chapter 2 up to the side door: the hall's card and "10", the sword from the chess table, the door opened.</summary>
    public static readonly string[] AtTheSideDoor =
        { "WatchCh1", "WatchCh2", "WatchChat10", "GetM7Sword", "OpenM6Room" };

    /// <summary>The room's chapter-2 work, in play order.</summary>
    public static readonly string[] ChapterTwo =
    {
        "WatchChat11", "GetM6Key", "OpenM6LeftTable", "GetM6Gear", "GetM6FireSuriko", "OpenM6RightTable",
        "GetM6RightMask", "GetJigsaw1Part2", "WatchChat12",
    };

    /// <summary>What chapter 3 leaves behind: the study's map taken and its paragraphs seen.</summary>
    public static readonly string[] ChapterThree = { "GetM11Map", "WatchChat25" };

    /// <summary>A scene in <paramref name="chapter"/> after <paramref name="done"/>, with the bag and the steps up to <paramref name="stepsDone"/>.</summary>
    public static MissionScene With(int chapter, IEnumerable<string> done, string[] bag, int stepsDone = 15)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            d.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission6);
            // "key=value" stores a value other than 1.
            foreach (var key in AtTheSideDoor.Concat(done))
            {
                var parts = key.Split('=');
                d.SaveMissionData(parts[0], parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1);
            }
            foreach (var item in bag) d.SaveGetBagData(item);
            for (var step = 1; step <= stepsDone; step++) d.StepNow = step;
            d.ChapterIndex = chapter;
        });
        return scene;
    }

    /// <summary>The first visit: nothing done in the room yet.</summary>
    public static MissionScene FirstVisit() => With(2, Array.Empty<string>(), new[] { "M7Sword" });

    /// <summary>Chapter 5 with the room's earlier chapters done (the tables shut again, as chapter 5 leaves them).</summary>
    public static MissionScene InChapterFive(IEnumerable<string> done, params string[] bag)
    {
        var scene = With(5, ChapterTwo.Concat(ChapterThree).Concat(done), bag, 50);
        scene.Seed(d =>
        {
            d.SaveMissionData("OpenM6LeftTable", 0);
            d.SaveMissionData("OpenM6RightTable", 0);
        });
        return scene;
    }

    /// <summary>Starts the game on the saved room, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission6);

    public static tavessa.Mission6 Room(MissionScene scene) => scene.MissionAs<tavessa.Mission6>();

    public static Pop6_Table Cabinet(MissionScene scene) =>
        Room(scene).m_Pops.OfType<Pop6_Table>().FirstOrDefault() ?? throw new InvalidOperationException("no Pop6_Table pop-up in Mission6");

    /// <summary>Script lines that press the cabinet's drawers in the order of <paramref name="drawers"/>, waiting out each flash.</summary>
    public static string Press(string drawers) =>
        string.Concat(drawers.Select(d => $"tap //Pop6_Table/Btn_TableClick_{d}\nwait 0.3\n"));
}
