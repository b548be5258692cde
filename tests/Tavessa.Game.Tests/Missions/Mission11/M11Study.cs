using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission11;

/// <summary>The study's test helpers: the progress a player brings on each visit and where its pop-ups are.</summary>
public static class M11Study
{
    public const string ClosePop = "tap-at -500 -280\nwait 0.6";

    /// <summary>Done before the first visit: the title cards so far and the study door opened.</summary>
    private static readonly string[] Arrival = { "WatchCh1", "WatchCh2", "WatchCh3", "OpenM5StudyDoor" };

    /// <summary>The chapter-3 map chain, done on the first visit.</summary>
    public static readonly string[] MapChain = { "GetM11Map", "WatchChat24", "WatchChat46" };

    /// <summary>The first visit in chapter 3: steps 1 to 40 done, the map still on the desk.</summary>
    public static MissionScene FirstVisit() => With(3, 40, Array.Empty<string>(), "M7Sword");

    /// <summary>A later chapter with the map chain done, the steps before <paramref name="stepsDone"/> done and this bag.</summary>
    public static MissionScene InChapter(int chapter, int stepsDone, string[] done, params string[] bag) =>
        With(chapter, stepsDone, MapChain.Concat(done).ToArray(), bag);

    private static MissionScene With(int chapter, int stepsDone, string[] done, params string[] bag) =>
        MissionScene.SavedAt(MissionName.Mission11, chapter, Arrival.Concat(done), bag, stepsDone);

    /// <summary>Starts the game on the saved study, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission11);

    public static Pop11_BookShelf Shelf(MissionScene scene) => Pop<Pop11_BookShelf>(scene);

    public static Pop11_Paint Paint(MissionScene scene) => Pop<Pop11_Paint>(scene);

    public static Pop11_Seismograph Seismograph(MissionScene scene) => Pop<Pop11_Seismograph>(scene);

    private static T Pop<T>(MissionScene scene) where T : PopBase =>
        scene.MissionAs<tavessa.Mission11>().m_Pops.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name} in Mission11");
}
