/*
 * Checks that actions which change both the bag and the progress reach the save files as one unit.
 * Each test brings the game to the moment before the action, then runs the deciding taps inside
 * KillPoints.During, which returns the saved state read after each write and delete.
 * AllBeforeOrAfter judges those states with two predicates written for that action. Setup has to
 * stay outside During, or its own writes would be judged too. During swaps the static
 * FileManager.Storage and puts it back, so recordings must not overlap.
 */
using System.Numerics;
using Tavessa.Game.Tests.Framework;
using Tavessa.Game.Tests.Missions.Mission2;
using Tavessa.Game.Tests.Missions.Mission3;
using Tavessa.Game.Tests.Puzzles;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// Actions that write several save files at once, killed at every step of the file layer: the next start
/// finds either the state before the action or the one after it, so nothing is offered twice and nothing
/// is lost. Each of these once had a window where a kill left a mixed state.
/// </summary>
public class KillWindowTests
{
    /// <summary>
    /// Exactly one predicate has to hold for each state, so the two must exclude each other: a
    /// state that fits both fails just like a mixed one that fits neither. The list must not be
    /// empty, because states[^1] is read; KillPoints.During asserts that.
    /// </summary>
    private static void AllBeforeOrAfter(IReadOnlyList<SavedState> states, Func<SavedState, bool> before, Func<SavedState, bool> after)
    {
        // In the pick-up test, a state that holds M3Shovel while GetM3Shovel is not yet 1 gives
        // false ^ false and fails, and the message prints its bag.
        Assert.All(states, s => Assert.True(before(s) ^ after(s), s.ToString()));
        // Without this, an action whose writes left the watched values untouched would pass on
        // before states alone.
        Assert.True(after(states[^1]), "the action did not land: " + states[^1]);
    }

    [Fact]
    public void A_pick_up_saves_the_item_and_the_operation_together()
    {
        using var scene = M3Yard.With(1, new[] { "OpenM3Shed" }, new[] { "M2BeanPowder" });
        M3Yard.Arrive(scene);
        // Arriving in the yard happens before the recording, so whatever it writes is not judged.
        var states = KillPoints.During(() => scene.Play("tap //GetM3Shovel\nwait 1.2\nexpect item M3Shovel"));
        // Count == 1 instead of Holds makes a shovel that was saved twice fail.
        AllBeforeOrAfter(states,
            s => !s.Holds("M3Shovel") && !s.Done("GetM3Shovel") && !s.Done("Step8"),
            s => s.Count("M3Shovel") == 1 && s.Done("GetM3Shovel") && s.Done("Step8"));
    }

    [Fact]
    public void Setting_an_item_takes_it_from_the_bag_with_the_operation()
    {
        using var scene = M3Yard.With(1, new[] { "OpenM3Shed", "GetM3Shovel" }, new[] { "M2BeanPowder", "M3Shovel" });
        M3Yard.Arrive(scene);
        scene.Play("select M2BeanPowder");
        var states = KillPoints.During(() => scene.Play("tap //SetM3BeanPowder\nexpect no-item M2BeanPowder"));
        AllBeforeOrAfter(states,
            s => s.Holds("M2BeanPowder") && !s.Done("SetM3BeanPowder"),
            s => !s.Holds("M2BeanPowder") && s.Done("SetM3BeanPowder"));
    }

    [Fact]
    public void Entering_chapter_two_saves_the_chapter_the_seen_dialogue_and_the_bag_together()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission2Seeds.Returned(d);
            Mission2Seeds.Done(d, "CleanM1YanTai", "GetM2YanTai", "GetM3Broom", "GetM2Key", "MillM2BeanPowder", "OpenM3Shed",
                "GetM3Shovel", "SetM3BeanPowder", "ShovelM3Ground1", "ShovelM3Ground2", "GetM3InkStick", "WatchChat7", "WatchChat8",
                "SetM2YanTai", "SetM1XuanPaper", "SetM3InkStick");
            for (var step = 1; step <= 11; step++) d.StepNow = step;
            d.SaveUseBagData("M1YanTai");
            d.SaveUseBagData("M1XuanPaper");
            // The broom is put in the bag so that its removal can be seen: it has to go in the
            // same step as the chapter change.
            Mission2Seeds.Hold(d, "M3Broom");
        });
        scene.Restart();
        scene.Play("""
            tap //WritingTable/Btn_Open
            until pop Pop2_Table
            wait 0.5
            select M1Pen
            tap //Pop2_Table/DrawM2Paint
            until chat 9
            """);
        var states = KillPoints.During(() => scene.Play("tap-until //Window_Chat/m_MaskTrans chat none 60"));
        // A save without ChapterIndex counts as chapter 1 in the first predicate. The second falls
        // back to 0, so a missing value cannot pass for chapter 2.
        AllBeforeOrAfter(states,
            s => s.Missions.GetValueOrDefault("ChapterIndex", 1) == 1 && !s.Done("WatchChat9") && s.Holds("M3Broom"),
            s => s.Missions.GetValueOrDefault("ChapterIndex") == 2 && s.Done("WatchChat9") && !s.Holds("M3Broom"));
        // Wherever the game went, that is the scene a start resumes in.
        scene.Frames(5);
        Assert.Equal((int)scene.Mission.m_MissionName, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
    }

    [Fact]
    public void Taking_the_pond_box_saves_it_with_the_carp_that_comes_back()
    {
        using var scene = M3Yard.InChapter(5, "M8Fish");
        M3Yard.Arrive(scene);
        scene.Play("""
            tap //Pond/Btn_Open
            wait 0.6
            select M8Fish
            tap //m_FlashTrigger
            wait 5
            tap //m_FlashTrigger
            wait 1.3
            """);
        var states = KillPoints.During(() => scene.Play("tap //Btn_GetPoolBox\nwait 0.6\nexpect item M3PoolBox"));
        // The bait has to be gone from the bag before the box is taken, or an untouched state
        // would fit neither predicate. The tap must then save the key, one box and one bait
        // together.
        AllBeforeOrAfter(states,
            s => !s.Done(Pop3_Pool.PoolBoxKey) && !s.Holds(Pop3_Pool.PoolBoxItem) && !s.Holds(Pop3_Pool.BaitItem),
            s => s.Done(Pop3_Pool.PoolBoxKey) && s.Count(Pop3_Pool.PoolBoxItem) == 1 && s.Count(Pop3_Pool.BaitItem) == 1);
    }

    [Fact]
    public void Opening_the_pond_box_in_the_bag_leaves_the_box_or_the_butterfly_painting_alone()
    {
        using var scene = M3Yard.With(5, M3Yard.YardChapterOne.Append(Pop3_Pool.PoolBoxKey).ToArray(), new[] { "M7Sword", Pop3_Pool.PoolBoxItem });
        M3Yard.Arrive(scene);
        scene.Play($"select {Pop3_Pool.PoolBoxItem}\nwait 0.5");
        var states = KillPoints.During(() => scene.Play("tap //m_BigGo/m_BigIcon\nwait 0.5\nexpect item M3Paint"));
        AllBeforeOrAfter(states,
            s => s.Holds(Pop3_Pool.PoolBoxItem) && !s.Holds("M3Paint") && !s.Done("Step79"),
            s => !s.Holds(Pop3_Pool.PoolBoxItem) && s.Count("M3Paint") == 1 && s.Done("Step79"));
        // M7Sword appears in neither predicate, so this separate check shows that rewriting the
        // bag keeps items that take no part in the opening.
        Assert.All(states, s => Assert.True(s.Holds("M7Sword"), s.ToString()));
    }

    [Fact]
    public void Combining_and_splitting_save_the_parts_and_the_result_together()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetRope
            tap //GetHook
            tap //GetChest
            select TestRope
            select TestHook
            wait 0.2
            tap //m_compoundObject/m_compoundButton
            wait 1.5
            """);
        var combine = KillPoints.During(() => game.Play("tap //m_compoundCompleteObject/m_compoundCompleteCloseButton\nwait 0.5\nexpect item TestRopeHook"));
        AllBeforeOrAfter(combine,
            s => s.Holds("TestRope") && s.Holds("TestHook") && !s.Holds("TestRopeHook") && !s.Done("Step5"),
            s => !s.Holds("TestRope") && !s.Holds("TestHook") && s.Count("TestRopeHook") == 1 && s.Done("Step5"));

        // This recording commits the journal first, so it begins from the finished combine. The
        // chest was picked up before either recording.
        var split = KillPoints.During(() => game.Play("select TestChest\ntap //m_BigGo/m_BigIcon\nexpect item TestScroll"));
        AllBeforeOrAfter(split,
            s => s.Holds("TestChest") && !s.Holds("TestScroll") && !s.Done("Step6"),
            s => !s.Holds("TestChest") && s.Count("TestScroll") == 1 && s.Done("Step6"));
    }

    [Fact]
    public void The_hooked_pole_made_in_the_bag_leaves_the_pole_and_the_hook_or_the_hooked_pole_alone()
    {
        using var scene = M3Yard.InChapter(5, "M8Hook", "M3Bamboo");
        M3Yard.Arrive(scene);
        scene.Play("""
            select M3Bamboo
            wait 0.3
            select M8Hook
            wait 0.3
            tap //m_compoundObject/m_compoundButton
            wait 1.5
            """);
        var states = KillPoints.During(() => scene.Play(
            "tap //m_compoundCompleteObject/m_compoundCompleteCloseButton\nwait 0.5\nexpect item M3BroomHook"));
        AllBeforeOrAfter(states,
            s => s.Holds("M3Bamboo") && s.Holds("M8Hook") && !s.Holds("M3BroomHook"),
            s => !s.Holds("M3Bamboo") && !s.Holds("M8Hook") && s.Count("M3BroomHook") == 1);
        // The rule marks no step of its own: the progress is what it was.
        Assert.All(states, s => Assert.Equal(states[0].Missions, s.Missions));
    }

    [Fact]
    public void A_finished_drawing_saves_its_operation_with_its_rewards()
    {
        // The test links PuzzleBag to the saved data through the two handlers below. They must be
        // set before the stroke, since using the brush and gaining the paper are saved through
        // them.
        using var scene = new PuzzleScene("DrawPop");
        var data = GameDataManager.Instance!;
        data.SaveGetBagData("M1Brush");
        var paint = scene.Get<UIDETB>("//DrawM1Paint");
        paint.GetComponent<Tavessa.Engine.UI.Image>()!.Sprite = Tavessa.Engine.Assets.Sprite.Whole(DrawingTests.Picture(200, 100));
        paint.Init();
        // The bag's own writes, as the real bag makes them.
        PuzzleBag.UseItemHandler = _ => data.SaveUseBagData("M1Brush");
        PuzzleBag.GetItemHandler = data.SaveGetBagData;
        scene.Selected = "M1Brush";

        // This one stroke has to finish the drawing, so that the operation and its rewards are
        // written inside the recording.
        var states = KillPoints.During(() => scene.Trace(new Vector2(-60, 0), new Vector2(60, 0)));
        AllBeforeOrAfter(states,
            s => s.Holds("M1Brush") && !s.Holds("M1XuanPaper") && !s.Done("DrawM1Paint"),
            s => !s.Holds("M1Brush") && s.Count("M1XuanPaper") == 1 && s.Done("DrawM1Paint") && s.Done("Step5"));
    }
}
