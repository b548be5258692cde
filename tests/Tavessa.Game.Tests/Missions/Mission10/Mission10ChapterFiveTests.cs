using tavessa;
using Tavessa.Engine.UI;

namespace Tavessa.Game.Tests.Missions.Mission10;

/// <summary>The shrine drawer's fragment: shut away in chapter 4, open as soon as chapter 5 begins in the hall.</summary>
public class Mission10ChapterFiveTests
{
    [Fact]
    public void ChapterFiveBeginningInTheHallOpensTheDrawerAtOnce()
    {
        using var scene = M10Hall.Settled(4, new[] { "GetM10Book", "WatchChat59" });
        M10Hall.Arrive(scene);
        var fragment = Fragment(scene);
        Assert.False(fragment.RaycastTarget);
        Assert.Equal(0f, fragment.Alpha);
        // The hall is alive while shown: flicker and ripples play.
        var hall = scene.MissionAs<tavessa.Mission10>();
        Assert.All(hall.Ambient, t => Assert.True(t.IsPlaying));
        Assert.All(hall.m_WaveTweeners, t => Assert.True(t!.IsPlaying));

        GameManager.Instance!.EnterChapter5();
        scene.Play("wait 1\ntap-until //m_CWOkGo/Btn_CWYes window Window_CW closed");
        Assert.True(Fragment(scene).RaycastTarget);
        scene.Play("tap //ShrineDrawer/GetJigsaw1Part8\nwait 1.5\nexpect item Jigsaw1Part8\nexpect step-done 83");
    }

    private static Image Fragment(MissionScene scene) =>
        scene.Mission.GameObject.Find("ShrineDrawer/GetJigsaw1Part8")!.GetComponent<Image>()!;
}
