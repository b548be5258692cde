/*
 * Routes each advert format to one network by testing readiness at the moment of the call. Init
 * creates the network managers and has to run first. Banner, square and interstitial adverts are
 * lists of readiness test and show call pairs, which First walks until one is ready. Rewarded
 * videos go through ShowRewardAd, which takes a named network, a weighted draw or an ordered chain
 * and ends in ShowReward. The only state held here is lookCount, which is passed to the draw.
 */
using L_SDK;

/// <summary>
/// The iOS builds' chains, here for completeness (the desktop makes the general or Google Play one). The order
/// follows the system language: Chinese Simplified tries TT and GDT first, every other language AdMob first.
/// A named network (GDT, TT, AdMob, Unity, Vungle) shows only itself; A_Config draws by weight.
/// </summary>
public sealed class AdIOS : IAdManagerInterface
{
    /// <summary>
    /// Passed to every weighted draw by ShowRewardAdConfig; Init puts a new one in place, so a
    /// second Init drops what the old one held.
    /// </summary>
    public LookCount lookCount = new();

    /// <summary>
    /// Worked out on every call and not stored, so the order of networks is not fixed at Init.
    /// </summary>
    private static bool Chinese => Tools.SystemLanguageIs(SystemLanguageKind.ChineseSimplified);

    /// <summary>
    /// All five networks are created whatever the language is, because the language changes only
    /// the order in which they are tried.
    /// </summary>
    public void Init()
    {
        lookCount = new LookCount();
        AdmobAdMgr.Create();
        TTAdsMgr.Create();
        GDTAdsMgr.Create();
        UnityAdMgr.Create();
        VungleAdMgr.Create();
    }

    public void RetryInitSdk() { }

    /// <summary>
    /// The order of these tests does not matter, but the set of networks has to match the one in
    /// ShowBannerAd, or a true answer could be followed by no banner.
    /// </summary>
    public bool IsBannerReady() => AdmobAdMgr.IsBannerLoadReady() || TTAdsMgr.IsBannerLoadReady() || GDTAdsMgr.IsBannerLoadReady();

    /// <summary>
    /// Building the array calls nothing; First runs the tests one by one. With a language other
    /// than Chinese Simplified, AdMob not ready and GDT ready, GDT is shown and TT is not asked.
    /// </summary>
    public void ShowBannerAd() => First(Chinese
        ? new[] { Banner(ADTYPE.A_TTAd), Banner(ADTYPE.A_GDT), Banner(ADTYPE.A_Admob) }
        : new[] { Banner(ADTYPE.A_Admob), Banner(ADTYPE.A_GDT), Banner(ADTYPE.A_TTAd) });

    /// <summary>
    /// Hides on all three networks, because nothing records which one First picked.
    /// </summary>
    public void HideBannerAd()
    {
        AdmobAdMgr.HideBannerAd();
        TTAdsMgr.HideBannerAd();
        GDTAdsMgr.HideBannerAd();
    }

    public bool IsCubeReady() => AdmobAdMgr.IsCubeAdLoadReady() || TTAdsMgr.IsCubeAdLoadReady() || GDTAdsMgr.IsCubeAdLoadReady();

    public void ShowClueAd() => First(Chinese
        ? new[] { Cube(ADTYPE.A_TTAd), Cube(ADTYPE.A_GDT), Cube(ADTYPE.A_Admob) }
        : new[] { Cube(ADTYPE.A_Admob), Cube(ADTYPE.A_GDT), Cube(ADTYPE.A_TTAd) });

    public void HideClueAd()
    {
        AdmobAdMgr.HideCubeAd();
        TTAdsMgr.HideCubeAd();
        GDTAdsMgr.HideCubeAd();
    }

    public bool IsInterAdOk() =>
        TTAdsMgr.IsFullScreenVideoAdReady() || GDTAdsMgr.IsInterstitialLoadReady() || AdmobAdMgr.IsInterstitialLoadReady()
        || UnityAdMgr.IsInterstitialLoadReady() || VungleAdMgr.IsInterAdOk();

    /// <summary>
    /// TT takes part with its full-screen video, the same one that ShowFullScreenVideoAd shows
    /// directly.
    /// </summary>
    public void ShowInterstitialAd()
    {
        (Func<bool>, Action) tt = (TTAdsMgr.IsFullScreenVideoAdReady, TTAdsMgr.ShowFullScreenVideoAd);
        (Func<bool>, Action) gdt = (GDTAdsMgr.IsInterstitialLoadReady, GDTAdsMgr.ShowIntertertalAd);
        (Func<bool>, Action) admob = (AdmobAdMgr.IsInterstitialLoadReady, AdmobAdMgr.ShowIntertertalAd);
        (Func<bool>, Action) unity = (UnityAdMgr.IsRewardAdLoadReady, UnityAdMgr.ShowInterstitialAd); // tested by the rewarded placement
        (Func<bool>, Action) vungle = (VungleAdMgr.IsInterAdOk, () => { });
        First(Chinese ? new[] { tt, gdt, admob, unity, vungle } : new[] { admob, unity, vungle, gdt, tt });
    }

    /// <summary>
    /// A named network answers for itself: A_GDT gives false while only AdMob is ready. Any other
    /// value, A_Auto and A_Config included, gives true as soon as one of the five is ready.
    /// </summary>
    public bool IsRewardAdOk(ADTYPE adtype) => adtype switch
    {
        ADTYPE.A_GDT or ADTYPE.A_TTAd or ADTYPE.A_Admob or ADTYPE.A_UnityAd or ADTYPE.A_VungleAd => WeightedRewardChoice.IsReady(adtype),
        _ => AnyRewardReady(),
    };

    private static bool AnyRewardReady() =>
        WeightedRewardChoice.IsReady(ADTYPE.A_Admob) || WeightedRewardChoice.IsReady(ADTYPE.A_TTAd) || WeightedRewardChoice.IsReady(ADTYPE.A_GDT)
        || WeightedRewardChoice.IsReady(ADTYPE.A_UnityAd) || WeightedRewardChoice.IsReady(ADTYPE.A_VungleAd);

    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype)
    {
        switch (adtype)
        {
            case ADTYPE.A_GDT or ADTYPE.A_TTAd or ADTYPE.A_Admob or ADTYPE.A_UnityAd or ADTYPE.A_VungleAd:
                // There is no fallback to another network: if the named one is not ready, nothing
                // is shown and action is not called.
                if (WeightedRewardChoice.IsReady(adtype)) ShowReward(adtype, action);
                return;
            case ADTYPE.A_Config:
                ShowRewardAdConfig(action);
                return;
        }
        // Reached by A_Auto and any value without a case above. If only Unity and GDT are ready,
        // Chinese Simplified gets GDT and other languages get Unity.
        var order = Chinese
            ? new[] { ADTYPE.A_TTAd, ADTYPE.A_GDT, ADTYPE.A_Admob, ADTYPE.A_UnityAd, ADTYPE.A_VungleAd }
            : new[] { ADTYPE.A_Admob, ADTYPE.A_UnityAd, ADTYPE.A_VungleAd, ADTYPE.A_GDT, ADTYPE.A_TTAd };
        foreach (var type in order)
        {
            if (!WeightedRewardChoice.IsReady(type)) continue;
            ShowReward(type, action);
            return;
        }
    }

    /// <summary>
    /// Draws a network, then goes back into ShowRewardAd with it, where readiness is tested again.
    /// The draw must not give A_Config, or the two methods would keep calling each other;
    /// AdConfigReader drops that key from the configured candidates.
    /// </summary>
    public void ShowRewardAdConfig(Action<bool>? action) =>
        ShowRewardAd(action, WeightedRewardChoice.Choose(lookCount, IsRewardAdOk, WeightedRewardChoice.IsReady));

    public ADTYPE GetRewardOkExclude(ADTYPE adtype) => WeightedRewardChoice.Exclude(adtype, WeightedRewardChoice.IsReady);

    /// <summary>
    /// Does not test readiness itself, so ShowRewardAd does that before each call. A type without a
    /// case shows nothing.
    /// </summary>
    private static void ShowReward(ADTYPE type, Action<bool>? action)
    {
        switch (type)
        {
            case ADTYPE.A_GDT: GDTAdsMgr.ShowRewardAd(action); break;
            case ADTYPE.A_TTAd: TTAdsMgr.ShowRewardAd(action); break;
            case ADTYPE.A_Admob: AdmobAdMgr.ShowRewardAd(action); break;
            case ADTYPE.A_UnityAd: UnityAdMgr.ShowRewardAd(action); break;
            case ADTYPE.A_VungleAd: VungleAdMgr.ShowRewardAd(action); break;
        }
    }

    /// <summary>
    /// Returns the methods uncalled, so readiness is read only when First reaches the pair. The
    /// last arm gives AdMob for every type other than TT and GDT, so a new network needs its own
    /// arm.
    /// </summary>
    private static (Func<bool> Ready, Action Show) Banner(ADTYPE type) => type switch
    {
        ADTYPE.A_TTAd => (TTAdsMgr.IsBannerLoadReady, TTAdsMgr.ShowBannerAd),
        ADTYPE.A_GDT => (GDTAdsMgr.IsBannerLoadReady, GDTAdsMgr.ShowBannerAd),
        _ => (AdmobAdMgr.IsBannerLoadReady, AdmobAdMgr.ShowBannerAd),
    };

    private static (Func<bool> Ready, Action Show) Cube(ADTYPE type) => type switch
    {
        ADTYPE.A_TTAd => (TTAdsMgr.IsCubeAdLoadReady, TTAdsMgr.ShowCubeAd),
        ADTYPE.A_GDT => (GDTAdsMgr.IsCubeAdLoadReady, GDTAdsMgr.ShowCubeAd),
        _ => (AdmobAdMgr.IsCubeAdLoadReady, AdmobAdMgr.ShowCubeAd),
    };

    /// <summary>Shows the first that is ready, in the order given.</summary>
    private static void First(IEnumerable<(Func<bool> Ready, Action Show)> chain)
    {
        foreach (var (ready, show) in chain)
        {
            // Leaving after the first show keeps a second network from showing as well. If none is
            // ready the loop just ends, and the caller is not told.
            if (!ready()) continue;
            show();
            return;
        }
    }

    /// <summary>
    /// The full-screen video and feed members below go straight to TT, with no chain and no
    /// readiness test of their own.
    /// </summary>
    public void ShowFullScreenVideoAd() => TTAdsMgr.ShowFullScreenVideoAd();
    public bool IsFullScreenVideoAdReady() => TTAdsMgr.IsFullScreenVideoAdReady();
    public void ShowExpressFeedAd() => TTAdsMgr.ShowExpressFeedAd();
    public void HideExpressFeedAd() => TTAdsMgr.HideExpressFeedAd();
    public bool IsExpressFeedReady() => TTAdsMgr.IsExpressFeedReady();
}
