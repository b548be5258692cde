/*
 * Tests the gold store: the advert button with its choice of network, the rating reward, the
 * hidden test mode and what opening and closing the window does to the rest of the screen. Adverts
 * come from game.Ads, where a test lists the networks that are Ready and decides whether showing
 * one Succeeds. A new game holds 5 gold, so the expected totals are 5 plus what was paid. Payments
 * also appear in Calls as RewardGold lines.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_StoreTests
{
    /// <summary>
    /// Opens the store as a side effect, so tests that use it start with the window on screen.
    /// </summary>
    private static StoreFreeGlod FreeGold(ScreensGame game) =>
        game.Open<Window_Store>(WindowName.Window_Store).m_freeGold ?? throw new InvalidOperationException("no free-gold panel");

    [Fact]
    public void The_reward_line_names_one_gold_and_the_finger_points_for_five_seconds()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        common.Btn_ShowStore();
        var free = ScreenAssets.Existing<Window_Store>(WindowName.Window_Store)!.m_freeGold!;
        Assert.Equal("Watch a video to receive 1 gold", free.m_Text!.Content);
        Assert.True(free.m_FingerTrans!.GameObject.ActiveSelf);
        // The two runs put the five-second limit between 4.9 and 5.1 seconds.
        game.Run(4.9f);
        Assert.True(free.m_FingerTrans.GameObject.ActiveSelf);
        game.Run(0.2f);
        Assert.False(free.m_FingerTrans.GameObject.ActiveSelf);
    }

    [Fact]
    public void Ten_gold_adverts_come_from_the_capped_network_and_the_eleventh_from_the_next_one_ready()
    {
        using var game = new ScreensGame();
        var free = FreeGold(game);
        game.Ads.Ready.UnionWith(new[] { ADTYPE.A_TTAd, ADTYPE.A_Admob, ADTYPE.A_Auto });
        var before = L_SDK.Tools.GetNowTimeStamp();
        for (var i = 0; i < 11; i++) free.Btn_FreeGlod();
        // A_TTAd serves until its count reaches 10. The eleventh request passes over it, and over
        // A_GDT, which is not ready, and takes A_Admob ahead of A_Auto.
        Assert.Equal(Enumerable.Repeat(ADTYPE.A_TTAd, 10).Append(ADTYPE.A_Admob), game.Ads.Shown);
        Assert.Equal(10, game.Data.TTAdLockCount);
        // The count may be reset twelve hours on, in seconds; the extra 5 allow for the time the
        // test itself takes.
        Assert.InRange(game.Data.TTAdLockCountResetTime - before, 12 * 3600, 12 * 3600 + 5);
        Assert.Equal(5 + 11, game.Data.GoldCount);
        Assert.Equal(11, game.Data.WatchAdCount);
        Assert.Equal(11, game.Calls.Count(c => c == "RewardGold 1"));
    }

    [Theory]
    [InlineData(0, new[] { ADTYPE.A_Auto }, ADTYPE.A_Auto)]
    [InlineData(10, new[] { ADTYPE.A_TTAd, ADTYPE.A_GDT, ADTYPE.A_Admob }, ADTYPE.A_GDT)]
    [InlineData(10, new[] { ADTYPE.A_TTAd, ADTYPE.A_Auto }, ADTYPE.A_Auto)]
    public void The_first_ready_network_in_order_serves(int watched, ADTYPE[] ready, ADTYPE served)
    {
        using var game = new ScreensGame();
        game.Data.TTAdLockCount = watched;
        game.Ads.Ready.UnionWith(ready);
        FreeGold(game).LoakAd();
        Assert.Equal(new[] { served }, game.Ads.Shown);
    }

    [Fact]
    public void No_advert_ready_says_so_and_gives_nothing_and_a_failed_one_still_pays()
    {
        using var game = new ScreensGame();
        var free = FreeGold(game);
        free.LoakAd();
        Assert.Equal(new[] { "Floating There is no video to watch right now." }, game.Calls);
        Assert.Equal(5, game.Data.GoldCount);

        game.Ads.Ready.Add(ADTYPE.A_Auto);
        // The advert is shown but reports failure, and the gold still goes from 5 to 6.
        game.Ads.Succeeds = false;
        free.LoakAd();
        Assert.Equal(6, game.Data.GoldCount);
    }

    [Fact]
    public void The_gold_window_hides_the_tai_chi_while_open_and_reopens_a_lost_fight_when_closed()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        var store = game.Open<Window_Store>(WindowName.Window_Store);
        Assert.False(common.m_TaiChiGo!.ActiveSelf);
        store.Btn_CloseWindow();
        Assert.True(common.m_TaiChiGo.ActiveSelf);
        // Closing outside a fight must not bring up the failure panel; the second half sets both
        // the mission and the fight, and then it must.
        Assert.DoesNotContain("ShowFaildPanel", game.Calls);

        game.Mission = MissionHooks.Mission7;
        game.InFight = true;
        game.Open<Window_Store>(WindowName.Window_Store).Btn_CloseWindow();
        Assert.Contains("ShowFaildPanel", game.Calls);
    }

    [Fact]
    public void The_rating_reward_is_offered_after_the_meeting_and_only_once()
    {
        using var game = new ScreensGame();
        game.Open<Window_Store>(WindowName.Window_Store);
        // Inactive children are included because the panel may be hidden while the store is open;
        // Single fails if there is not exactly one.
        var panel = game.Windows.GetWindow<Window_Store>(WindowName.Window_Store)!.GetComponentsInChildren<FreeGoldPanel>(includeInactive: true).Single();
        panel.Btn_OpenPanel();
        Assert.False(panel.m_AppriseGo!.ActiveSelf);

        game.Data.SaveOperationData(FreeGoldPanel.RatingUnlock);
        panel.Btn_OpenPanel();
        Assert.True(panel.m_AppriseGo.ActiveSelf);
        panel.Btn_AppriseGold();
        // Pressing the button only asks, so no gold is paid until the confirm action runs.
        Assert.Equal(5, game.Data.GoldCount);
        game.PendingConfirm!();
        // Confirming twice must pay once: the gold goes from 5 to 8 and a single RewardGold 3 is
        // logged.
        game.PendingConfirm();
        Assert.Equal(8, game.Data.GoldCount);
        Assert.True(game.Data.IsApprise);
        Assert.False(panel.m_AppriseGo.ActiveSelf);
        Assert.Equal(1, game.Calls.Count(c => c == "RewardGold 3"));

        panel.Btn_OpenPanel();
        Assert.False(panel.m_AppriseGo.ActiveSelf);
    }

    [Fact]
    public void The_panel_advert_pays_even_when_it_fails_and_counts_a_first_watch()
    {
        using var game = new ScreensGame();
        game.Open<Window_Store>(WindowName.Window_Store);
        var panel = game.Windows.GetWindow<Window_Store>(WindowName.Window_Store)!.GetComponentsInChildren<FreeGoldPanel>(includeInactive: true).Single();
        game.Ads.Succeeds = false;
        panel.Btn_AdFreeGold();
        Assert.Equal(6, game.Data.GoldCount);
        Assert.Equal(1, game.Data.WatchAdCount);
        Assert.Contains("RewardGold 1", game.Calls);
    }

    [Fact]
    public void Test_mode_opens_after_enough_taps_in_chinese_only_and_stops_the_advert_button()
    {
        using var game = new ScreensGame();
        var free = FreeGold(game);
        // One tap more than DebugTaps would be enough in the right language, so it is the language
        // that keeps the mode closed here.
        for (var i = 0; i <= StoreFreeGlod.DebugTaps; i++) free.Btn_Debug();
        Assert.False(free.isDebug);

        game.Data.Language = StoreFreeGlod.DebugLanguage;
        for (var i = 0; i <= StoreFreeGlod.DebugTaps; i++) free.Btn_Debug();
        Assert.True(free.isDebug);
        Assert.True(free.m_DebugGo!.ActiveSelf);
        // A network is made ready so that the empty list below can only come from test mode, not
        // from a lack of adverts.
        game.Ads.Ready.Add(ADTYPE.A_Auto);
        free.LoakAd();
        Assert.Empty(game.Ads.Shown);
        game.Data.WatchAdCount = 4;
        free.Btn_ClearAdCount();
        Assert.Equal(0, game.Data.WatchAdCount);
    }
}
