using Tavessa.Engine.Scripting;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission3;

/// <summary>
/// The side yard's test helpers: the progress a player brings on each visit and where its pop-ups are.
/// </summary>
public static class M3Yard
{
    /// <summary>Done before the first visit: the tutorial, the ink stone and the rice paper in Mission1, the stone washed in Mission2.</summary>
    public static readonly string[] BeforeFirstVisit =
    {
        "WatchCh1", "WatchChat2", "WatchChat3", "WatchChat4", "WatchChat5", "WatchChat6",
        "GetM1Pen", "GetM1Vase", "SetM1Vase", "DrawM1Paint", "GetM1YanTai", "OpenM1Box", "GetM1XuanPaper",
        "CleanM1YanTai", "GetM2YanTai",
    };

    /// <summary>Done in Mission2 between the visits: the key under the leaves (the broom removed) and the bean powder.</summary>
    public static readonly string[] BetweenVisits = { "GetM2Key", "MillM2BeanPowder" };

    /// <summary>A scene on the first visit; nothing entered yet.</summary>
    public static MissionScene FirstVisit()
    {
        var scene = New();
        scene.Seed(d => Write(d, BeforeFirstVisit, new[] { "M1Pen", "M1XuanPaper", "M2YanTai" }, 4));
        return scene;
    }

    /// <summary>A scene on the second visit: with the key and the bean powder, the broom gone.</summary>
    public static MissionScene SecondVisit()
    {
        var scene = New();
        scene.Seed(d => Write(d, BeforeFirstVisit.Append("GetM3Broom").Concat(BetweenVisits).ToArray(),
            new[] { "M1Pen", "M1XuanPaper", "M2YanTai", "M2Key", "M2BeanPowder" }, 7));
        return scene;
    }

    /// <summary>The yard's own chapter-1 work, in play order.</summary>
    public static readonly string[] YardChapterOne =
        { "OpenM3Shed", "GetM3Shovel", "SetM3BeanPowder", "ShovelM3Ground1", "ShovelM3Ground2", "GetM3InkStick", "WatchChat7" };

    /// <summary>A scene in a later chapter with the given bag; all of chapter 1 done.</summary>
    public static MissionScene InChapter(int chapter, params string[] bag) => With(chapter, YardChapterOne, bag);

    /// <summary>A scene in <paramref name="chapter"/> after the two visits' arrival and <paramref name="yardDone"/>.</summary>
    public static MissionScene With(int chapter, string[] yardDone, string[] bag)
    {
        var scene = New();
        scene.Seed(d =>
        {
            Write(d, BeforeFirstVisit.Append("GetM3Broom").Concat(BetweenVisits).Concat(yardDone).ToArray(), bag, 7);
            d.ChapterIndex = chapter;
        });
        return scene;
    }

    public static Pop3_Wain Wain(MissionScene scene) => Pop<Pop3_Wain>(scene, "Pop3_Wain");

    public static Pop3_Pool Pool(MissionScene scene) => Pop<Pop3_Pool>(scene, "Pop3_Pool");

    private static T Pop<T>(MissionScene scene, string name) where T : PopBase =>
        scene.MissionAs<tavessa.Mission3>().m_Pops.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {name} pop-up in Mission3");

    private static MissionScene New() => new();

    /// <summary>Starts the game on the saved side yard, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission3);

    internal static void Write(GameDataManager data, string[] done, string[] bag, int stepsDone) =>
        MissionScene.WriteProgress(data, MissionName.Mission3, done, bag, stepsDone);
}
