/*
 * Exercises pop-ups, full panels and locks by tapping through the test mission and then inspecting
 * the UI root, the mission's m_Pops and the manager's bag pop-ups. Mission pop-ups are taken by
 * index: 0 is the box, 1 the keypad, 2 the symbol wheels and 3 the plain one. Bag pop-ups are
 * found by item name once the item has been selected. Fades and delayed closes run on game time,
 * so tests advance the clock before checking a settled state, and check earlier to catch the state
 * in between.
 */
using System.Numerics;
using Tavessa.Game.Tests.Framework.Fixtures;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>The pop-up layer, panels, and the three code locks and the item lock of the test mission.</summary>
public sealed class PopUpTests
{
    [Fact]
    public void Opening_a_second_pop_up_closes_the_first_and_one_without_foreground_opens_undimmed()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //Btn_OpenBox
            expect pop PopBox
            expect visible //m_PopFgImage
            """);
        var box = game.Root.m_OpenedPops.Single();
        Assert.True(game.Root.m_PopFgImage!.Enabled);

        // PopPlain is opened through the manager while the box is still open, so closing the box
        // has to come from the opening itself. Both the foreground image and the mask must then be
        // off, although the box had switched the foreground on.
        MissionManager.Instance!.OpenPop(game.Mission.m_Pops[3]!);
        game.Frames(1);

        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal("PopPlain", game.Root.m_OpenedPops.Single().GameObject.Name);
        Assert.False(game.Root.m_PopFgImage.Enabled);
        Assert.False(game.Root.m_PopMask!.Enabled);
        game.Root.ClosePop();
        Assert.False(game.Root.m_PopsGo!.ActiveSelf);
        // Nothing open: a stray close does nothing.
        game.Root.ClosePop();
        game.Root.ClosePanel();
        Assert.Empty(game.Root.m_OpenedPops);
    }

    [Fact]
    public void The_pop_up_frame_pops_in_from_its_authored_scale_each_time()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var frame = game.Root.m_PopScaleTrans!;
        // Read before any pop-up opens, while the frame still has its authored scale.
        var authored = frame.LocalScale;

        game.Play("tap //Btn_OpenBox");
        game.Seconds(0.3f);
        Assert.Equal(Vector3.One, frame.LocalScale);
        game.Root.ClosePop();
        game.Play("tap //Btn_OpenKeypad");

        // The first opening left the frame at full size, so a scale below 1 here shows that the
        // second opening started small again. The check on the authored scale makes sure there was
        // something to animate from.
        Assert.True(frame.LocalScale.X < 1f && authored.X < 1f);
    }

    [Fact]
    public void A_panel_opens_and_closes_at_the_black_point_of_the_fade_and_taps_wait_meanwhile()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var panel = game.Mission.m_Panels[0]!;

        // Right after the tap the fade has only begun: the panel is still inactive and input is
        // blocked. By 0.55 seconds the black point has passed, so the panel is active and taps
        // work again, although the image needs longer to turn transparent.
        game.Play("tap //Btn_OpenRoom");
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(game.Root.IsLoadingBlocking);
        game.Seconds(0.55f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(game.Root.IsLoadingBlocking);
        game.Seconds(0.6f);
        Assert.Equal(0f, game.Root.m_LoadImage!.Alpha, 3);

        // Replace turns the last script line into "expect hidden //PanelRoom" before it is played.
        game.Play("""
            tap //PanelRoom/Btn_ClosePanel
            wait 0.6
            hidden //PanelRoom
            """.Replace("hidden", "expect hidden"));
        Assert.Empty(game.Root.m_PanelCloseStacks);
    }

    [Fact]
    public void A_box_lock_wraps_its_wheels_and_opens_and_closes_when_they_read_the_code()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var box = (BoxLockBase)game.Mission.m_Pops[0]!;
        game.Play("""
            tap //Btn_OpenBox
            wait 0.2
            tap //PopBox/Btn_OpenPasswords
            expect visible //PopBox/m_PasswordGo/Wheel1
            """);
        // The wheel has ten positions, so eleven taps go from 0 through 9, back to 0 and on to 1.
        // The untouched first wheel gives the leading 0 of "01".
        for (var i = 0; i < 11; i++) game.Play("tap //PopBox/m_PasswordGo/Wheel1");
        Assert.Equal("01", box.Code());
        Assert.Equal("1", box.m_BoxLockTexts[1]!.Content);
        game.Seconds(0.15f);
        Assert.Equal(10f * (10 - 2), box.m_ContentTrans[1]!.AnchoredPosition.Y, 3);
        // Nine taps bring the first wheel from 0 to 9 and the code to "91".
        for (var i = 0; i < 9; i++) game.Play("tap //PopBox/m_PasswordGo/Wheel0");

        Assert.Equal("91", box.Code());
        // The wheels stop taking taps as soon as the code is right, but m_IsPasswordOver and the
        // closing follow a short delay. That gap is what the next test relies on.
        Assert.False(box.m_ItemTriggers[0]!.RaycastTarget);
        Assert.False(box.m_IsPasswordOver);
        game.Seconds(0.15f);
        Assert.True(box.m_IsPasswordOver);
        Assert.Empty(game.Root.m_OpenedPops);
    }

    [Fact]
    public void A_box_lock_solved_just_before_its_pop_up_was_replaced_does_not_close_the_new_one()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var box = (BoxLockBase)game.Mission.m_Pops[0]!;
        // With the first wheel preset to 9, a single step of the second one completes "91".
        box.m_myKey[0] = 9;
        game.Play("""
            tap //Btn_OpenBox
            wait 0.2
            tap //PopBox/Btn_OpenPasswords
            """);
        // The click handler is called directly and the keypad opened straight after it, with no
        // game time in between, so the box's delayed close is still pending when the pop-up
        // changes.
        box.Btn_PasswordItemClick(1);
        MissionManager.Instance!.OpenPop(game.Mission.m_Pops[1]!);
        game.Seconds(0.2f);

        // The delay has run out: the box still counts as solved, but its close must not have
        // reached the keypad that took its place.
        Assert.True(box.m_IsPasswordOver);
        Assert.Equal("PopKeypad", game.Root.m_OpenedPops.Single().GameObject.Name);
    }

    /// <summary>
    /// Without auto-success the right code waits for Right; with it the last key is enough. A
    /// second 1 makes the code wrong, Back removes that one character, and Clear drops everything
    /// typed before it.
    /// </summary>
    [Theory]
    [InlineData(false, "a,B,1", false)]
    [InlineData(false, "a,B,1,Right", true)]
    [InlineData(true, "a,B,1", true)]
    [InlineData(false, "a,B,1,1,Right", false)]
    [InlineData(false, "a,B,1,1,Back,Right", true)]
    [InlineData(false, "a,a,Clear,a,B,1,Right", true)]
    public void A_keypad_accepts_the_code_in_any_letter_case_on_confirm_or_at_once(bool auto, string presses, bool accepted)
    {
        using var game = new FrameworkGame();
        game.Enter();
        var keypad = (PMBase)game.Mission.m_Pops[1]!;
        keypad.m_IsAutoSuccess = auto;
        game.Play("tap //Btn_OpenKeypad");

        // One-character presses are keys and longer words are the Right, Back and Clear buttons.
        // The presses hold a lower-case a and an upper-case B, which covers both letter cases.
        foreach (var press in presses.Split(','))
            game.Play(press.Length == 1 ? $"tap //PopKeypad/Key_{(press == "a" ? "a" : press == "1" ? "1" : "B")}" : $"tap //PopKeypad/Btn_{press}");
        game.Seconds(0.6f);

        Assert.Equal(accepted, keypad.IsAccepted);
        // An accepted code is replaced on the display by the password mark, while a refused one
        // stays as typed. After a refusal every key must still take taps so the player can go on.
        Assert.Equal(accepted ? Extension.PasswordMark : keypad.TypedCode, keypad.m_ContentText!.Content);
        Assert.Equal(!accepted, keypad.m_ClickTriggers.All(k => k!.RaycastTarget));
    }

    [Fact]
    public void A_keypad_typed_right_then_taken_back_still_takes_keys()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var keypad = (PMBase)game.Mission.m_Pops[1]!;
        // The code is complete after the first Key_1 but not confirmed. Back and the second Key_1
        // work only if a right but unconfirmed code leaves the keys enabled.
        game.Play("""
            tap //Btn_OpenKeypad
            tap //PopKeypad/Key_a
            tap //PopKeypad/Key_B
            tap //PopKeypad/Key_1
            tap //PopKeypad/Btn_Back
            tap //PopKeypad/Key_1
            tap //PopKeypad/Btn_Right
            """);

        Assert.True(keypad.IsAccepted);
    }

    [Fact]
    public void Symbol_wheels_close_their_pop_up_at_once_when_they_read_the_code()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var wheels = (SPMBase)game.Mission.m_Pops[2]!;
        // One tap on each wheel does not match yet, so the pop-up must still be open. The second
        // tap on Sym1 completes "WF".
        game.Play("""
            tap //Btn_OpenSymbols
            tap //PopSymbols/Sym0
            tap //PopSymbols/Sym1
            expect pop PopSymbols
            tap //PopSymbols/Sym1
            """);
        Assert.Equal("WF", wheels.Code());
        game.Seconds(0.15f);
        Assert.Empty(game.Root.m_OpenedPops);
        Assert.False(wheels.m_ItemTriggers[1]!.RaycastTarget);
        // The second wheel was tapped twice, so its content rests at 20 * (3 - 2 * 2) = -20.
        Assert.Equal(20f * (3 - 2 * 2), wheels.m_ContentTrans[1]!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_lock_opened_once_shows_its_open_state_after_a_restart_without_its_opening_animation()
    {
        using var game = new FrameworkGame();
        game.Enter();
        // The unlock is saved before the restart, so the second opening has to learn the state
        // from the save.
        game.Play("""
            tap //GetCasket
            select TestCasket
            expect pop TestCasket
            tap //TestCasket/Btn_Unlock
            expect saved OpenTestCasket 1
            restart
            select TestCasket
            expect pop TestCasket
            """);

        // The casket is looked up after the restart to get the rebuilt pop-up. Comparing the whole
        // list means that anything shown besides the open state fails the test.
        var casket = (TestCasketLock)MissionManager.Instance!.m_BagPopDic["TestCasket"];
        Assert.Equal(new[] { "open state" }, casket.Shown);
        Assert.True(casket.IsLockOpen);
    }

    [Fact]
    public void A_lock_paid_with_gold_stores_its_flag_as_solving_it_would()
    {
        using var game = new FrameworkGame();
        game.Enter();
        game.Play("""
            tap //GetCasket
            select TestCasket
            """);
        // Opens the lock without solving it; the flag must be the same OpenTestCasket that the
        // unlock tap stores.
        MissionManager.Instance!.m_BagPopDic["TestCasket"].MakeLockOpen();

        Assert.Equal(1, game.Data.GetMissionData("OpenTestCasket", 0));
    }

    [Fact]
    public void A_lock_whose_items_are_all_taken_is_used_up_on_closing_with_its_bag_item_and_pop_up()
    {
        using var game = new FrameworkGame();
        game.Enter();
        // Taking the ring empties the casket, but the casket leaves the bag only when the outside
        // tap closes it.
        game.Play("""
            tap //GetCasket
            select TestCasket
            tap //TestCasket/GetCasketRing
            expect item TestRing
            expect calls GetCasketRing
            tap-at -450 250
            expect no-item TestCasket
            """);

        Assert.Equal(new[] { "TestRing" }, game.Data.m_BagData);
        Assert.DoesNotContain("TestCasket", MissionManager.Instance!.m_BagPopDic.Keys);
        // The dictionary entry is gone at once; one frame is allowed before checking that the
        // object has left the tree.
        game.Frames(1);
        Assert.Null(game.World.Find("UIRoot")!.Transform.Find("m_PopsGo/m_PopMask/m_PopScaleTrans/m_PopPanel/TestCasket"));
    }

    [Fact]
    public void A_lock_with_no_items_inside_is_not_used_up_when_it_closes_unsolved()
    {
        using var game = new FrameworkGame();
        game.Enter();
        // A check that all items are taken is trivially true for a lock holding none, so this
        // guards against the box vanishing on its first close. Selecting it again shows that it
        // still opens.
        game.Play("""
            tap //GetPuzzleBox
            select TestPuzzleBox
            expect pop TestPuzzleBox
            tap-at -450 250
            expect item TestPuzzleBox
            select TestPuzzleBox
            expect pop TestPuzzleBox
            """);
        Assert.Equal(new[] { "TestPuzzleBox" }, game.Data.m_BagData);
    }

    [Fact]
    public void A_bag_pop_up_opened_twice_is_built_and_initialised_once_and_closing_it_unselects_its_item()
    {
        using var game = new FrameworkGame();
        game.Enter();
        // The second select of the same letter unselects it and closes its pop-up. Replace swaps
        // the last line for a harmless expectation, and the empty selection is checked by the
        // assert below.
        game.Play("""
            tap //GetLetter
            select TestLetter
            expect pop TestLetter
            expect selected TestLetter
            select TestLetter
            expect selected ""
            """.Replace("expect selected \"\"", "expect no-item Nothing"));
        Assert.Null(game.Bag.m_SelectedItem);
        Assert.Empty(game.Root.m_OpenedPops);
        var letter = MissionManager.Instance!.m_BagPopDic["TestLetter"];
        Assert.Equal("TestLetter", letter.m_BagItemName);

        game.Play("""
            select TestLetter
            tap-at -450 250
            """);
        // The pop-up is kept after closing, so reopening must return the same object, not a new
        // build.
        Assert.Same(letter, MissionManager.Instance.m_BagPopDic["TestLetter"]);
        Assert.Null(game.Bag.m_SelectedItem);
        Assert.False(game.Bag.m_items.Single().IsSelectedLook);
    }
}
