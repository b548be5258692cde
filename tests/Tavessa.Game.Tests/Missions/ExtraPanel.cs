using Tavessa.Game.Tests.Presentation;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// The start screen's extra panel with the first two endings behind the player: their bonus games are open and
/// their notices already seen, as the endings leave the flags.
/// </summary>
public static class ExtraPanel
{
    public static readonly string[] EndingFlags = { "UnlockEnd1", "UnlockEnd2", "GuideEnd", "GuideEnd1", "GuideEnd2" };

    /// <summary>The walkthrough that plays both bonus games; it also holds the board's solution.</summary>
    public static string Walkthrough => UIRootTemplateTests.RepositoryFile(Path.Combine("tests", "walkthroughs", "extras.script"));

    public static MissionScene AfterTwoEndings()
    {
        var scene = new MissionScene();
        scene.Seed(d => { foreach (var flag in EndingFlags) d.SavePurchaseInfo(flag); });
        return scene;
    }

    /// <summary>From the start screen, opens entry 1 or 2 of the extra panel and waits for its game.</summary>
    public static void Open(MissionScene scene, int entry, MissionName game) =>
        scene.Play($"until window Window_Start open\ntap //Btn_Extra\nwait 0.8\ntap //Extra{entry}\nuntil mission {game}");

    /// <summary>The back button of a bonus game (or Escape): the start screen comes back and no mission is shown.</summary>
    public static void Back(MissionScene scene, MissionName game, bool byEscape = false)
    {
        scene.Play($"{(byEscape ? "key Escape" : $"tap //{game}/Btn_BackToStart")}\nuntil window Window_Start open\nexpect visible //Btn_Start");
        Assert.Null(MissionManager.Instance?.m_MissionNow);
    }
}
