/*
 * Plays the box's code lock through script taps and checks the digits, the strip positions and the
 * saved OpenM1Box value. OpenBox seeds a save, starts the scene and opens the box's pop, and Taps
 * turns a digit string into wheel taps. Taps are relative: they turn a wheel on from where it
 * stands, so a test has to count from the digits already shown.
 */
using System.Text;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission1Scene;

/// <summary>The lacquered box's four wheels, its opening and its skip.</summary>
public class M1BoxTests
{
    /// <summary>Script lines that tap wheel i as often as digit i of <paramref name="digits"/> says.</summary>
    public static string Taps(string digits)
    {
        var lines = new StringBuilder();
        // "0300" gives three taps on Wheel1 and none on the others. The digits must be characters
        // 0 to 9, as each count is the distance from '0'.
        for (var wheel = 0; wheel < digits.Length; wheel++)
            for (var n = 0; n < digits[wheel] - '0'; n++) lines.Append($"tap //M1Box/Wheel{wheel}\nwait 0.15\n");
        return lines.ToString();
    }

    /// <summary>
    /// The extra seed runs after Painted, so it can overwrite what Painted saved.
    /// </summary>
    private static MissionScene OpenBox(Action<GameDataManager>? seed = null)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            seed?.Invoke(d);
        });
        scene.Start();
        scene.Play("wait 1\ntap //Btn_Open_M1Box\nwait 1\nexpect pop M1Box");
        return scene;
    }

    [Fact]
    public void AWheelTappedEightTimesComesBackToItsStartAndTheStripFollows()
    {
        using var scene = OpenBox();
        var box = (M1Box)scene.Root.m_OpenedPops.Single();
        var strip = box.m_ItemTrans[1]!;
        scene.Play(Taps("0300"));
        Assert.Equal("0300", box.Digits);
        Assert.Equal(M1Box.StripX(3), strip.AnchoredPosition.X, 3);
        // Five more taps on the wheel standing at 3 make eight, which has to bring it round to 0.
        scene.Play(Taps("0500") + "wait 0.3");
        Assert.Equal("0000", box.Digits);
        Assert.Equal(-94f, strip.AnchoredPosition.X, 3);
        Assert.False(scene.Data.GetOpreationData("OpenM1Box"));
    }

    [Fact]
    public void TheCodeOpensTheBoxForGoodAndThePaperStaysInsideUntilTaken()
    {
        using var scene = OpenBox();
        // A near miss first: the last wheel one short.
        scene.Play(Taps("2355") + "wait 0.3\nexpect hidden //M1Box/m_OpenGo");
        // The wheels still stand at 2355, so one tap on the last completes 2356.
        scene.Play(Taps("0001") + "wait 0.3\nexpect saved OpenM1Box 1\nexpect visible //M1Box/m_OpenGo\nexpect hidden //M1Box/m_SkipGo");
        var box = (M1Box)scene.Root.m_OpenedPops.Single();
        Assert.All(box.m_Triggers, t => Assert.False(t!.RaycastTarget));
        scene.Play("tap-at 0 -300\nwait 1\nexpect pop none");
        scene.Restart();
        scene.Play("wait 1\ntap //Btn_Open_M1Box\nwait 1\nexpect pop M1Box\nexpect visible //M1Box/m_OpenGo\nexpect hidden //M1Box/m_SkipGo");
        // The open box is built with its wheels standing at the code, not back at 0.
        box = (M1Box)scene.Root.m_OpenedPops.Single();
        Assert.Equal("2356", box.Digits);
        Assert.Equal(M1Box.StripX(6), box.m_ItemTrans[3]!.AnchoredPosition.X, 3);
        scene.Play("tap //GetM1XuanPaper\nwait 1\nexpect item M1XuanPaper\nexpect step-done 3");
    }

    [Fact]
    public void TheSkipOpensTheBoxForTwoGold()
    {
        using var scene = OpenBox();
        scene.Play("tap //M1Box/m_SkipGo\nwait 0.5\nexpect window Window_CW open");
        scene.Play("tap //Btn_CWYes\nwait 1");
        Assert.True(scene.Data.GetOpreationData("OpenM1Box"));
        // The seeds here write no gold, so the 3 left over depends on what a fresh save starts
        // with.
        Assert.Equal(3, scene.Data.GoldCount);
        Assert.Equal("2356", ((M1Box)scene.Root.m_OpenedPops.Single()).Digits);
    }
}
