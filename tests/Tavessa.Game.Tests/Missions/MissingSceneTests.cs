using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>A scene this build has no template for, reached from the game as a player reaches it: no black screen, no lost taps.</summary>
public class MissingSceneTests
{
    private const string Told = "This place could not be loaded. You are back where you were.";

    [Fact]
    public void The_maps_other_face_disc_to_a_missing_scene_tells_the_player_and_keeps_the_scene_and_the_taps()
    {
        Assert.False(MissionScene.Built(MissionName.Mission8), "this test needs a scene the content lacks; pick another pair");
        using var scene = Mission3.M3Yard.FirstVisit();
        scene.Restart();
        scene.Play("""
            expect mission Mission3
            tap //Btn_Map
            until window Window_Map open
            wait 0.5
            tap //Btn_Exchange
            wait 1
            """);

        Assert.Equal(Told, scene.Root.m_FloatingText!.Content);
        Assert.False(scene.Root.IsLoadingBlocking);
        Assert.Equal((int)MissionName.Mission3, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        scene.Play("key Escape\nwait 0.5\nexpect mission Mission3\nexpect window Window_Map closed");
        scene.Restart();
        scene.Play("expect mission Mission3");
    }
}
