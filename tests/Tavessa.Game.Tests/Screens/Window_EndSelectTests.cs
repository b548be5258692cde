using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_EndSelectTests
{
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, true)]
    public void The_further_endings_follow_the_completed_jigsaws(bool first, bool second, bool showSecond, bool showThird)
    {
        using var scene = new ScreenScene();
        if (first) scene.Data.SaveOperationData("CompleteJigsaw1Part");
        if (second) scene.Data.SaveOperationData("CompleteJigsaw2Part");
        var window = scene.Open<Window_EndSelect>(WindowName.Window_EndSelect);
        Assert.Equal((showSecond, showThird), (window.m_EndGos[0]!.ActiveSelf, window.m_EndGos[1]!.ActiveSelf));
    }

    [Fact]
    public void A_chosen_ending_goes_to_the_ending_mission_unsaved_and_refight_reopens_the_fight()
    {
        using var scene = new ScreenScene();
        var calls = new List<string>();
        ShellHooks.ReFight = () => calls.Add("fight");
        var window = scene.Open<Window_EndSelect>(WindowName.Window_EndSelect);
        scene.Run("tap //Window_EndSelect/Btn_EndSlect_1\nwait 0.1");
        Assert.Equal((1, false), (scene.Data.m_EndIndex, window.GameObject.ActiveSelf));
        // The test content has no Mission12 template: the attempt to build it shows the mission was asked for.
        Assert.Contains(scene.Log.Lines, l => l.Message.Contains("Mission12"));
        Assert.Equal(-1, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));

        // The failed build leaves the black loading screen up, so this press is made directly.
        scene.Open<Window_EndSelect>(WindowName.Window_EndSelect).Btn_ReFight();
        Assert.Equal(new[] { "fight" }, calls);
    }
}
