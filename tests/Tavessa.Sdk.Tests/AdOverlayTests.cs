/*
 * Plays adverts through the real SDK managers and taps the drawn overlay and banners with scripted
 * input. Start builds the harness, the tap script and a double of the gold window; RunUntil then
 * steps the game until an advert is loaded, shown or closed. Outcomes are read from the gold
 * count, the network's event list, the scene objects and the number of taps that got through to
 * the game. The ad callbacks and SDK texts are static, so these tests rely on running one at a
 * time.
 */
using System.Numerics;
using L_SDK.Platform;
using Tavessa.Engine.UI;

namespace Tavessa.Sdk.Tests;

/// <summary>The drawn advert overlay, interstitial and banners, tapped through the event system.</summary>
public class AdOverlayTests
{
    /// <summary>
    /// The order matters: configure has to change the settings before the harness is built from
    /// them, and the tap script is attached before the SDK starts. The double comes last and puts
    /// its own handler in AdManager.OnRewardClose. The caller owns the harness and must dispose it.
    /// </summary>
    private static (SdkHarness, GoldWindowDouble, TapScript) Start(Action<SdkSettings>? configure = null)
    {
        var settings = SdkHarness.DefaultSettings();
        configure?.Invoke(settings);
        var h = new SdkHarness(settings);
        var taps = new TapScript(h);
        h.InitSdk();
        return (h, new GoldWindowDouble(h.Services.Storage), taps);
    }

    /// <summary>
    /// Steps the game until an overlay exists, which is why the result can be returned as non-null;
    /// if none appears, RunUntil is given the name of what was awaited.
    /// </summary>
    private static AdOverlay WaitOverlay(SdkHarness h)
    {
        h.RunUntil(() => SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the advert overlay");
        return SdkPlatform.AdNetwork.CurrentOverlay!;
    }

    /// <summary>Presses the free-gold button once the mobile network's video is there, and waits for its overlay.</summary>
    private static void WatchFromGoldButton(SdkHarness h, GoldWindowDouble w)
    {
        // Pressing too early would find no advert ready: the double would only add its "5005" text
        // and no overlay would ever open.
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "the video");
        w.Btn_FreeGlod();
        WaitOverlay(h);
    }

    /// <summary>
    /// The double sets MusicPaused when it starts an advert and clears it in its OnRewardClose
    /// handler, so this waits for the close to be reported. It cannot be used once a test has
    /// replaced that handler.
    /// </summary>
    private static void Settle(SdkHarness h, GoldWindowDouble w)
    {
        h.RunUntil(() => !w.MusicPaused, what: "RewardClose");
        h.Frames(2);
    }

    [Fact]
    public void Closing_the_video_early_by_its_button_forfeits_the_reward_and_no_tap_reaches_the_game()
    {
        var (h, w, taps) = Start();
        // The harness came out of a tuple, so this extra variable is what disposes it when the
        // test ends.
        using var _ = h;
        WatchFromGoldButton(h, w);
        // The two tap-at steps aim at bare points instead of a named button; together with the tap
        // on Close they must leave GameTaps at zero.
        taps.Play("""
            expect text //AdOverlay/m_Title "Test advert · Rewarded video"
            expect text //AdOverlay/m_Countdown "Reward in 1 s"
            expect text //AdOverlay/Btn_Close "Close"
            tap-at 0 0
            tap-at -500 -280
            tap //AdOverlay/Btn_Close
            """);
        Settle(h, w);
        // Five is the starting gold. The double pays one whatever result its callback is given, so
        // an unchanged count means the callback was not run at all.
        Assert.Equal(5, w.Settings.GoldCount);
        Assert.Equal(0, taps.GameTaps);
        Assert.Null(h.World.FindActiveByName(AdOverlay.ObjectName));
        Assert.Null(h.World.FindActiveByName(AdOverlay.SkipButtonName)); // the mobile network has no skip
        Assert.Equal(new[] { "Loaded", "Shown", "Closed" },
            SdkPlatform.AdNetwork.Admob.Events.Where(e => e.Kind == AdKind.Rewarded).Select(e => e.What).Take(3));
    }

    [Fact]
    public void A_video_watched_to_the_end_says_so_and_pays_when_closed()
    {
        var (h, w, taps) = Start();
        using var _ = h;
        WatchFromGoldButton(h, w);
        taps.Play("""
            until text //AdOverlay/m_Countdown "Reward earned" 3
            tap //AdOverlay/Btn_Close
            """);
        Settle(h, w);
        // Reads the saved file instead of the object in memory, so it also proves that the
        // payment, 5 + 1 = 6, was stored.
        Assert.Equal(6, GoldWindowDouble.Load(h.Services.Storage)!.GoldCount);
        // Skips the leading "Loaded" event and compares the next three, so the reward has to be
        // reported before the close.
        Assert.Equal(new[] { "Shown", "RewardEarned", "Closed" },
            SdkPlatform.AdNetwork.Admob.Events.Where(e => e.Kind == AdKind.Rewarded).Select(e => e.What).Skip(1).Take(3));
    }

    [Fact]
    public void The_placement_networks_skip_button_reports_a_skip_without_reward()
    {
        // With no fill the mobile network has no video to offer, so the automatic choice has to
        // fall to the placement network.
        var (h, w, taps) = Start(s => s.Admob.Fill = 0);
        using var _ = h;
        h.RunUntil(UnityAdMgr.IsRewardAdLoadReady, what: "the placement");
        w.Btn_FreeGlod();
        WaitOverlay(h);
        taps.Play("""
            expect text //AdOverlay/m_Title "Test advert · Rewarded video"
            tap //AdOverlay/Btn_Skip
            """);
        Settle(h, w);
        Assert.Equal(5, w.Settings.GoldCount);
        var events = SdkPlatform.AdNetwork.Unity.Events.Where(e => e.UnitId == UnityAdMgr.UnityRewardPlaceId).Select(e => e.What).ToList();
        Assert.Equal(new[] { "Loaded", "Shown", "Skipped", "Closed" }, events.Take(4));
    }

    [Fact]
    public void An_interstitial_has_no_reward_line_and_its_close_resumes_the_game()
    {
        var (h, w, taps) = Start(s => s.Unity.Fill = 0);
        using var _ = h;
        h.RunUntil(AdmobAdMgr.IsInterstitialLoadReady, what: "the interstitial");
        var closes = 0;
        // Replaces the handler the double installed, so the test waits on this counter instead of
        // on Settle.
        AdManager.OnRewardClose = () => closes++;
        AdManager.Instance!.ShowInterstitialAd();
        WaitOverlay(h);
        taps.Play("""
            expect text //AdOverlay/m_Title "Test advert · Interstitial"
            expect text //AdOverlay/m_Countdown "Ends in 1 s"
            until text //AdOverlay/m_Countdown "Advert finished" 3
            tap //AdOverlay/Btn_Close
            """);
        h.RunUntil(() => closes == 1, what: "the close");
        Assert.Null(h.World.FindActiveByName("m_Hint"));
    }

    [Fact]
    public void Banners_show_as_labelled_strips_at_the_bottom_and_in_the_centre_only_while_asked_for()
    {
        var (h, _, taps) = Start();
        using var __ = h;
        h.RunUntil(() => AdmobAdMgr.IsBannerLoadReady() && AdmobAdMgr.IsCubeAdLoadReady(), what: "the banners");
        var banners = h.World.Find(SdkCanvas.ObjectName)!.GetComponentsInChildren<AdBanner>();
        var bottom = banners.Single(b => b.Unit.Kind == AdKind.Banner);
        var square = banners.Single(b => b.Unit.Kind == AdKind.Rect);
        // Being loaded must not be enough to show a banner; each waits for its own Show call.
        Assert.False(bottom.IsShown || square.IsShown);

        AdManager.Instance!.ShowBannerAd();
        AdManager.Instance.ShowClueAd();
        h.Frame();
        Assert.True(bottom.IsShown && square.IsShown);
        Assert.Equal("Test advert · A_Admob · Banner", bottom.Caption);
        Assert.Equal("Test advert · A_Admob · Square banner", square.Caption);
        // What the player reads names no network and no unit.
        var shown = h.World.Find(SdkCanvas.ObjectName)!.GetComponentsInChildren<Tavessa.Engine.UI.Text>().Select(t => t.Content).ToList();
        Assert.Contains("Test advert · Banner", shown);
        Assert.DoesNotContain(shown, t => t.Contains("A_Admob") || t.Contains(bottom.Unit.UnitId));
        // The canvas is centred on the origin with y pointing up, so its bottom edge is at minus
        // half its height. On a canvas 640 high that is -320, and the strip's centre is expected
        // 45 above it, at -275.
        var canvasBottom = -h.World.Screen.CanvasSize.Y / 2;
        Assert.Equal(canvasBottom + 45, CentreY(bottom), 1);
        Assert.Equal(0, CentreY(square), 1);

        AdManager.Instance.HideBannerAd();
        h.Frame();
        Assert.False(bottom.IsShown);
        Assert.True(square.IsShown);
        taps.Play("tap-at 0 -300"); // where the bottom strip was: the game gets it again
        Assert.Equal(1, taps.GameTaps);
    }

    /// <summary>
    /// Takes the centre of the strip's rectangle through its transform, so the result does not
    /// depend on where the strip's pivot is.
    /// </summary>
    private static float CentreY(AdBanner banner)
    {
        var strip = banner.Transform.Find(AdBanner.StripName)!;
        return strip.TransformPoint(new Vector3(strip.Rect.Center, 0)).Y;
    }

    [Fact]
    public void Labels_follow_the_games_language_and_its_own_texts_where_it_has_them()
    {
        var (h, w, taps) = Start();
        using var _ = h;
        // Both hooks are set before the overlay opens. The lookup knows only sdk_close, so the
        // title and countdown must fall back to the SDK's own Japanese wording, while the button
        // takes the game's.
        SdkTexts.GameLanguage = () => 6;
        SdkTexts.GameLookup = key => key == "sdk_close" ? "戻る" : null;
        WatchFromGoldButton(h, w);
        taps.Play("""
            expect text //AdOverlay/m_Title "テスト広告 · リワード動画"
            expect text //AdOverlay/m_Countdown "あと 1 秒で報酬"
            expect text //AdOverlay/Btn_Close "戻る"
            """);
    }

    [Fact]
    public void The_sdk_canvas_stays_the_last_root_and_follows_the_games_scaler()
    {
        using var h = new SdkHarness();
        // A square screen makes the width and height ratios differ, 800/1136 ≈ 0.70 against
        // 800/640 = 1.25, so the match value has a visible effect on the scale factor.
        h.World.Screen.ScreenSize = new Vector2(800, 800);
        var sdkCanvas = SdkCanvas.Of(h.World);
        var game = new Tavessa.Engine.GameObject("UIRoot", h.World);
        game.AddComponent<Canvas>();
        var scaler = game.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.25f;
        // The game's root was made after the SDK canvas and so is last for now; this confirms that
        // the next frame really has something to reorder.
        Assert.NotEqual(sdkCanvas.GameObject, h.World.Roots[^1]);
        h.Frame();
        Assert.Equal(sdkCanvas.GameObject, h.World.Roots[^1]);
        Assert.Equal(0.25f, sdkCanvas.GameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(CanvasScaler.ComputeScaleFactor(new Vector2(800, 800), new Vector2(1136, 640), 0.25f), h.World.Screen.ScaleFactor);
        // Asking again must return the existing canvas and not build a second one.
        Assert.Same(sdkCanvas, SdkCanvas.Of(h.World));
    }
}
