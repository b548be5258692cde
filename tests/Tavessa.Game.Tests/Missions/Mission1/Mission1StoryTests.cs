/*
 * Checks how the painted room behaves for saves made at different points of the story. The tests
 * seed progress through Mission1Arrival, with ChapterFive building on it for the later finds, then
 * bring up the scene and drive it with script lines, Chat calls or direct writes to the game data.
 * Seeding comes before the room is entered, because the room sets up its pictures from saved
 * progress; writes made afterwards test what the running room notices by itself. Results are read
 * from the room's pictures and the saved values.
 */
using Tavessa.Engine;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission1Scene;

/// <summary>What the room does on later visits: the door, the glimpse of the rain, "7", the chapter card, "18", the ending.</summary>
public class Mission1StoryTests
{
    /// <summary>
    /// Alpha is what tells the door's state: 1 once it is painted, 0 while it is shut.
    /// </summary>
    private static Image Door(MissionScene scene) => scene.MissionAs<tavessa.Mission1>().m_DoorOpenImage!;

    [Fact]
    public void TheShelfInTheRoomNoLongerShowsTheVaseOnceItWasTakenAlsoAfterARestart()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        // Searches the world again on each call, so it also works on the scene that Restart brings
        // up. A vase that is missing, inactive, disabled or practically transparent counts as not
        // shown.
        bool VaseShows() => scene.World.FindActiveByName("ShelfVase") is { } vase
            && vase.GetComponent<Image>() is { } picture && picture.IsActiveAndEnabled && picture.Alpha > 0.01f;
        scene.Play("wait 1");
        Assert.True(VaseShows());
        scene.Play("tap //Btn_Open_m_PopBoombo\nwait 1\nexpect pop m_PopBoombo\ntap //GetM1Vase\nwait 1.5\nexpect item M1Vase");
        Assert.False(VaseShows());
        scene.Restart();
        scene.Play("wait 1");
        Assert.False(VaseShows());
    }

    [Fact]
    public void ThePaintedDoorIsOpenAtOnceOnReturn()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        var room = scene.MissionAs<tavessa.Mission1>();
        // No wait is played before this check, so a door that fades in after the start would fail.
        Assert.Equal(1f, Door(scene).Alpha);
        Assert.Equal(1f, room.m_FGMoveCursor!.Alpha);
        Assert.True(room.m_ForeTrigger!.RaycastTarget);
        scene.Play("tap //Btn_GoToMission_Mission2\nwait 0.5\nexpect saved LastScene 2");
    }

    /// <summary>The room's idle motion runs only while the room is shown.</summary>
    [Fact]
    public void TheIdleMotionStopsWhenTheRoomIsLeftAndRunsAgainOnReturn()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        var room = scene.MissionAs<tavessa.Mission1>();
        var ambience = room.Ambience!;
        Assert.Equal(5, ambience.Tweens.Count);
        Assert.All(ambience.Tweens, t => Assert.True(t.IsPlaying));
        // The lantern's rotation is kept from before leaving, so that the last assertion can show
        // real movement and not just tweens that report they are playing.
        var lantern = room.m_LaternTrans!.LocalEulerRaw;
        scene.Play("tap //Btn_GoToMission_Mission2\nwait 0.5");
        Assert.All(ambience.Tweens, t => Assert.False(t.IsPlaying));
        Assert.False(room.GameObject.ActiveSelf);
        // The same room and ambience references are checked after the return, so the test relies
        // on the room being hidden and shown again, not built anew.
        scene.Enter(MissionName.Mission1);
        scene.Play("wait 0.5");
        Assert.All(ambience.Tweens, t => Assert.True(t.IsPlaying));
        Assert.NotEqual(lantern, room.m_LaternTrans.LocalEulerRaw);
    }

    [Fact]
    public void BeforeThePaintingTheDoorIsShutAndCannotBeTaken()
    {
        using var scene = new MissionScene();
        scene.Seed(d => Mission1Arrival.TutorialUpTo(d, 11));
        scene.Start();
        var room = scene.MissionAs<tavessa.Mission1>();
        Assert.Equal(0f, Door(scene).Alpha);
        Assert.False(room.m_ForeTrigger!.RaycastTarget);
        // Two seconds is well past the 1.1 after which the glimpse shows in the test of the
        // painted room, so its absence here means something.
        scene.Play("wait 2");
        Assert.False(room.IsShowingRealRoom);
    }

    /// <summary>
    /// The glimpse of the rainy room comes only once the door is painted, and while it shows it takes every
    /// tap; a kill before "5" brings it back on the next start.
    /// </summary>
    [Fact]
    public void TheRealRoomShowsAfterThePaintingAndHoldsEveryTap()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            // Painted has already saved this value as 1. Writing 0 reopens the paragraph and gives
            // the state of a kill between the painting and the end of "5".
            d.SaveMissionData("WatchChat5", 0);
        });
        scene.Start();
        var room = scene.MissionAs<tavessa.Mission1>();
        // The resting position is read before the glimpse begins. The room moves while the glimpse
        // shows and must be back exactly here once "5" has ended.
        var still = room.Transform.AnchoredPosition;
        scene.Play("wait 1.1");
        Assert.True(room.IsShowingRealRoom);
        scene.Play("wait 0.05");
        Assert.NotEqual(still, room.Transform.AnchoredPosition);
        // LastScene staying 0 and no pop opening show that neither tap got through to the room.
        scene.Play("tap-at 400 20\ntap-at 110 -40\nwait 0.1\nexpect saved LastScene 0\nexpect pop none");
        Assert.False(room.IsBedPanelOpen);
        scene.Chat("5");
        Assert.False(room.IsShowingRealRoom);
        Assert.Equal(still, room.Transform.AnchoredPosition);
    }

    public static TheoryData<string[]> WritingOrders => new()
    {
        new[] { "GetM2YanTai", "GetM3InkStick", "GetM1XuanPaper" },
        new[] { "GetM1XuanPaper", "GetM2YanTai", "GetM3InkStick" },
    };

    /// <summary>"7" waits for all three writing things, whichever comes last.</summary>
    [Theory]
    [MemberData(nameof(WritingOrders))]
    public void ParagraphSevenWaitsForAllThreeWritingThings(string[] order)
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        // The keys are written straight to the data, with no tap and no new visit, so the running
        // room has to notice them itself. After each of the first two, half a second must pass
        // without a paragraph.
        foreach (var key in order.Take(2))
        {
            scene.Data.SaveOperationData(key);
            scene.Play("wait 0.5\nexpect chat none");
        }
        scene.Data.SaveOperationData(order[2]);
        scene.Chat("7");
        Assert.True(scene.Data.GetOpreationData("WatchChat7"));
    }

    [Fact]
    public void TheChapterThreeCardShowsOnceAfterSixteen()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            d.SaveOperationData("WatchChat7");
        });
        scene.Start();
        // The card needs no more than 3.5 seconds to save WatchCh3 further down, so a wait of 4 is
        // long enough to prove that it did not come.
        scene.Play("wait 4");
        Assert.False(scene.Data.GetOpreationData("WatchCh3"));

        scene.Data.SaveOperationData("WatchChat16");
        scene.Data.SaveOperationData("WatchChat17");
        scene.Restart();
        var common = Window_Common.Current!;
        Assert.True(common.m_TitleImage!.GameObject.ActiveSelf);
        // The card has to hold back "18" while it is on screen; the paragraph may start only
        // afterwards.
        scene.Play("wait 1\nexpect chat none");
        scene.Play("wait 2.5\nexpect saved WatchCh3 1\nexpect saved ScriptChapter 3");
        // Then "18" with the bed panel; the rating letter follows it.
        scene.Chat("18");
        Assert.True(scene.MissionAs<tavessa.Mission1>().IsBedPanelOpen);
        scene.Play("wait 0.5\nexpect window Window_Mail open");

        scene.Restart();
        scene.Play("wait 4");
        Assert.False(common.m_TitleImage.GameObject.ActiveSelf && common.m_TitleImage.Alpha > 0f);
        // Comparing with true lets a missing chat window count as no chat shown.
        Assert.False(Window_Chat.Instance?.GameObject.ActiveInHierarchy == true);
    }

    /// <summary>During the ending the memory shows and "36" plays on every visit, each time going on to the clan hall.</summary>
    [Fact]
    public void TheEndingMemoryPlaysOnEveryVisit()
    {
        using var scene = new MissionScene();
        scene.Seed(ChapterFive);
        // The flag is set on the live data after seeding, and the visits below use Enter instead
        // of Restart.
        scene.Data.m_IsEndTime = true;
        for (var visit = 0; visit < 2; visit++)
        {
            scene.Enter(MissionName.Mission1);
            scene.Play("until chat 36 5\nexpect visible //m_MainMemoeyGo");
            // Errors pile up across both visits, so the count is taken anew each time and exactly
            // one more is expected when the hall cannot be entered.
            var errorsBefore = scene.Errors.Count(e => e.Contains("Mission5", StringComparison.Ordinal));
            scene.Chat("36");
            scene.Play("wait 0.5");
            // On to the clan hall, or, in a build without it, an error naming it.
            Assert.True(MissionManager.Instance?.m_MissionNow?.m_MissionName == MissionName.Mission5
                || scene.Errors.Count(e => e.Contains("Mission5", StringComparison.Ordinal)) == errorsBefore + 1);
            // "36" must stay unsaved, since a saved paragraph would not play again on the second
            // visit.
            Assert.False(scene.Data.GetOpreationData("WatchChat36"));
        }
        // Even after two trips towards the hall the saved scene is still this room, 0. The
        // fallback -1 keeps a missing entry from passing as that.
        Assert.Equal(0, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
    }

    public static TheoryData<string, string> BlockOrders => new()
    {
        { "GetM1PaintBlock3", "m_LaternTrans/GetM1PaintBlock4" },
        { "m_LaternTrans/GetM1PaintBlock4", "GetM1PaintBlock3" },
    };

    /// <summary>Chapter 5: the finds show; the second painting block, in either order, marks step 58.</summary>
    [Theory]
    [MemberData(nameof(BlockOrders))]
    public void TheSecondPaintingBlockMarksStepFiftyEight(string first, string second)
    {
        using var scene = new MissionScene();
        scene.Seed(ChapterFive);
        scene.Start();
        scene.Play("wait 1");
        var room = scene.MissionAs<tavessa.Mission1>().Transform;
        // This picture stays invisible and takes no taps at this point, unlike the four finds
        // checked next.
        Assert.Equal(0f, Picture(room, "m_LaternTrans/GetM1YuZong").Alpha);
        Assert.False(Picture(room, "m_LaternTrans/GetM1YuZong").RaycastTarget);
        foreach (var find in new[] { "GetM1Abacus", "GetM1FlowerPurple", "GetM1PaintBlock3", "m_LaternTrans/GetM1PaintBlock4" })
            Assert.Equal(1f, Picture(room, find).Alpha);
        scene.Play($"tap //{first}\nwait 1.2");
        // One block alone must leave step 58 open, whichever of the two was taken first.
        Assert.False(scene.Data.m_Steps[58]);
        scene.Play($"tap //{second}\nwait 1.2\nexpect step-done 58\nexpect item M1PaintBlock3\nexpect item M1PaintBlock4");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAbacusMarksFiftyOneOnlyWhenTheTableBoxIsTaken(bool tableBoxTaken)
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            ChapterFive(d);
            if (tableBoxTaken) d.SaveOperationData("GetM6TableBox");
        });
        scene.Start();
        scene.Play("wait 1\ntap //GetM1Abacus\nwait 1.2\nexpect item M1Abacus\nexpect step-done 52");
        // Step 52 follows from the abacus in both cases, while step 51 also needs GetM6TableBox:
        // false leaves it open, true marks it.
        Assert.Equal(tableBoxTaken, scene.Data.m_Steps[51]);
    }

    /// <summary>What a kill between a find's save and its handler leaves: both of a pair saved, the step open.</summary>
    [Theory]
    [InlineData("GetM1PaintBlock3", "GetM1PaintBlock4", 58)]
    [InlineData("GetM1Abacus", "GetM6TableBox", 51)]
    public void APairFoundButItsStepLeftOpenIsMarkedWhenTheRoomIsBuilt(string first, string second, int step)
    {
        // Saving both keys directly skips the tap handlers that would mark the step, so only the
        // room's own check on being built can close it.
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            ChapterFive(d);
            d.SaveOperationData(first);
            d.SaveOperationData(second);
        });
        scene.Start();
        scene.Play($"expect mission Mission1\nexpect step-done {step}");
    }

    /// <summary>
    /// Walks down one level of direct children per name, so "m_LaternTrans/GetM1YuZong" takes two
    /// hops. Single throws when a name is missing or occurs twice on a level.
    /// </summary>
    private static Image Picture(RectTransform room, string path)
    {
        var at = room;
        foreach (var name in path.Split('/')) at = at.Children.Single(c => c.GameObject.Name == name);
        return at.GetComponent<Image>()!;
    }

    /// <summary>
    /// The earlier paragraphs and the chapter card are saved as seen so that they do not play over
    /// the test. The finds' own keys are left out, which keeps them in the room to be taken.
    /// </summary>
    private static void ChapterFive(GameDataManager d)
    {
        Mission1Arrival.Painted(d);
        foreach (var chat in new[] { "7", "16", "17", "18" }) d.SaveOperationData("WatchChat" + chat);
        d.SaveOperationData("WatchCh3");
        d.ChapterIndex = 5;
    }
}
