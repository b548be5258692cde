/*
 * Checks which network AdIOS picks for rewarded videos, banners and interstitials. Each test
 * builds the harness, calls Init on a new AdIOS and runs frames until the wanted adverts report
 * ready, since they are not there at once. The choice is then read from the caption of the
 * overlay, which names the network shown. Settings have to be changed before the harness is built,
 * because they are passed to its constructor.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class AdIOSTests
{
    [Theory]
    [InlineData("en-US", ADTYPE.A_Auto, true, true, "A_Admob")]
    [InlineData("en-US", ADTYPE.A_UnityAd, true, true, "A_UnityAd")] // a named network is honoured, unlike the general chain
    [InlineData("en-US", ADTYPE.A_GDT, true, true, null)]
    [InlineData("zh-CN", ADTYPE.A_Auto, false, true, "A_UnityAd")]
    [InlineData("zh-CN", ADTYPE.A_Admob, false, true, null)]
    public void Rewarded_videos_follow_the_named_network_or_the_languages_order(string language, ADTYPE adtype, bool admob, bool unity, string? shown)
    {
        var settings = SdkHarness.DefaultSettings();
        if (!admob) settings.Admob.Fill = 0;
        if (!unity) settings.Unity.Fill = 0;
        using var h = new SdkHarness(settings, language);
        var ios = new AdIOS();
        ios.Init();
        // A network without fill is left out of the wait: with admob false the first half is true
        // at once, and only the Unity video is awaited.
        h.RunUntil(() => (!admob || AdmobAdMgr.IsRewardAdLoadReady()) && (!unity || UnityAdMgr.IsRewardAdLoadReady()), what: "the videos");
        Assert.Equal(admob, ios.IsRewardAdOk(ADTYPE.A_Admob));
        // Holds in every row, because each leaves at least one network with a video.
        Assert.True(ios.IsRewardAdOk(ADTYPE.A_Auto));

        ios.ShowRewardAd(_ => { }, adtype);
        h.Frames(3);
        // For a null row another network may well be ready: zh-CN with A_Admob has a Unity video,
        // yet nothing is shown in its place.
        if (shown == null) Assert.Null(SdkPlatform.AdNetwork.CurrentOverlay);
        else
        {
            h.RunUntil(() => SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the overlay");
            Assert.Contains(shown, SdkPlatform.AdNetwork.CurrentOverlay!.Caption);
        }
    }

    [Fact]
    public void Banners_and_interstitials_come_from_the_mobile_network_first_outside_chinese()
    {
        using var h = new SdkHarness();
        var ios = new AdIOS();
        ios.Init();
        h.RunUntil(() => AdmobAdMgr.IsBannerLoadReady() && AdmobAdMgr.IsInterstitialLoadReady() && UnityAdMgr.IsInterstitialLoadReady(), what: "the adverts");
        Assert.True(ios.IsBannerReady() && ios.IsCubeReady() && ios.IsInterAdOk());
        ios.ShowBannerAd();
        h.Frame();
        Assert.Contains(h.World.Find(SdkCanvas.ObjectName)!.GetComponentsInChildren<AdBanner>(), b => b.IsShown && b.Unit.Kind == AdKind.Banner);
        ios.ShowInterstitialAd();
        h.RunUntil(() => SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the interstitial");
        Assert.Contains("A_Admob", SdkPlatform.AdNetwork.CurrentOverlay!.Caption);
        // The first wait covered only Unity's interstitial, while GetRewardOkExclude looks for a
        // ready video, so that is awaited separately.
        h.RunUntil(UnityAdMgr.IsRewardAdLoadReady, what: "the placement's video");
        Assert.Equal(ADTYPE.A_UnityAd, ios.GetRewardOkExclude(ADTYPE.A_Admob)); // the only other ready network
    }
}
