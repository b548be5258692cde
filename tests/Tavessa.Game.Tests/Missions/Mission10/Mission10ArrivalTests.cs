/*
 * Follows the first arrival in the hall in chapter 4, then the ambience and the manual's chat. The
 * arrival runs in a fixed order: black card, notice window, a spot that opens the map, and a spot
 * on the map's switch that leads to Mission5. M10Hall.In leaves chosen parts of that chain open,
 * while M10Hall.Settled marks card and guide as done so that the other tests start undisturbed.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission10;

/// <summary>Chapter 4's arrival: the card, the notice about the map, the two guide steps onto the map's switch, and "59".</summary>
public class Mission10ArrivalTests
{
    private const string Notice = "until window Window_CW open 5\ntap //m_CWOkGo/Btn_CWYes\nwait 1";

    [Fact]
    public void TheCardHoldsTheChecksThenTheGuideLeadsThroughTheMapToTheDreamHall()
    {
        using var scene = M10Hall.In(4, Array.Empty<string>(), Array.Empty<string>(), "M5SpellPaper1", "M2WindowPen");
        M10Hall.Arrive(scene);
        Assert.True(Window_Common.Current!.m_ScreenImage!.RaycastTarget, "the card's black screen covers the hall");
        // After 1.5 seconds the card still holds everything back, so neither the notice nor
        // WatchCh4 may be there yet.
        scene.Play("wait 1.5\nexpect window Window_CW closed");
        Assert.False(scene.Data.GetOpreationData(tavessa.Mission10.WatchCh4));
        scene.Play("until window Window_CW open 3\nexpect saved WatchCh4 1\nexpect saved ScriptChapter 4");
        scene.Play("tap //m_CWOkGo/Btn_CWYes\nwait 1\ntap-at -370 300\nwait 1\nexpect window Window_Map open\nexpect flag WatchGuidMap1");
        // The second spot lies on the switch button: a tap on the empty board beside it is held by the guide.
        scene.Play("tap-at 480 0\nwait 0.5\nexpect window Window_Map open\nexpect mission Mission10");
        Assert.False(scene.Data.GetPurchaseInfo(Mission10MapGuide.LastStep));
        scene.Play("tap-at 400 -200\nuntil mission Mission5 3\nexpect flag WatchGuidMap2");
        Assert.False(scene.Root.m_Guide!.IsShowing);
        Assert.Equal((int)MissionName.Mission5, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
    }

    [Fact]
    public void TheGuideSpotSitsOnTheMapsSwitchButton()
    {
        using var scene = M10Hall.Settled(4, Array.Empty<string>());
        M10Hall.Arrive(scene);
        scene.Play("tap //TopRight/Btn_Map\nwait 0.5\nexpect window Window_Map open");
        var map = (Window_Map)WindowManager.Instance!.m_windowDic[WindowName.Window_Map];
        var button = map.GameObject.Find("Board/Btn_Exchange") ?? throw new InvalidOperationException("no switch button");
        // The guide compares taps in its own space, the canvas the spots are given in.
        var centre = scene.Root.m_Guide!.Transform.InverseTransformPoint(button.Transform.Position);
        // One unit of slack absorbs rounding in the transform; a button moved further than that
        // would leave the guide pointing beside it.
        Assert.InRange(System.Numerics.Vector2.Distance(new(centre.X, centre.Y), Mission10MapGuide.SwitchButton), 0f, 1f);
    }

    [Fact]
    public void AKillBetweenTheStepsRunsBothAgainAndADoneGuideNeverReturns()
    {
        // Only the first step's flag is saved, as after a kill between the two. The second spot
        // needs the map window open, so the notice and the first spot must come again.
        using var scene = M10Hall.In(4, M10Hall.Arrived, new[] { Mission10MapGuide.FirstStep });
        M10Hall.Arrive(scene);
        scene.Play(Notice + "\ntap-at -370 300\nwait 1\nexpect window Window_Map open\ntap-at 400 -200\nuntil mission Mission5 3");
        scene.Restart();
        scene.Play("until mission Mission5 5");
        // Coming back with both flags saved, the hall gets four seconds in which neither the
        // notice nor a spot may appear.
        scene.Enter(MissionName.Mission10);
        scene.Play("wait 4\nexpect window Window_CW closed");
        Assert.False(scene.Root.m_Guide!.IsShowing);
    }

    [Fact]
    public void LightningFlashesWithinTwentySecondsOfArrivingAndTheRainPlays()
    {
        using var scene = M10Hall.Settled(4, Array.Empty<string>());
        M10Hall.Arrive(scene);
        var hall = scene.MissionAs<tavessa.Mission10>();
        // The extra half second keeps a flash due right at twenty seconds inside the wait.
        scene.Play("wait 20.5");
        Assert.True(hall.Lightning.Flashes >= 1);
        Assert.True(SoundManager.Instance!.m_RainBGM!.IsPlaying);
    }

    [Fact]
    public void TheManualTellsFiftyNineOnce()
    {
        using var scene = M10Hall.Settled(4, Array.Empty<string>());
        M10Hall.Arrive(scene);
        scene.Play("wait 1\nexpect chat none\ntap //Bookcase/GetM10Book\nuntil chat 59 3");
        scene.FinishChat();
        scene.Play("wait 2\nexpect chat none\nexpect saved WatchChat59 1\nexpect item M10Book\nexpect step-done 43");
    }
}
