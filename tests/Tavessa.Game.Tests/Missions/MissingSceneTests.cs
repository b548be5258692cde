using Tavessa.Game.Tests.Missions.Mission6;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// Ways that lead to a scene whose template is not in the packages yet (the clan hall, where chapter 3 begins):
/// the chapter's travel (saved as going on there), an exit and a start from the title screen keep the player
/// where they are, told "coming soon", and never leave a black screen. The clan hall stands for whichever
/// scene is still missing.
/// </summary>
public class MissingSceneTests
{
    [Fact]
    public void TheChapterThreeTravelAnExitAndAStartIntoAnUnbuiltSceneKeepThePlayerWhereTheyAre()
    {
        using var scene = M6Room.With(2, M6Room.ChapterTwo, Array.Empty<string>());
        M6Room.Arrive(scene);
        Assert.False(MissionHooks.Exists((int)MissionName.Mission5), "the clan hall is built: this test has nothing left to show");

        GameManager.Instance!.EnterChapter3();
        scene.Play("wait 1\nexpect mission Mission6\nexpect saved ChapterIndex 3\nexpect saved LastScene 6");
        Assert.Contains(scene.Errors, e => e.Contains("EnterChapter3", StringComparison.Ordinal));

        scene.Mission.Btn_GoToMission((int)MissionName.Mission5);
        scene.Play("wait 1\nexpect mission Mission6");

        scene.Host.Restart();
        scene.Play("until window Window_Start open 20\ntap //Btn_Start\nwait 1\nexpect window Window_Start open\nexpect window Window_Bag closed");
    }
}
