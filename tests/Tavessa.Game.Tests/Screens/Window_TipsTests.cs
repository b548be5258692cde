/*
 * Checks the hint window: which hint it opens on, what a hint costs, how next and previous move
 * between hints, where the hints end and how a tall picture scrolls. Each window test sets up a
 * game with a small price table, puts the player at a step, marks hints as bought or changes the
 * gold, and then opens the window. Opening can itself buy a hint, so steps, purchases and gold
 * must be set first. Results are read from the gold count, the bought flags, the shown index and
 * the recorded dialogs.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_TipsTests
{
    /// <summary>Every hint costs 2 gold unless said otherwise; hint 4 costs 3.</summary>
    private static ScreensGame Game(int rows = 114) => new(content =>
    {
        // Writes price rows for hints 1 to `rows`, so a small number leaves the later hints
        // without a price.
        content.Table("TipConsume", Enumerable.Range(1, rows).Select(n => GameContent.Row(n.ToString(), n == 4 ? "3" : "2")).ToArray());
        content.Packages["textures"]["Tip2.png"] = TestPng.Solid(60, 80);   // taller than the frame once fitted
    });

    [Fact]
    public void The_first_hint_is_bought_on_opening_without_a_dialog()
    {
        using var game = Game();
        game.AtStep(3);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.True(game.IsOpen(WindowName.Window_Tips));
        Assert.Equal(3, tips.m_NowTipIndex);
        // The game starts with 5 gold and hint 3 costs 2, which leaves 3. The empty call list
        // shows that no dialog asked first.
        Assert.Equal(3, game.Data.GoldCount);
        Assert.True(Window_Tips.IsBought(3));
        Assert.Empty(game.Calls);
        Assert.Equal(1, game.Ads.BannerHidden);
    }

    [Fact]
    public void Without_the_gold_for_the_first_hint_the_not_enough_dialog_opens_and_no_hint()
    {
        using var game = Game();
        game.AtStep(3);
        // One gold is less than the price of 2, and with no older hint bought there is nothing to
        // fall back on, so the window stays closed.
        game.Data.GoldCount = 1;
        game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        Assert.Equal(new[] { "GoldNotEnough" }, game.Calls);
        Assert.Equal(1, game.Data.GoldCount);
        Assert.False(Window_Tips.IsBought(3));
    }

    [Fact]
    public void Opening_shows_the_current_steps_hint_and_an_older_bought_one_only_without_the_gold_for_it()
    {
        using var game = Game();
        game.AtStep(5);
        // `Buy` marks the hint as bought without taking gold, so the 3 gold left below comes from
        // paying 2 for hint 5 alone.
        game.Buy(2);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.Equal((5, 3), (tips.m_NowTipIndex, game.Data.GoldCount));
        Assert.True(Window_Tips.IsBought(5));

        // With 1 gold hint 7 cannot be paid for, so the window opens on the latest bought hint, 5,
        // and shows the dialog as well. The gold stays at 1.
        game.Data.GoldCount = 1;
        game.AtStep(7);
        tips.Btn_CloseWindow();
        game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.Equal((5, 1), (tips.m_NowTipIndex, game.Data.GoldCount));
        Assert.Equal(new[] { "GoldNotEnough" }, game.Calls);
        Assert.True(game.IsOpen(WindowName.Window_Tips));
    }

    [Fact]
    public void A_bought_hint_further_on_is_reached_free_through_next()
    {
        using var game = Game();
        game.AtStep(5);
        game.Buy(2, 5);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        // Goes back to hint 2 by hand. Hints 3 and 4 were not bought, so next jumps from 2
        // straight to 5 and costs nothing. `m_NextImage2` marks such a free step, `m_NextImage1`
        // one that has to be paid for.
        tips.ShowTip(2);
        Assert.True(tips.m_NextImage2!.GameObject.ActiveSelf);
        Assert.False(tips.m_NextImage1!.GameObject.ActiveSelf);
        Assert.False(tips.m_ConsumeText!.GameObject.ActiveSelf);
        tips.Btn_Next();
        Assert.Equal(5, tips.m_NowTipIndex);
        Assert.Equal(5, game.Data.GoldCount);
    }

    [Fact]
    public void Next_from_the_step_buys_one_hint_further_at_its_price_and_refuses_without_the_gold()
    {
        using var game = Game();
        game.AtStep(3);
        // Hint 3 is already bought, so opening costs nothing and all 5 gold is left: hint 4 takes
        // 3 and leaves 2, then hint 5 takes exactly those 2.
        game.Buy(3);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.True(tips.m_NextImage1!.GameObject.ActiveSelf);
        Assert.Equal("X 3", tips.m_ConsumeText!.Content);
        // Beyond the current step the window asks first; nothing is bought until the yes.
        tips.Btn_Next();
        Assert.Equal((3, 5, false), (tips.m_NowTipIndex, game.Data.GoldCount, Window_Tips.IsBought(4)));
        game.PendingConfirm!();
        Assert.Equal(4, tips.m_NowTipIndex);
        Assert.Equal(2, game.Data.GoldCount);
        Assert.True(tips.m_PrevImage!.GameObject.ActiveSelf);

        tips.Btn_Next();   // hint 5 costs 2: exactly enough
        game.PendingConfirm!();
        Assert.Equal(0, game.Data.GoldCount);
        // With no gold left the refusal comes straight away instead of the question about
        // spending, so the index and the gold stay as they are.
        tips.Btn_Next();
        Assert.Equal(5, tips.m_NowTipIndex);
        Assert.Equal(new[] { "UseGoldConfirm 3", "UseGoldConfirm 2", "GoldNotEnough" }, game.Calls);
        Assert.False(Window_Tips.IsBought(6));
        Assert.Equal(0, game.Data.GoldCount);

        tips.Btn_Prev();
        Assert.Equal(4, tips.m_NowTipIndex);
        // Previous stops at the earliest bought hint: from 4 the first press leads to 3 and the
        // second changes nothing, because hints 1 and 2 were not bought.
        tips.Btn_Prev();
        tips.Btn_Prev();
        Assert.Equal(3, tips.m_NowTipIndex);
    }

    /// <summary>
    /// The chapter matters in mission 11, where the last hint is 105 in chapter 6 and 113 in
    /// chapter 7. Mission 1 gives 94 in both chapters tried.
    /// </summary>
    [Theory]
    [InlineData(MissionHooks.Mission13, 7, 96)]
    [InlineData(MissionHooks.Mission1, 1, 94)]
    [InlineData(MissionHooks.Mission1, 5, 94)]
    [InlineData(MissionHooks.Mission11, 6, 105)]
    [InlineData(MissionHooks.Mission11, 7, 113)]
    public void The_last_hint_depends_on_where_the_player_is(int mission, int chapter, int last)
    {
        Assert.Equal(last, Window_Tips.LastTip(mission, chapter));
    }

    [Fact]
    public void In_mission_13_the_hints_stop_at_96()
    {
        using var game = Game();
        game.Mission = MissionHooks.Mission13;
        game.Data.ChapterIndex = 7;
        game.Data.GoldCount = 50;
        // Hint 97 is bought and there is plenty of gold, so neither price nor purchase can be what
        // stops next at 96; the mission's limit has to do it.
        game.Buy(95, 96, 97);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        tips.ShowTip(96);
        Assert.False(tips.m_NextImage1!.GameObject.ActiveSelf);
        Assert.False(tips.m_NextImage2!.GameObject.ActiveSelf);
        tips.Btn_Next();
        Assert.Equal(96, tips.m_NowTipIndex);
    }

    [Fact]
    public void With_every_step_done_the_window_opens_on_the_last_hint_and_charges_its_row()
    {
        using var game = Game();
        game.Data.ChapterIndex = 7;
        // The step count, 114, lies one past the last hint, 113, so the window has to limit the
        // index before it looks up the price. Paying 2 of 5 gold leaves 3.
        game.AtStep(GameDataManager.StepCount);
        Assert.Equal(114, game.Data.StepNow);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.Equal(113, tips.m_NowTipIndex);
        Assert.Equal(3, game.Data.GoldCount);
        Assert.False(tips.m_NextImage1!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_without_a_price_row_is_never_given_away()
    {
        using var log = new LogRecorder();
        // The table ends at row 4 while the player is at step 6. A missing price must refuse the
        // hint and log an error, not count as a price of zero.
        using var game = Game(rows: 4);
        game.AtStep(6);
        game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        Assert.False(Window_Tips.IsBought(6));
        Assert.Equal(5, game.Data.GoldCount);
        Assert.Contains(log.Errors, e => e.Contains("TipConsume") && e.Contains("hint 6"));
    }

    [Fact]
    public void A_missing_hint_picture_leaves_an_empty_frame_and_a_warning()
    {
        using var log = new LogRecorder();
        using var game = Game();
        // Hint 1 is bought, so price plays no part; the set-up supplies a picture for hint 2 and
        // none for this one.
        game.Buy(1);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        Assert.False(tips.m_TipImage!.Enabled);
        Assert.True(log.Has(LogLevel.Warning, "Hint picture Tip1 is missing"));
        game.Run(0.2f);
        Assert.False(tips.m_TipDownImage!.GameObject.ActiveSelf);
        // Without a picture there is nothing to scroll, so a direct call must leave the content at
        // 0 even though the arrow is hidden.
        tips.Btn_MoveDown();
        Assert.Equal(0, tips.m_TipPicContent!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_tall_picture_scrolls_down_in_steps_and_stops_at_its_end()
    {
        using var game = Game();
        game.Buy(2);
        game.AtStep(2);
        var tips = game.Open<Window_Tips>(WindowName.Window_Tips);
        // The short run comes before the arrow is checked, so the picture's fitted height is in
        // place by then.
        game.Run(0.2f);
        Assert.True(tips.m_TipImage!.Enabled);
        Assert.True(tips.m_TipDownImage!.GameObject.ActiveSelf);
        tips.Btn_MoveDown();
        tips.Btn_MoveDown();
        // Each press moves the content by 100, so two give 200.
        Assert.Equal(200, tips.m_TipPicContent!.AnchoredPosition.Y, 1);
        tips.Btn_MoveDown();
        // The picture of 60 by 80 is 800 high once fitted, and scrolling ends when its lower edge
        // meets that of the visible frame. The third press is cut short there if a full step would
        // pass it, and the arrow then disappears.
        Assert.Equal(800 - Window_Tips.VisibleHeight, tips.m_TipPicContent.AnchoredPosition.Y, 1);
        Assert.False(tips.m_TipDownImage.GameObject.ActiveSelf);
    }
}
