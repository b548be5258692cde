/*
 * Follows a rewarded video from the button press to the saved gold, with simulated advert networks
 * and a double of the gold window. A typical test waits for a loaded video, presses the button,
 * waits for the overlay, closes it before or after the countdown, and lets the callbacks settle.
 * Gold, watch count, lock count and music state are then checked, partly in the window and partly
 * by loading the settings from storage. The window shares the harness's storage, so both views
 * describe the same save.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class RewardedAdvertFlowTests
{
    /// <summary>
    /// The settings are adjusted before the harness is built from them, and the window comes last
    /// because it needs the harness's storage. The caller receives the harness undisposed and has
    /// to dispose it, as each test does with a using.
    /// </summary>
    private static (SdkHarness, GoldWindowDouble) Start(Action<SdkSettings>? configure = null, string channel = "")
    {
        var settings = SdkHarness.DefaultSettings(channel);
        configure?.Invoke(settings);
        var h = new SdkHarness(settings);
        h.InitSdk();
        var window = new GoldWindowDouble(h.Services.Storage);
        return (h, window);
    }

    private static void WaitReady(SdkHarness h) =>
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "the mobile network's video to load");

    private static AdOverlay WaitOverlay(SdkHarness h)
    {
        h.RunUntil(() => SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the advert overlay");
        return SdkPlatform.AdNetwork.CurrentOverlay!;
    }

    /// <summary>
    /// The music resumes when the close is reported, and the three extra frames give work queued by
    /// that report time to finish. It is only useful after a press that paused the music.
    /// </summary>
    private static void Settle(SdkHarness h, GoldWindowDouble w)
    {
        h.RunUntil(() => !w.MusicPaused, what: "RewardClose");
        h.Frames(3);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_one_gold_that_is_saved_and_resumes_the_music()
    {
        var (h, w) = Start();
        using var _ = h;
        WaitReady(h);
        w.Btn_FreeGlod();
        Assert.True(w.MusicPaused);
        var overlay = WaitOverlay(h);
        Assert.Contains("A_Admob", overlay.Caption);
        // The reward depends on the countdown having ended; closing earlier is the unpaid case
        // tested below.
        h.RunUntil(() => overlay.CountdownDone, what: "the countdown");
        overlay.Close();
        Settle(h, w);

        // Loaded from storage, not read from the window, to prove that the payment was saved. A
        // new player starts with 5 gold, so one reward makes 6.
        Assert.Equal(6, GoldWindowDouble.Load(h.Services.Storage)!.GoldCount);
        Assert.Equal(1, GoldWindowDouble.Load(h.Services.Storage)!.WatchAdCount);
        Assert.Equal(new[] { 1 }, w.RewardDialogs);
        Assert.True(h.Logged("=========================播放 A_Admob 广告"));
        Assert.True(h.Logged("==================:激励广告关闭回调!"));
        var events = SdkPlatform.AdNetwork.Admob.Events.Where(e => e.Kind == AdKind.Rewarded).Select(e => e.What).ToList();
        Assert.Equal(new[] { "Loaded", "Shown", "RewardEarned", "Closed" }, events);
        // The network raises its events away from the test's thread, so the SDK must move them to
        // the main thread before game code sees them.
        Assert.All(SdkPlatform.AdNetwork.Admob.Events, e => Assert.NotEqual(Environment.CurrentManagedThreadId, e.ThreadId));

        // A new video is requested 5 s after the close.
        Assert.False(AdmobAdMgr.IsRewardAdLoadReady());
        h.RunSeconds(4.5);
        Assert.False(AdmobAdMgr.IsRewardAdLoadReady());
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "the reload");
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_but_still_reports_the_close()
    {
        var (h, w) = Start();
        using var _ = h;
        WaitReady(h);
        w.Btn_FreeGlod();
        var overlay = WaitOverlay(h);
        h.Frame();
        overlay.Close();
        Settle(h, w);
        Assert.Equal(5, w.Settings.GoldCount);
        // The view counts although nothing was paid: WatchAdCount follows adverts shown, GoldCount
        // only rewards.
        Assert.Equal(1, w.Settings.WatchAdCount);
        Assert.DoesNotContain(SdkPlatform.AdNetwork.Admob.Events, e => e.What == "RewardEarned");
    }

    [Theory]
    [InlineData("failed", 6)]   // a failed video still pays: the game's stated rule
    [InlineData("skipped", 5)]
    [InlineData("finished", 6)]
    public void Placement_network_results_when_the_mobile_network_has_nothing(string how, int gold)
    {
        // With zero fill Admob never becomes ready, so the same button falls through to the
        // placement network.
        var (h, w) = Start(s =>
        {
            s.Admob.Fill = 0;
            if (how == "failed") s.Unity.ShowFailure = 1;
        });
        using var _ = h;
        h.RunUntil(UnityAdMgr.IsRewardAdLoadReady, what: "the placement to be ready");
        Assert.False(AdmobAdMgr.IsRewardAdLoadReady());
        w.Btn_FreeGlod();
        // A failed show produces no overlay, so waiting for one would time out; the result arrives
        // without any action by the player.
        if (how != "failed")
        {
            var overlay = WaitOverlay(h);
            Assert.Contains("A_UnityAd", overlay.Caption);
            if (how == "finished") h.RunUntil(() => overlay.CountdownDone, what: "the countdown");
            overlay.Close();
        }
        Settle(h, w);
        Assert.Equal(gold, GoldWindowDouble.Load(h.Services.Storage)!.GoldCount);
        Assert.True(h.Logged("=========================播放 A_UnityAd 广告"));
    }

    [Fact]
    public void With_nothing_ready_the_player_is_told_and_nothing_is_counted()
    {
        var (h, w) = Start(s => { s.Admob.Fill = 0; s.Unity.Fill = 0; });
        using var _ = h;
        h.RunSeconds(1);
        w.Btn_FreeGlod();
        h.Frames(3);
        // The window shows text 5005 instead of starting an advert, and the music must not stay
        // paused, since no close would come to resume it.
        Assert.Equal(new[] { "5005" }, w.FloatingTexts);
        Assert.Equal(5, w.Settings.GoldCount);
        Assert.Equal(0, w.Settings.WatchAdCount);
        Assert.False(w.MusicPaused);
    }

    [Fact]
    public void Load_failures_are_retried_fifteen_seconds_later_until_one_fills()
    {
        var (h, _) = Start(s => s.Admob.FailFirstLoads = 1);
        using var __ = h;
        h.RunUntil(() => h.Logged("=============admob 激励 加载失败=================No fill (forced failure)"), what: "the failure");
        Assert.False(AdmobAdMgr.IsRewardAdLoadReady());
        // One second short of the retry delay, so the video must still be missing.
        h.RunSeconds(14);
        Assert.False(AdmobAdMgr.IsRewardAdLoadReady());
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "the retried load");
        // The first load fails soon after the start, so game time at success is about 15 s plus
        // the loading time.
        Assert.InRange(h.World.Time.TimeSinceStart, 15, 17);
    }

    [Fact]
    public void On_the_google_play_channel_the_lock_engages_after_ten_adverts_and_resets_twelve_hours_later()
    {
        var (h, w) = Start(channel: "GooglePlay");
        using var _ = h;
        for (var i = 0; i < 10; i++)
        {
            h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: $"video {i + 1}");
            w.Btn_FreeGlod();
            var overlay = WaitOverlay(h);
            h.RunUntil(() => overlay.CountdownDone, what: "the countdown");
            overlay.Close();
            Settle(h, w);
            // The window's periodic update is called by hand here, once per video; it handles the
            // lock and its reset time.
            w.DataStoreUpdate();
        }
        Assert.Equal(10, w.Settings.TTAdLockCount);
        Assert.Equal(15, w.Settings.GoldCount);
        var resetAt = w.Settings.TTAdLockCountResetTime;
        // Twelve hours are 43,200 s. Ten videos with five-second reloads between them take longer
        // than 20 s, so this range shows that the period starts near the tenth advert, not the
        // first.
        Assert.InRange(resetAt - L_SDK.Tools.GetNowTimeStamp(), 43_200 - 20, 43_200);

        // The eleventh goes through the other branch and does not count towards the lock.
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "video 11");
        w.Btn_FreeGlod();
        // Closed without waiting for the countdown, because only the two counters matter here.
        WaitOverlay(h).Close();
        Settle(h, w);
        Assert.Equal(10, w.Settings.TTAdLockCount);
        Assert.Equal(11, w.Settings.WatchAdCount);

        // Moves the clock without stepping frames. Thirty seconds short of twelve hours the lock
        // must hold; the further 60 s pass the reset time.
        h.Clock.Advance(43_200 - 30);
        w.DataStoreUpdate();
        Assert.Equal(10, w.Settings.TTAdLockCount);
        h.Clock.Advance(60);
        w.DataStoreUpdate();
        Assert.Equal(0, GoldWindowDouble.Load(h.Services.Storage)!.TTAdLockCount);
    }

    [Fact]
    public void The_panel_advert_pays_and_marks_the_first_view()
    {
        var (h, w) = Start();
        using var _ = h;
        WaitReady(h);
        w.Btn_AdFreeGold();
        var overlay = WaitOverlay(h);
        h.RunUntil(() => overlay.CountdownDone, what: "the countdown");
        overlay.Close();
        // Waits for the reward dialog instead of the music, as payment is what this button's path
        // is checked for.
        h.RunUntil(() => w.RewardDialogs.Count == 1, what: "the reward");
        Assert.Equal(6, w.Settings.GoldCount);
        Assert.Equal(1, w.Settings.WatchAdCount);
    }
}
