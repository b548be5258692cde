using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission1Scene;

/// <summary>The room's tutorial played through the spotlights with real taps, and where it resumes.</summary>
public class Mission1TutorialTests
{
    /// <summary>
    /// Chapter 1 in the room, from the arrival after the courtyard's "2" to the painted door, killed and
    /// started again every few actions: each restart must come back to the step it left.
    /// </summary>
    [Fact]
    public void ChapterOnePlaysThroughWithRestarts()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.FromNewGame);
        scene.Start();
        scene.Play("expect mission Mission1");
        scene.Chat("3");
        scene.Chat("4");
        scene.Chat("54");
        scene.Play("wait 1\ntap-at -332 150\nwait 1\nexpect pop m_PopVase\ntap-at -128 15\nwait 0.5\nexpect item M1Pen\nexpect flag Guide2");
        scene.Restart();
        // The vase lesson comes back with the bed panel and the vase opened for it.
        scene.Chat("55");
        scene.Play("expect pop m_PopVase\nwait 1\ntap-at 350 0\nwait 1\nexpect pop none\nexpect flag Guide3");
        scene.Chat("56");
        scene.Play("wait 1\ntap-at -518 0\nwait 1\nexpect flag Guide4");
        scene.Chat("45");
        scene.Play("wait 1\ntap-at -353 -26.5\nwait 1\nexpect pop m_PopBoombo\ntap-at -166 -71\nwait 1\nexpect item M1Vase\ntap-at -465 0\nwait 1\nexpect pop none\nexpect flag Guide7");
        scene.Restart();
        scene.Play("wait 1\ntap-at -335 -130\nwait 1\nexpect pop Pop1_Table\ntap-at -280 133\nwait 1\nexpect flag Guide9");
        Assert.True(((Pop1_Table)scene.MissionAs<tavessa.Mission1>().m_PopTable!).IsOpen(0));
        scene.Chat("57");
        scene.Play("wait 1\ntap-at 505 -32\nwait 0.5\nexpect selected M1Vase\ntap-at -150 96\nwait 1.5\nexpect saved SetM1Vase 1\nexpect no-item M1Vase");
        scene.Restart();
        // The brush lesson reopens the table; the brush is the only thing left in the bag, in the first slot.
        scene.Play("wait 1\nexpect pop Pop1_Table\ntap-at 505 83\nwait 0.5\nexpect selected M1Pen\ntap-at -112 114\nwait 0.2\nexpect saved DrawM1Paint 1\nexpect step-done 1\nexpect item M1Pen");
        scene.Play("wait 1.2\nexpect pop none");
        scene.Chat("5");
        scene.Chat("58");
        scene.Play("wait 1\ntap-at -503.5 220\nwait 1\nexpect window Window_Tips open\nexpect flag Guide14");
        Assert.Equal(4, scene.Data.GoldCount);
        scene.Restart();
        // The drag lesson opens the hint window itself; the hint is already paid for.
        scene.Play("wait 1\nexpect window Window_Tips open");
        var content = WindowManager.Instance!.GetWindow<Window_Tips>(WindowName.Window_Tips)!.m_TipPicContent!;
        // The lesson's picture is taller than its frame, so the drag really moves it.
        Assert.True(content.Rect.Height > Window_Tips.VisibleHeight, $"hint {WindowManager.Instance!.GetWindow<Window_Tips>(WindowName.Window_Tips)!.m_NowTipIndex} is {content.Rect.Height} high");
        scene.Play("drag //m_Guide 0 200\nwait 1\nexpect flag Guide17");
        Assert.True(content.AnchoredPosition.Y > 50f, $"the picture moved {content.AnchoredPosition.Y}");
        scene.Play("wait 1\ntap-at -503.5 220\nwait 1\nexpect flag Guide18\nexpect window Window_Tips closed");
        Assert.Equal(4, scene.Data.GoldCount);
        Assert.False(scene.Root.m_Guide!.IsShowing);

        scene.Play("tap //Btn_Open_Pop1_Table\nwait 1\nexpect pop Pop1_Table\ntap //Btn_OpenTable_0\nwait 0.3\ntap //GetM1YanTai\nwait 1\nexpect item M1YanTai\nexpect step-done 2\ntap-at 0 -300\nwait 1\nexpect pop none");
        scene.Restart();
        scene.Play("tap //Btn_Open_M1Box\nwait 1\nexpect pop M1Box\n" + M1BoxTests.Taps("2356") + "wait 0.5\nexpect saved OpenM1Box 1\ntap //GetM1XuanPaper\nwait 1\nexpect item M1XuanPaper\nexpect step-done 3\ntap-at 0 -300\nwait 1");
        scene.Restart();
        scene.Play("wait 1\nexpect pop none\ntap //Btn_GoToMission_Mission2\nuntil mission Mission2\nexpect saved LastScene 2");
        Assert.Equal(new[] { "M1Pen", "M1YanTai", "M1XuanPaper" }, scene.Data.m_BagData);
    }

    public static TheoryData<string, string> ResumeCases => new()
    {
        // saved flags (Guide1..N), the spotlight the tutorial shows next
        { "1", "Guide2" },
        { "6", "Guide7" },
        { "9", "Guide10" },
        { "11", "Guide12" },
    };

    /// <summary>Each step is skipped once its flag is saved; the first open one runs, with what it needs opened for it.</summary>
    [Theory]
    [MemberData(nameof(ResumeCases))]
    public void ResumesAtTheFirstOpenStep(string lastDone, string spotlight)
    {
        using var scene = new MissionScene();
        scene.Seed(d => Mission1Arrival.TutorialUpTo(d, int.Parse(lastDone, System.Globalization.CultureInfo.InvariantCulture)));
        scene.Start();
        var guide = scene.Root.m_Guide!;
        for (var i = 0; i < 60 && !guide.IsShowing; i++)
        {
            var chat = Window_Chat.Instance;
            if (chat != null && chat.GameObject.ActiveInHierarchy) scene.FinishChat();
            scene.Seconds(0.1f);
        }
        Assert.True(guide.IsShowing, "no spotlight came up");
        Assert.Equal(spotlight, guide.m_OperationName);
        var step = Mission1Tutorial.Steps.SelectMany(s => s.Spots).Single(s => s.Flag == spotlight);
        Assert.Equal(step.Position, guide.m_TargetPos);
    }

    [Fact]
    public void NothingRunsBeforeParagraphFourAndTheShelfWaitsForFortyFive()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.FromNewGame);
        scene.Start();
        scene.Play("until chat 3 5");
        Assert.False(scene.Root.m_Guide!.IsShowing);
        Assert.Null(Mission1Tutorial.Due(scene.Data));

        // Bed lesson done, but "45" not yet watched: the tutorial stands still; "45" plays once the panel is shut.
        scene.Data.SaveOperationData("WatchChat3");
        scene.Data.SaveOperationData("WatchChat4");
        for (var i = 1; i <= 4; i++) scene.Data.SavePurchaseInfo("Guide" + i);
        Assert.Null(Mission1Tutorial.Due(scene.Data));
        scene.Chat("3");
        scene.Play("until chat 45 5");
        Assert.False(scene.Root.m_Guide.IsShowing);
        scene.Chat("45");
        scene.Play("wait 0.5");
        Assert.Equal("Guide5", scene.Root.m_Guide.m_OperationName);
    }

    /// <summary>A restart inside the bed lesson finishes that lesson before "45", which belongs after it.</summary>
    [Fact]
    public void FortyFiveWaitsForTheBedLessonAfterARestart()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.FromNewGame(d);
            d.SaveOperationData("WatchChat3");
            d.SaveOperationData("WatchChat4");
            d.SavePurchaseInfo("Guide1");
            d.SavePurchaseInfo("Guide2");
        });
        scene.Start();
        scene.Play("until chat 55 5");
        Assert.False(scene.Data.GetOpreationData("WatchChat45"));
    }
}
