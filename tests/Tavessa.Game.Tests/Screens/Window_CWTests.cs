/*
 * Drives the confirmation dialog through its presets and checks texts, button layout, callbacks,
 * tap mask, button colours and countdown. Each test builds its own ScreenScene, calls OpenWindow,
 * which hands back the same window on later calls, and then one Show method that fills it. The
 * scroll needs its opening animation to end before a button is tapped, and the answer's callback
 * runs only after the closing animation, so tests let 0.3 s pass on either side of a tap. Outcomes
 * are read from the window's fields, the saved gold and a list the callbacks write to.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_CWTests
{
    /// <summary>
    /// The single button and the yes button share the object name Btn_CWYes and differ only in
    /// their parent, so a path must name the layout that is active.
    /// </summary>
    private const string OkButton = "//Window_CW/m_ScroolTrans/Paper/m_CWOkGo/Btn_CWYes";
    private const string YesButton = "//Window_CW/m_ScroolTrans/Paper/m_CWYNGo/Btn_CWYes";
    private const string NoButton = "//Window_CW/m_ScroolTrans/Paper/m_CWYNGo/Btn_CWCancel";

    /// <summary>
    /// The first column must match a case in Apply, and the amounts in the contents are the
    /// arguments passed there, such as 7 gold for RewardGold. The last column is compared only in
    /// yes/no rows, so single-button rows leave it empty.
    /// </summary>
    public static TheoryData<string, string, string, bool, string, string> Presets => new()
    {
        // preset, title, content, yes/no layout, yes (or single) label, no label
        { "RewardGold", "Congratulations", "You received 7 gold.", false, "OK", "" },
        { "Appraise", "", "Rate the game and receive 3 gold. Would you like to rate it now?", true, "OK", "Cancel" },
        { "UseGold", "", "Spend 2 gold on a hint?", true, "OK", "Cancel" },
        { "Skip", "", "Skip for 5 gold?", true, "Skip puzzle", "Cancel" },
        { "GoldNotEnough", "", "Not enough gold.", true, "Get gold", "Cancel" },
        { "ConnectionFailed", "Connection failed", "Please check your network connection and try again.", false, "OK", "" },
        { "SkipFight", "Defeated", "Skip for 4 gold?", true, "Skip puzzle", "Try again" },
        { "UnLock", "Unlocked", "Not enough gold.", false, "OK", "" },
        { "Info", "", "plain words", false, "OK", "" },
        { "Change", "", "The house has changed: the two tables of the rainy room are locked again, and new paths have opened.", true, "Don’t remind me again", "Close" },
        { "Change2", "", "The house has changed: the two tables of the rainy room are locked again, and new paths have opened.", false, "Close", "" },
    };

    /// <summary>
    /// Callbacks here are empty or null because the preset test looks at texts and layout and never
    /// answers the dialog.
    /// </summary>
    private static void Apply(Window_CW cw, string preset)
    {
        switch (preset)
        {
            case "RewardGold": cw.ShowRewardGold(7); break;
            case "Appraise": cw.ShowAppraiseConfirm(3, () => { }); break;
            case "UseGold": cw.ShowUseGoldConfirm(2, () => { }); break;
            case "Skip": cw.ShowSkipConfirm(5, () => { }); break;
            case "GoldNotEnough": cw.ShowGoldNotEnough(null); break;
            case "ConnectionFailed": cw.ShowConnectionFailed(); break;
            case "SkipFight": cw.ShowSkipFight(4, () => { }, () => { }); break;
            case "UnLock": cw.ShowUnLock("129", null); break;
            case "Info": cw.ShowInfo("plain words"); break;
            case "Change": cw.ShowChange(); break;
            case "Change2": cw.ShowChange2(); break;
            // A row without a matching case fails by its name here rather than by a puzzling text
            // mismatch later.
            default: throw new ArgumentException(preset);
        }
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_fills_its_texts_and_button_layout(string preset, string title, string content, bool yesNo, string yes, string no)
    {
        using var scene = new ScreenScene();
        var cw = Window_CW.OpenWindow()!;
        // Fills the window first, so a preset that forgets to set its content would still show
        // this text and fail.
        cw.ShowInfo("an earlier showing");

        Apply(cw, preset);

        Assert.Equal((title, content), (cw.m_CWTitleText!.Content, cw.m_CWContent!.Content));
        // Checks both layouts at once: exactly one of them may be active.
        Assert.Equal((yesNo, !yesNo), (cw.m_CWYNGo!.ActiveSelf, cw.m_CWOkGo!.ActiveSelf));
        Assert.Equal(yes, yesNo ? cw.m_CWYesText!.Content : cw.m_CWOKText!.Content);
        if (yesNo) Assert.Equal(no, cw.m_CWNoText!.Content);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_scroll_unrolls_on_opening_and_the_answer_runs_only_once_it_has_rolled_up()
    {
        using var scene = new ScreenScene();
        var cw = Window_CW.OpenWindow()!;
        var calls = new List<string>();
        // Records whether the window is active at the moment the callback runs, so the later
        // "yes:False" shows that the window was already closed by then.
        cw.ShowAppraiseConfirm(3, () => calls.Add("yes:" + cw.GameObject.ActiveSelf));
        scene.Seconds(0.3f);
        Assert.Equal((-640f, 563.6f, -322f), (cw.m_ScroolLeft!.AnchoredPosition.X, cw.m_ScroolRight!.AnchoredPosition.X, cw.m_ScroolTrans!.AnchoredPosition.X));
        Assert.True(cw.m_ScroolTrans.SizeDelta.X > 600f, $"the body is {cw.m_ScroolTrans.SizeDelta.X} wide when open");

        // Two taps with no wait between them: the list must end with a single entry, so a tap
        // during the rolling up must not answer again.
        scene.Run($"tap {YesButton}\ntap {YesButton}");
        Assert.Empty(calls);
        Assert.True(cw.GameObject.ActiveSelf);
        scene.Seconds(0.3f);

        Assert.Equal(new[] { "yes:False" }, calls);
        // The left end rested at -640 when open; beyond -100 it has moved back towards the middle.
        Assert.True(cw.m_ScroolLeft.AnchoredPosition.X > -100f, "the scroll is rolled up again");
    }

    [Fact]
    public void Yes_in_the_skip_dialog_runs_the_skip_first_then_takes_the_gold_and_no_takes_nothing()
    {
        using var scene = new ScreenScene();
        scene.Data.GoldCount = 9;
        var seen = new List<int>();
        var cw = Window_CW.OpenWindow()!;
        // The callback notes the gold it sees: 9 means the price is not yet taken. Once the dialog
        // is done, 9 - 5 leaves 4.
        cw.ShowSkipConfirm(5, () => seen.Add(scene.Data.GoldCount));
        scene.Seconds(0.3f);
        scene.Run($"tap {YesButton}\nwait 0.3");
        Assert.Equal(new[] { 9 }, seen);
        Assert.Equal(4, scene.Data.GoldCount);

        // Were the callback to run on No, -1 would join the list; were the 2 gold taken, the count
        // would drop below 4.
        Window_CW.OpenWindow()!.ShowUseGoldConfirm(2, () => seen.Add(-1));
        scene.Seconds(0.3f);
        scene.Run($"tap {NoButton}\nwait 0.3");
        Assert.Equal(new[] { 9 }, seen);
        Assert.Equal(4, scene.Data.GoldCount);
    }

    [Fact]
    public void Opening_again_clears_the_earlier_callbacks_and_use_map_runs_its_callback_on_either_answer()
    {
        using var scene = new ScreenScene();
        var calls = new List<string>();
        // This dialog is never answered. Its callback would fire on the OK tap below if the second
        // opening or ShowInfo left it in place.
        Window_CW.OpenWindow()!.ShowAppraiseConfirm(3, () => calls.Add("stale"));
        var cw = Window_CW.OpenWindow()!;
        cw.ShowInfo("fresh");
        scene.Seconds(0.3f);
        scene.Run($"tap {OkButton}\nwait 0.3");
        Assert.Empty(calls);

        // One callback serves both buttons, so Yes and then No must each add one "map".
        Window_CW.OpenWindow()!.ShowUseMap(() => calls.Add("map"));
        scene.Seconds(0.3f);
        cw.Btn_CWYes();
        scene.Seconds(0.3f);
        Window_CW.OpenWindow()!.ShowUseMap(() => calls.Add("map"));
        scene.Seconds(0.3f);
        cw.Btn_CWCancel();
        scene.Seconds(0.3f);
        Assert.Equal(new[] { "map", "map" }, calls);
    }

    [Fact]
    public void Skip_fight_leaves_the_scene_behind_reachable_and_the_next_opening_blocks_it_again()
    {
        using var scene = new ScreenScene();
        var cw = Window_CW.OpenWindow()!;
        cw.ShowSkipFight(4, () => { }, () => { });
        // With the mask out of raycasts, taps can reach what lies behind the dialog. The opening
        // after it has to restore the mask, because the window object is reused.
        Assert.False(cw.m_Mask!.RaycastTarget);
        Window_CW.OpenWindow()!.ShowInfo("x");
        Assert.True(cw.m_Mask.RaycastTarget);
    }

    [Fact]
    public void Escape_answers_no_in_the_yes_no_layout()
    {
        using var scene = new ScreenScene();
        var calls = new List<string>();
        var cw = Window_CW.OpenWindow()!;
        // Both callbacks write to the list, so the check also shows that Escape does not run the
        // yes action.
        cw.ShowSkipFight(4, () => calls.Add("yes"), () => calls.Add("no"));
        scene.Seconds(0.3f);
        scene.Run("key Escape\nwait 0.3");
        Assert.Equal(new[] { "no" }, calls);
        Assert.False(cw.GameObject.ActiveSelf);
    }

    [Fact]
    public void Only_the_delete_button_is_red_and_the_next_dialog_is_plain_again()
    {
        using var scene = new ScreenScene();
        var cw = Window_CW.OpenWindow()!;
        cw.ShowDeleteConfirm(() => { });
        Assert.Equal(("Delete", "Cancel"), (cw.m_CWYesText!.Content, cw.m_CWNoText!.Content));
        Assert.Same(cw.m_DangerPlateSprite, cw.m_CWYesImage!.Sprite);
        // The cancel button's picture is reached through its label's parent, to show that the red
        // plate did not spread to it.
        var cancelPlate = cw.m_CWNoText.Transform.Parent!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!.Sprite;
        Assert.Same(cw.m_PlateSprite, cancelPlate);

        // Shown without OpenWindow in between, so the Show method itself has to put the plain
        // plate and ink back.
        cw.ShowSkipConfirm(5, () => { });
        Assert.Same(cw.m_PlateSprite, cw.m_CWYesImage.Sprite);
        Assert.Equal(Window_CW.PlateInk, cw.m_CWYesText.Color);
    }

    [Fact]
    public void Not_enough_gold_can_be_left_by_its_cancel_button_or_Escape_without_going_to_the_store()
    {
        using var scene = new ScreenScene();
        var calls = new List<string>();
        var cw = Window_CW.OpenWindow()!;
        // Each way of leaving gets a fresh showing, and the string doubles as the failure message
        // to tell which one left the dialog open.
        foreach (var leave in new[] { $"tap {NoButton}", "key Escape" })
        {
            cw = Window_CW.OpenWindow()!;
            cw.ShowGoldNotEnough(() => calls.Add("cancel"));
            scene.Seconds(0.3f);
            scene.Run(leave + "\nwait 0.3");
            Assert.False(cw.GameObject.ActiveSelf, leave);
        }
        Assert.Equal(new[] { "cancel", "cancel" }, calls);
        // A window missing from this dictionary was not opened, so neither exit led to the store.
        Assert.False(WindowManager.Instance!.m_windowDic.ContainsKey(WindowName.Window_Store));
    }

    [Fact]
    public void The_advert_countdown_counts_down_once_a_second_until_the_dialog_closes()
    {
        using var scene = new ScreenScene();
        // 3725 s is 3600 + 120 + 5, which the dialog has to show as 01:02:05.
        scene.Data.LastWatchAdTime = L_SDK.Tools.GetNowTimeStamp() + 3725;
        var cw = Window_CW.OpenWindow()!;
        cw.ShowAdEnough();
        Assert.Equal("The next video will be ready in 01:02:05.", cw.m_CWContent!.Content);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++) { scene.Seconds(1f); seen.Add(cw.m_CWContent.Content); }
        // Five different texts from five one-second steps mean that the countdown moved in every
        // step.
        Assert.Equal(5, seen.Distinct().Count());
        // Refreshed once a second, so the text may lag the clock by up to a second.
        Assert.Contains(seen[^1], new[] { "The next video will be ready in 01:02:00.", "The next video will be ready in 01:02:01." });

        // A countdown left running would overwrite the new content during these two seconds.
        Window_CW.OpenWindow()!.ShowInfo("next showing");
        scene.Seconds(2f);
        Assert.Equal("next showing", cw.m_CWContent.Content);

        // Closing by the button must also clear the countdown flag, not just a new showing.
        cw.ShowAdEnough();
        cw.Btn_CWYes();
        scene.Seconds(0.3f);
        Assert.False(cw.isShowAdEnough);
    }
}
