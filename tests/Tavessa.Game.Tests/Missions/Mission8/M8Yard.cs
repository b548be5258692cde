using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission8;

/// <summary>The rainy side yard's test helpers: a yard in a given chapter with given progress and bag, and its pop-ups.</summary>
public static class M8Yard
{
    /// <summary>The well's chapter-4 work in play order.</summary>
    public static readonly string[] Well = { "GetM8Rope", "SetM8BukkitRope", "HookBukkit", "PullM8Bukkit" };

    /// <summary>A yard in <paramref name="chapter"/> with <paramref name="done"/> saved and <paramref name="bag"/> held; start with <see cref="Arrive"/>.</summary>
    public static MissionScene In(int chapter, IEnumerable<string> done, params string[] bag) =>
        MissionScene.SavedAt(MissionName.Mission8, chapter, new[] { "WatchCh1", "WatchCh2", "WatchCh3", "WatchMeet", "WatchChat61" }.Concat(done), bag);

    /// <summary>Starts the game on the saved yard, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission8);

    public static tavessa.Mission8 Yard(MissionScene scene) => scene.MissionAs<tavessa.Mission8>();

    public static Pop8_Pool Pool(MissionScene scene) => Yard(scene).m_Pops.OfType<Pop8_Pool>().Single();
}
