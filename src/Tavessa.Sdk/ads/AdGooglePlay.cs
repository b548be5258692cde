/// <summary>
/// The Google Play channel's chains: AdMob, Unity and Vungle; readiness and shows ignore the requested network,
/// and there is no weighted draw.
/// </summary>
public sealed class AdGooglePlay : IAdManagerInterface
{
    public void Init()
    {
        // Readiness is read from these managers at each call, so Init has to run before the other
        // members can offer anything.
        AdmobAdMgr.Create();
        UnityAdMgr.Create();
        VungleAdMgr.Create();
    }

    public void RetryInitSdk() { }
    public bool IsBannerReady() => AdmobAdMgr.IsBannerLoadReady();
    public bool IsCubeReady() => AdmobAdMgr.IsCubeAdLoadReady();
    /// <summary>
    /// The test comes first because AdmobAdMgr.ShowBannerAd hides the banner while its ready flag
    /// is down; a call made too early therefore leaves the banner as it is.
    /// </summary>
    public void ShowBannerAd() { if (AdmobAdMgr.IsBannerLoadReady()) AdmobAdMgr.ShowBannerAd(); }
    public void HideBannerAd() => AdmobAdMgr.HideBannerAd();
    public void ShowClueAd() { if (AdmobAdMgr.IsCubeAdLoadReady()) AdmobAdMgr.ShowCubeAd(); }
    public void HideClueAd() => AdmobAdMgr.HideCubeAd();

    /// <summary>
    /// Tells only whether an advert is loaded; the cool-down between interstitials is kept by
    /// AdManager and plays no part here.
    /// </summary>
    public bool IsInterAdOk() =>
        UnityAdMgr.IsInterstitialLoadReady() || VungleAdMgr.IsInterAdOk() || AdmobAdMgr.IsInterstitialLoadReady();

    public void ShowInterstitialAd()
    {
        if (AdmobAdMgr.IsInterstitialLoadReady()) AdmobAdMgr.ShowIntertertalAd();
        else if (UnityAdMgr.IsRewardAdLoadReady()) UnityAdMgr.ShowInterstitialAd();
    }

    public bool IsRewardAdOk(ADTYPE adtype) =>
        UnityAdMgr.IsRewardAdLoadReady() || VungleAdMgr.IsRewardAdOk() || AdmobAdMgr.IsRewardAdLoadReady();

    /// <summary>
    /// At most one network shows, the first one ready in this order. When none is ready nothing
    /// happens and action is not called, so a caller cannot wait on it to learn that the request
    /// ended.
    /// </summary>
    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype)
    {
        if (AdmobAdMgr.IsRewardAdLoadReady()) AdmobAdMgr.ShowRewardAd(action);
        else if (UnityAdMgr.IsRewardAdLoadReady()) UnityAdMgr.ShowRewardAd(action);
        else if (VungleAdMgr.IsRewardAdOk()) VungleAdMgr.ShowRewardAd(action);
        else if (TTAdsMgr.IsRewardAdLoadReady()) TTAdsMgr.ShowRewardAd(action);
    }

    public void ShowRewardAdConfig(Action<bool>? action) { }
    public void ShowFullScreenVideoAd() { }
    public bool IsFullScreenVideoAdReady() => false;
    public void ShowExpressFeedAd() { }
    public void HideExpressFeedAd() { }
    public bool IsExpressFeedReady() => false;
}
