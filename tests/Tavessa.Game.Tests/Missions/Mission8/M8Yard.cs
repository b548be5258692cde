using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission8;

/// <summary>The rainy side yard's test helpers: a yard in a given chapter with given progress and bag, and its pop-ups.</summary>
public static class M8Yard
{
    /// <summary>The well's chapter-4 work in play order.</summary>
    public static readonly string[] Well = { "GetM8Rope", "SetM8BukkitRope", "HookBukkit", "PullM8Bukkit" };

    /// <summary>A yard in <paramref name="chapter"/> with <paramref name="done"/> saved and <paramref name="bag"/> held; start with <see cref="Arrive"/>.</summary>
    public static MissionScene In(int chapter, IEnumerable<string> done, params string[] bag)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            d.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission8);
            foreach (var key in new[] { "WatchCh1", "WatchCh2", "WatchCh3", "WatchMeet", "WatchChat61" }) d.SaveOperationData(key);
            foreach (var key in done) d.SaveOperationData(key);
            foreach (var item in bag) d.SaveGetBagData(item);
            d.ChapterIndex = chapter;
        });
        return scene;
    }

    /// <summary>Starts the game on the saved yard, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene)
    {
        scene.Start();
        // The bag scrolls to its newest items just after a boot; a tap on a slot waits for it to settle.
        scene.Play("until mission Mission8\nwait 0.5");
    }

    public static tavessa.Mission8 Yard(MissionScene scene) => scene.MissionAs<tavessa.Mission8>();

    public static Pop8_Pool Pool(MissionScene scene) => Yard(scene).m_Pops.OfType<Pop8_Pool>().Single();
}
