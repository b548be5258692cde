/*
 * Drives the bag window of a freshly booted game and compares what is shown with what is stored.
 * Each test builds a FrameworkGame and calls Enter first, because the Bag property throws until
 * the window is open; items then come from direct GetItemId calls or from script taps on the test
 * mission. Scrolling and animation advance only with simulated time, so checks on them come after
 * Seconds, Frames or a script wait. BagNames gives the displayed order and Data.m_BagData the
 * stored one. Bag, Data and Overlay are looked up at each use, so after a restart the same
 * expressions read the rebuilt game.
 */
using Tavessa.Engine.Controls;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>The bag: order, scrolling, restoring, tapping items, the big view, splitting and combining.</summary>
public sealed class BagTests
{
    /// <summary>
    /// Four slots fit in view, so the offset is the number of items beyond four times the spacing:
    /// five items give 1 x 115 = 115, and going back to four gives 0.
    /// </summary>
    [Fact]
    public void Four_items_do_not_scroll_a_fifth_scrolls_one_row_and_removing_one_scrolls_back()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var content = game.Bag.m_VerticalTrans!;
        for (var i = 1; i <= 4; i++) game.Bag.GetItemId("TestF" + i, false, false);
        game.Seconds(0.2f);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        game.Bag.GetItemId("TestF5", false, false);
        // Must be read before any time passes: the scroll area is clamped only while the column
        // moves, and is elastic again 0.15 seconds later.
        Assert.Equal(ScrollMovementType.Clamped, game.Bag.m_ScroolRect!.MovementType);
        game.Seconds(0.15f);
        Assert.Equal(115, game.Bag.m_ItemSpacing);
        Assert.Equal(115f, content.AnchoredPosition.Y, 3);
        Assert.Equal(ScrollMovementType.Elastic, game.Bag.m_ScroolRect.MovementType);

        game.Bag.DeleteItem("TestF2");
        game.Seconds(0.15f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_column_shows_a_cue_at_each_end_that_has_items_out_of_view()
    {
        using var game = new FrameworkGame();
        game.Enter();
        // The first value of Shown below is the upper cue and the second the lower one, so (true,
        // false) means that items are hidden above only.
        var cue = game.Bag.GetComponent<BagScrollCue>()!;
        var content = game.Bag.m_VerticalTrans!;
        (bool, bool) Shown() => (cue.m_MoreUp!.Enabled, cue.m_MoreDown!.Enabled);

        for (var i = 1; i <= 4; i++) game.Bag.GetItemId("TestF" + i, false, false);
        game.Seconds(0.2f);
        Assert.Equal((false, false), Shown());

        // A new item scrolls the column to the bottom: the first one is out of view above.
        game.Bag.GetItemId("TestF5", true, true);
        game.Seconds(0.2f);
        Assert.Equal((true, false), Shown());

        // Moves the column back to the top by hand, as a player's scroll would; the fifth item is
        // now the hidden one, and the cues need one frame to notice.
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0f);
        game.Frames(1);
        Assert.Equal((false, true), Shown());

        game.Bag.DeleteItem("TestF5");
        game.Seconds(0.2f);
        Assert.Equal((false, false), Shown());
    }

    /// <summary>
    /// A change to the slot layout must keep these positions, or the tutorial's spotlight misses
    /// the slots. The centres are converted from slot space to world space, and 83 - (-32) = 115
    /// matches the item spacing.
    /// </summary>
    [Fact]
    public void The_bag_slots_stand_where_the_tutorial_points()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Bag.GetItemId("TestF1", false, false);
        game.Bag.GetItemId("TestF2", false, false);
        game.Frames(1);

        var centres = game.Bag.m_items.Select(s => s.Transform.TransformPoint(new System.Numerics.Vector3(s.Transform.Rect.Center, 0))).ToList();
        Assert.Equal(505f, centres[0].X, 1);
        Assert.Equal(83f, centres[0].Y, 1);
        Assert.Equal(-32f, centres[1].Y, 1);
    }

    [Fact]
    public void Removing_the_middle_item_keeps_the_order_and_the_next_item_shows_below_in_the_reused_slot()
    {
        using var game = new FrameworkGame();
        game.Enter();
        foreach (var name in new[] { "TestF1", "TestF2", "TestF3" }) game.Bag.GetItemId(name, true, true);
        // Keeps the slot object itself, so that the later check can tell a reused slot from a
        // newly made one.
        var middle = game.Bag.m_items[1];

        game.Bag.DeleteItem("TestF2");
        game.Bag.GetItemId("TestF4", true, true);

        Assert.Equal(new[] { "TestF1", "TestF3", "TestF4" }, game.BagNames());
        // The count stays at three because the slot freed by TestF2 takes TestF4; that slot has
        // also moved below TestF3, as the displayed order above shows.
        Assert.Equal(3, game.Bag.m_items.Count);
        Assert.Equal("TestF4", middle.m_Info!.m_ItemName);
        Assert.Equal(new[] { "TestF1", "TestF3", "TestF4" }, game.Data.m_BagData);
    }

    [Fact]
    public void A_restart_restores_the_same_items_in_the_same_order_without_flying_or_sound()
    {
        using var game = new FrameworkGame();
        game.Enter();
        foreach (var name in new[] { "TestF3", "TestRope", "TestF1", "TestHook" }) game.Bag.GetItemId(name, true, true);

        // The items were added in neither alphabetical nor table order, so a restore that sorted
        // them would fail the next check.
        game.Restart();

        Assert.Equal(new[] { "TestF3", "TestRope", "TestF1", "TestHook" }, game.BagNames());
        // Restart runs only the few frames of Enter, so this looks for flying copies right after
        // the bag is refilled.
        Assert.DoesNotContain(game.Bag.Transform.Children, t => t.GameObject.Name == Window_Bag.FloatingName);
        Assert.Equal(0, SoundManager.Instance!.m_ASEffect!.ActiveOneShots);
        // The rule's host and second part take their roles whatever the table says.
        Assert.True(game.Bag.m_items[1].m_Info!.m_HostCompound);
        Assert.Equal(ItemType.Combi, game.Bag.m_items[1].m_Info!.m_ItemType);
        Assert.True(game.Bag.m_items[1].m_compoundIcon!.Enabled);
        // The item table gives the hook type 2, the same as the map, yet as the second part of the
        // rope rule it must read Normal.
        Assert.Equal(ItemType.Normal, game.Bag.m_items[3].m_Info!.m_ItemType);
    }

    /// <summary>
    /// The table rows decide the outcome: the map has type 2 and a big picture, while the blank has
    /// type 4 like the chest but an empty picture column, so no big view can open for it.
    /// </summary>
    [Fact]
    public void A_tip_shows_its_big_picture_which_does_nothing_and_a_split_item_without_one_is_only_selected()
    {
        // Created before the game so that errors logged while booting are caught by the final
        // check too.
        using var log = new LogRecorder();
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetMap
            tap //GetBlank
            select TestMap
            expect visible //m_BigGo
            tap //m_BigGo/m_BigIcon
            expect item TestMap
            expect selected TestMap
            select TestMap
            expect hidden //m_BigGo
            select TestBlank
            expect selected TestBlank
            expect hidden //m_BigGo
            """);
        // The tip is shown whole, so its name is not laid over its picture; the split item is named.
        Assert.DoesNotContain("TestMap", game.Overlay.Floating);
        Assert.Equal("TestBlank", game.Overlay.Floating.Last());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_selection_frame_shows_on_the_selected_item_only_and_a_reused_slot_comes_back_without_it()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("tap //GetMap");
        foreach (var name in new[] { "TestF1", "TestF2" }) game.Bag.GetItemId(name, false, false);
        game.Seconds(0.5f);
        // Lists the framed slots that hold an item; a result with two names would mean the
        // previous selection kept its frame.
        string[] Framed() => game.Bag.m_items.Where(s => s.m_Info != null && s.IsSelectedLook).Select(s => s.m_Info!.m_ItemName).ToArray();

        // The last two steps go to the map, which opens a big view, and back to a plain item, so
        // the frame must follow the selection both ways.
        foreach (var (tap, framed) in new[] { ("TestF1", "TestF1"), ("TestF2", "TestF2"), ("TestMap", "TestMap"), ("TestF1", "TestF1") })
        {
            game.Play("select " + tap);
            Assert.Equal(new[] { framed }, Framed());
        }

        // TestF1 is selected at this point. Using it up frees its slot, and TestF3 arrives next,
        // so a frame left on the slot would show on an item nobody chose.
        game.Bag.UseItem(true);
        game.Bag.GetItemId("TestF3", false, false);
        Assert.Empty(Framed());
        Assert.Null(game.Bag.m_SelectedItem);
    }

    /// <summary>
    /// The chest's split rule names TestScroll and step 6, which is where the expected item and
    /// step number come from. Both are checked again after the restart to prove that they were
    /// saved and not just shown.
    /// </summary>
    [Fact]
    public void A_split_item_tapped_in_the_big_view_becomes_its_result_saved_and_restored()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetChest
            select TestChest
            expect visible //m_BigGo
            tap //m_BigGo/m_BigIcon
            expect no-item TestChest
            expect item TestScroll
            expect hidden //m_BigGo
            expect step-done 6
            restart
            expect item TestScroll
            expect no-item TestChest
            expect step-done 6
            """);
        Assert.Equal(new[] { "TestScroll" }, game.Data.m_BagData);
        Assert.Null(game.Bag.m_SelectedItem);
    }

    [Fact]
    public void A_tap_on_the_big_picture_with_nothing_selected_changes_nothing()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Bag.GetItemId("TestChest", true, true);

        // Called directly because the big view is not open and a script could not tap it. The
        // chest has a split rule, so acting on it without a selection would turn it into a scroll.
        game.Bag.Btn_BigIconClick();

        Assert.Equal(new[] { "TestChest" }, game.Data.m_BagData);
    }

    /// <summary>
    /// The key is picked up between the two parts on purpose: rope, key, hook becomes key, rope
    /// hook, which shows that the result goes to the bottom and does not take the place of either
    /// part.
    /// </summary>
    [Fact]
    public void Combining_rope_and_hook_removes_both_adds_the_result_at_the_bottom_marks_its_step_and_survives_a_restart()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetRope
            tap //GetKey
            tap //GetHook
            select TestRope
            expect visible //m_compoundObject
            select TestHook
            wait 0.2
            tap //m_compoundObject/m_compoundButton
            wait 1.5
            expect visible //m_compoundCompleteObject
            tap //m_compoundCompleteObject/m_compoundCompleteCloseButton
            wait 0.5
            expect item TestRopeHook
            expect no-item TestRope
            expect no-item TestHook
            expect step-done 5
            restart
            expect item TestRopeHook
            expect no-item TestRope
            expect no-item TestHook
            """);
        // Read after the restart, so both lists come from the save; they must agree, or the window
        // would show an order that the data does not hold.
        Assert.Equal(new[] { "TestKey", "TestRopeHook" }, game.BagNames());
        Assert.Equal(new[] { "TestKey", "TestRopeHook" }, game.Data.m_BagData);
    }

    /// <summary>
    /// One key has three meanings depending on what is open: it closes the big view, cancels the
    /// combination panel with the parts kept, or accepts a finished result as the close button
    /// does. The first two also clear the selection.
    /// </summary>
    [Fact]
    public void Escape_closes_the_big_view_and_the_combination_panel_and_takes_a_finished_combination()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetMap
            tap //GetRope
            tap //GetHook
            select TestMap
            expect visible //m_BigGo
            key Escape
            expect hidden //m_BigGo
            expect selected none
            select TestRope
            expect visible //m_compoundObject
            key Escape
            expect hidden //m_compoundObject
            expect selected none
            select TestRope
            select TestHook
            wait 0.2
            tap //m_compoundObject/m_compoundButton
            wait 1.5
            expect visible //m_compoundCompleteObject
            key Escape
            wait 0.5
            expect item TestRopeHook
            expect no-item TestRope
            """);
    }

    [Fact]
    public void The_combine_button_pressed_again_during_its_animation_adds_the_result_once()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetRope
            tap //GetHook
            select TestRope
            select TestHook
            wait 0.2
            tap //m_compoundObject/m_compoundButton
            """);
        // Presses the button again straight after the scripted tap, and once more half a second
        // later, while the first combination is still playing.
        game.Bag.CompoundButton();
        game.Seconds(0.5f);
        game.Bag.CompoundButton();
        // Brings the total to 1.7 seconds, past the 1.5 that the other scripts wait for the result
        // panel, so the closing calls below meet a finished animation.
        game.Seconds(1.2f);
        // Closing twice must not add the result twice; a repeat would show as a second
        // TestRopeHook in the saved list.
        game.Bag.CloseCompoundComplete();
        game.Bag.CloseCompoundComplete();
        game.Seconds(1.5f);

        Assert.Equal(new[] { "TestRopeHook" }, game.Data.m_BagData);
        Assert.False(game.Bag.m_compoundCompleteObject!.ActiveSelf);
    }

    /// <summary>
    /// Text 585 answers a press with no part chosen, 584 a second part when the host takes one, and
    /// 586 a part that fits no rule, here rope with key. Refusing the hook leaves the key chosen.
    /// </summary>
    [Fact]
    public void The_panel_refuses_a_second_part_for_a_one_part_host_and_explains_a_wrong_or_empty_choice()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetRope
            tap //GetHook
            tap //GetKey
            select TestRope
            wait 0.2
            tap //m_compoundObject/m_compoundButton
            expect text //m_TopMaskBg/m_TopText "Text 585"
            select TestKey
            expect selected TestKey
            select TestHook
            expect text //m_TopMaskBg/m_TopText "Text 584"
            expect selected TestKey
            tap //m_compoundObject/m_compoundButton
            expect text //m_TopMaskBg/m_TopText "Text 586"
            select TestKey
            tap //m_compoundObject/m_compoundButton
            expect text //m_TopMaskBg/m_TopText "Text 585"
            """);
        // Selecting the key a second time took it out again, so the list of chosen parts is empty
        // and the failed attempts have cost no items.
        Assert.Empty(game.Bag.m_compoundNameList);
        Assert.False(game.Bag.m_items.Single(s => s.m_Info!.m_ItemName == "TestKey").IsChosenForCompound);
        Assert.Equal(new[] { "TestRope", "TestHook", "TestKey" }, game.Data.m_BagData);
    }
}
