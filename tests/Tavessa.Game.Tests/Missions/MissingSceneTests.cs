using Tavessa.Game.Tests.Missions.Mission6;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// A way that leads to a scene whose template is not in the packages yet (the clan hall, where chapter 3
/// begins): the player keeps the scene or the title screen, told "coming soon", and never meets a black screen.
/// </summary>
public class MissingSceneTests
{
    private static bool Buildable(MissionName name) => MissionManager.Instance!.HasTemplate(name);

    [Fact]
    public void GoingToAnUnbuiltSceneKeepsTheSceneShownAndAStartKeepsTheTitleScreen()
    {
        using var scene = M6Room.With(3, M6Room.ChapterTwo, Array.Empty<string>());
        M6Room.Arrive(scene);
        // The test stands for whichever scene is still missing; once the clan hall exists it has nothing to show.
        if (Buildable(MissionName.Mission5)) return;
        GameManager.Instance!.GoTo(MissionName.Mission5, true, null);
        scene.Play("wait 1\nexpect mission Mission6\nexpect saved LastScene 6");
        Assert.Contains(scene.Errors, e => e.Contains("Mission5", StringComparison.Ordinal));
        scene.Host.Restart();
        scene.Play("until window Window_Start open 20\nexpect saved ChapterIndex 3\ntap //Btn_Start\nwait 1\nexpect window Window_Start open\nexpect window Window_Bag closed");
    }
}
