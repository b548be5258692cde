using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission4;

/// <summary>The main hall's test helpers: the progress a player brings there and where its pop-ups are.</summary>
public static class M4Hall
{
    /// <summary>Chapter 1 and 2 done and the hall reached in chapter 3: nothing of the hall itself.</summary>
    public static MissionScene InChapter(int chapter, string[] done, params string[] bag) =>
        MissionScene.SavedAt(MissionName.Mission4, chapter, done, bag, 32);

    /// <summary>The candle set and the box taken: the box in the bag with the sword.</summary>
    public static MissionScene WithBox(int chapter, string[] done, params string[] bag) =>
        InChapter(chapter, new[] { "SetM5Candle", "GetM4Box", "GetJigsaw1Part5" }.Concat(done).ToArray(),
            new[] { "M4Box", "M7Sword" }.Concat(bag).ToArray());

    /// <summary>The five strings cut.</summary>
    public static readonly string[] StringsCut = Enumerable.Range(0, 5).Select(i => M4Box.CutPrefix + i).ToArray();

    /// <summary>Starts the game on the saved hall, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission4);

    public const string OpenBox = "select M4Box\nuntil pop M4Box\nwait 0.5";
    public const string ClosePop = "tap-at -500 -280\nwait 0.5";

    public static M4Box Box(MissionScene scene) =>
        scene.Root.GetComponentsInChildren<M4Box>(true).SingleOrDefault() ?? throw new InvalidOperationException("the box pop-up is not built");

    public static Pop4_Compass Compass(MissionScene scene) =>
        scene.MissionAs<tavessa.Mission4>().m_Pops.OfType<Pop4_Compass>().FirstOrDefault() ?? throw new InvalidOperationException("no compass in Mission4");
}
