/*
 * Chooses which ad network serves each kind of placement. Init creates the network managers; after
 * that the show methods try their static readiness tests in a fixed order and use the first
 * network that has an ad loaded. Shows return nothing, so callers learn from the matching
 * readiness method whether one can be expected. Rewarded ads can also go through a weighted draw,
 * which picks a network, passes it back to ShowRewardAd and shares lookCount between draws.
 * Subclasses may override the start-up and the rewarded methods.
 */
using L_SDK;

/// <summary>
/// The general channels' chains. Rewarded readiness: the named network for AdMob, TT and GDT, any network
/// otherwise; a show goes to GDT for A_GDT, to the weighted draw for A_Config, else to the first ready of
/// TT, GDT, VIVO, AdMob, Unity, Vungle.
/// </summary>
public class AdAndroid : IAdManagerInterface
{
    public LookCount lookCount = new();

    public virtual void Init()
    {
        // A repeated Init replaces the counter, so the draw does not carry on from what earlier
        // shows recorded.
        lookCount = new LookCount();
        VIVOAdsMgr.Create();
        TTAdsMgr.Create();
        GDTAdsMgr.Create();
        AdmobAdMgr.Create();
        UnityAdMgr.Create();
        VungleAdMgr.Create();
        // Reading Instance is done for its side effect, creating the singleton; the chains written
        // out below do not ask it for an ad.
        _ = HuoXingRenMgr.Instance;
    }

    public void RetryInitSdk() { }

    public bool IsBannerReady() =>
        TTAdsMgr.IsBannerLoadReady() || GDTAdsMgr.IsBannerLoadReady() || VIVOAdsMgr.IsBannerLoadReady() || AdmobAdMgr.IsBannerLoadReady();

    public void ShowBannerAd()
    {
        if (!IsBannerReady()) return;
        // The order is the preference: with both AdMob and VIVO loaded, AdMob shows. IsBannerReady
        // asks VIVO earlier, which makes no difference there because it just needs one yes.
        if (TTAdsMgr.IsBannerLoadReady()) TTAdsMgr.ShowBannerAd();
        else if (GDTAdsMgr.IsBannerLoadReady()) GDTAdsMgr.ShowBannerAd();
        else if (AdmobAdMgr.IsBannerLoadReady()) AdmobAdMgr.ShowBannerAd();
        else if (VIVOAdsMgr.IsBannerLoadReady()) VIVOAdsMgr.ShowBannerAd();
    }

    public void HideBannerAd()
    {
        // All four are told to hide because nothing here records which network showed the banner.
        TTAdsMgr.HideBannerAd();
        GDTAdsMgr.HideBannerAd();
        VIVOAdsMgr.HideBannerAd();
        AdmobAdMgr.HideBannerAd();
    }

    public bool IsCubeReady() =>
        TTAdsMgr.IsCubeAdLoadReady() || GDTAdsMgr.IsCubeAdLoadReady() || AdmobAdMgr.IsCubeAdLoadReady() || VIVOAdsMgr.IsCubeAdLoadReady();

    public void ShowClueAd()
    {
        // Each branch tests its own network, so this needs no IsCubeReady check in front and does
        // nothing when none of the four is loaded.
        if (TTAdsMgr.IsCubeAdLoadReady()) TTAdsMgr.ShowCubeAd();
        else if (GDTAdsMgr.IsCubeAdLoadReady()) GDTAdsMgr.ShowCubeAd();
        else if (AdmobAdMgr.IsCubeAdLoadReady()) AdmobAdMgr.ShowCubeAd();
        else if (VIVOAdsMgr.IsCubeAdLoadReady()) VIVOAdsMgr.ShowCubeAd();
    }

    public void HideClueAd()
    {
        TTAdsMgr.HideCubeAd();
        GDTAdsMgr.HideCubeAd();
        VIVOAdsMgr.HideCubeAd();
        AdmobAdMgr.HideCubeAd();
    }

    /// <summary>
    /// TT is counted by its full-screen video, which is also what ShowInterstitialAd plays for it.
    /// </summary>
    public bool IsInterAdOk() =>
        TTAdsMgr.IsFullScreenVideoAdReady() || GDTAdsMgr.IsInterstitialLoadReady() || AdmobAdMgr.IsInterstitialLoadReady()
        || UnityAdMgr.IsInterstitialLoadReady() || VungleAdMgr.IsInterAdOk() || VIVOAdsMgr.IsInterstitialLoadReady();

    public void ShowInterstitialAd()
    {
        if (TTAdsMgr.IsFullScreenVideoAdReady()) TTAdsMgr.ShowFullScreenVideoAd();
        else if (GDTAdsMgr.IsInterstitialLoadReady()) GDTAdsMgr.ShowIntertertalAd();
        else if (AdmobAdMgr.IsInterstitialLoadReady()) AdmobAdMgr.ShowIntertertalAd();
        else if (UnityAdMgr.IsRewardAdLoadReady()) UnityAdMgr.ShowInterstitialAd(); // tested by the rewarded placement
        else if (VungleAdMgr.IsInterAdOk()) { }
        else if (VIVOAdsMgr.IsInterstitialLoadReady()) VIVOAdsMgr.ShowIntertertalAd();
    }

    /// <summary>
    /// A type without its own case, such as A_VIVO or A_UnityAd, is answered for the whole group,
    /// so true then means that some network is ready, not the one named.
    /// </summary>
    public virtual bool IsRewardAdOk(ADTYPE adtype) => adtype switch
    {
        ADTYPE.A_Admob => AdmobAdMgr.IsRewardAdLoadReady(),
        ADTYPE.A_TTAd => TTAdsMgr.IsRewardAdLoadReady(),
        ADTYPE.A_GDT => GDTAdsMgr.IsRewardAdLoadReady(),
        _ => AnyRewardReady(),
    };

    /// <summary>
    /// Tests the same six networks as the chain at the end of ShowRewardAd, so a network added to
    /// one has to be added to the other.
    /// </summary>
    protected static bool AnyRewardReady() =>
        TTAdsMgr.IsRewardAdLoadReady() || GDTAdsMgr.IsRewardAdLoadReady() || AdmobAdMgr.IsRewardAdLoadReady()
        || UnityAdMgr.IsRewardAdLoadReady() || VungleAdMgr.IsRewardAdOk() || VIVOAdsMgr.IsRewardAdLoadReady();

    /// <summary>
    /// The action is handed to the network that shows; when none is ready it is not called here, so
    /// check IsRewardAdOk before waiting on it. Types other than A_GDT and A_Config do not select a
    /// network: A_Admob with TT loaded plays TT.
    /// </summary>
    public virtual void ShowRewardAd(Action<bool>? action, ADTYPE adtype)
    {
        if (adtype == ADTYPE.A_GDT)
        {
            // The return stands outside the test, so a GDT request ends here even when GDT has
            // nothing loaded, and no other network takes over.
            if (GDTAdsMgr.IsRewardAdLoadReady()) GDTAdsMgr.ShowRewardAd(action);
            return;
        }
        // The draw calls ShowRewardAd again with the type it chose, so it must come back with
        // something other than A_Config or the two methods would call each other without end.
        if (adtype == ADTYPE.A_Config) { ShowRewardAdConfig(action); return; }
        if (TTAdsMgr.IsRewardAdLoadReady()) TTAdsMgr.ShowRewardAd(action);
        else if (GDTAdsMgr.IsRewardAdLoadReady()) GDTAdsMgr.ShowRewardAd(action);
        else if (VIVOAdsMgr.IsRewardAdLoadReady()) VIVOAdsMgr.ShowRewardAd(action);
        else if (AdmobAdMgr.IsRewardAdLoadReady()) AdmobAdMgr.ShowRewardAd(action);
        else if (UnityAdMgr.IsRewardAdLoadReady()) UnityAdMgr.ShowRewardAd(action);
        else if (VungleAdMgr.IsRewardAdOk()) VungleAdMgr.ShowRewardAd(action);
    }

    /// <summary>The weighted draw among the configured networks that are ready, with the play-count limit.</summary>
    public virtual void ShowRewardAdConfig(Action<bool>? action) =>
        ShowRewardAd(action, WeightedRewardChoice.Choose(lookCount, IsRewardAdOk, IsRewardAdOk2));

    /// <summary>A draw among the other ready networks, 30 for the AdMob class and 10 for the rest.</summary>
    public ADTYPE GetRewardOkExclude(ADTYPE adtype) => WeightedRewardChoice.Exclude(adtype, IsRewardAdOk2);

    /// <summary>
    /// Not virtual, so a subclass that overrides IsRewardAdOk changes just one of the two tests
    /// handed to the draw.
    /// </summary>
    public bool IsRewardAdOk2(ADTYPE adtype) => WeightedRewardChoice.IsReady(adtype);

    public int GetAdLoacWeight(ADTYPE adtype) => WeightedRewardChoice.Weight(adtype);

    /// <summary>
    /// Full-screen video and feed ads exist for TT alone in this class, so these forward without a
    /// chain or a readiness test; callers ask the matching Ready method first.
    /// </summary>
    public void ShowFullScreenVideoAd() => TTAdsMgr.ShowFullScreenVideoAd();
    public bool IsFullScreenVideoAdReady() => TTAdsMgr.IsFullScreenVideoAdReady();
    public void ShowExpressFeedAd() => TTAdsMgr.ShowExpressFeedAd();
    public void HideExpressFeedAd() => TTAdsMgr.HideExpressFeedAd();
    public bool IsExpressFeedReady() => TTAdsMgr.IsExpressFeedReady();
}
