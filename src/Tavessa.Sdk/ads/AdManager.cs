/*
 * Fronts the platform advert code with a component that Create places under the SDK root and
 * initialises at once. Init chooses the implementation, and the show, hide and readiness calls
 * pass through to it. Update runs the interstitial cool-down, whose flag and counter are shared
 * with the WaitTime methods. OnRewardClose is static, so a handler can be set without an instance
 * and stays until it is replaced or ResetStatics clears it.
 */
using L_SDK;
using Tavessa.Engine;

/// <summary>
/// The one entry point for adverts, on "AdManager" under "L_SDK". It reads the ad configuration, picks the
/// platform implementation by channel and forwards to it; it counts down the interstitial cool-down and
/// turns "RewardClose" into <see cref="OnRewardClose"/>. With no implementation every call does nothing.
/// </summary>
public sealed class AdManager : Component
{
    public const string ObjectName = "AdManager";
    private static AdManager? _instance;

    public bool m_IsRewardRing;
    public bool m_IsInterstitial;
    public bool isBannerShow;
    /// <summary>
    /// True once the wait has run out; it stays true, with the countdown halted, until
    /// ShowInterstitialAd_WaitTime spends it.
    /// </summary>
    public bool isInterstitialWaitTimeOK;
    public static Action? OnRewardClose;
    public IAdManagerInterface? m_IAd;
    /// <summary>
    /// The value the countdown is reloaded with after it runs out. Unless SetInterstitialAdWaitTime
    /// is called, the first wait is 180 and later ones are 5.
    /// </summary>
    public float waitTime = 5;
    public float interstitialAdWaitTime = 180;

    /// <summary>
    /// A destroyed manager reads as null, so callers using ?. skip it instead of reaching a dead
    /// component.
    /// </summary>
    public static AdManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public static void Create()
    {
        // IsInstalled is tested before World is read; with no platform or no SDK root, Create logs
        // a warning and leaves the instance as it was.
        var root = L_SDK.Platform.SdkPlatform.IsInstalled ? L_SDK.Platform.SdkPlatform.World.Find(LSDK.ObjectName) : null;
        if (root == null)
        {
            Log.Warning("====== new AdManager error! =========");
            return;
        }
        var go = new GameObject(ObjectName, root.Transform);
        _instance = go.AddComponent<AdManager>();
        _instance.Init();
    }

    public void Init()
    {
        AdRandomCtr.InitRandomConfig(null);
        isInterstitialWaitTimeOK = false;
        // The channel is read only here, so a later change of ChannelName does not swap the
        // implementation.
        m_IAd = LSDK.ChannelName == "GooglePlay" ? new AdGooglePlay() : new AdAndroid();
        m_IAd.Init();
        EventCenter.AddEvent(this, EventCenter.RewardClose, _ =>
        {
            Log.Debug("==================:激励广告关闭回调!");
            OnRewardClose?.Invoke();
        });
    }

    protected override void Update()
    {
        if (interstitialAdWaitTime > 0 && !isInterstitialWaitTimeOK)
        {
            interstitialAdWaitTime -= Time.DeltaTime;
            // With a wait of 480, the counter falls by each frame's delta until it drops below
            // zero; the flag then goes up and the counter returns to 480, where it rests until the
            // flag is spent.
            if (interstitialAdWaitTime < 0)
            {
                isInterstitialWaitTimeOK = true;
                interstitialAdWaitTime = waitTime;
            }
        }
    }

    public void RetryInitSdk() => m_IAd?.RetryInitSdk();

    /// <summary>
    /// Replaces both the running countdown and the reload value. The flag is untouched, so a wait
    /// that has already run out still allows one interstitial.
    /// </summary>
    public void SetInterstitialAdWaitTime(float t)
    {
        waitTime = t;
        interstitialAdWaitTime = t;
    }

    public bool IsBannerReady() => m_IAd?.IsBannerReady() ?? false;
    public bool IsCubeReady() => m_IAd?.IsCubeReady() ?? false;
    public bool IsInterAdOk() => m_IAd?.IsInterAdOk() ?? false;

    public bool IsInterAd_WaitTimeOk()
    {
        // Asking does not spend the flag, so this can be polled; the wait must be over and the
        // implementation must also report an advert ready.
        if (isInterstitialWaitTimeOK) return IsInterAdOk();
        Log.Debug("=========插页剩余等待时间================ " + interstitialAdWaitTime);
        return false;
    }

    public bool IsRewardAdOk(ADTYPE adtype) => m_IAd?.IsRewardAdOk(adtype) ?? false;

    public void ShowBannerAd()
    {
        Log.Debug("-------------------------显示 底部横条广告-------------");
        m_IAd?.ShowBannerAd();
        isBannerShow = true;
    }

    public void HideBannerAd()
    {
        Log.Debug("-------------------------隐藏 底部横条广告-------------");
        isBannerShow = false;
        m_IAd?.HideBannerAd();
    }

    public void ShowClueAd()
    {
        Log.Debug("-------------------------显示 中间方形广告-------------");
        m_IAd?.ShowClueAd();
    }

    public void HideClueAd()
    {
        Log.Debug("-------------------------隐藏 中间方形广告-------------");
        m_IAd?.HideClueAd();
    }

    public void ShowInterstitialAd_WaitTime()
    {
        if (isInterstitialWaitTimeOK)
        {
            // Spending the flag lets Update count again from the reloaded value.
            // ShowInterstitialAd called directly neither checks nor restarts the cool-down.
            isInterstitialWaitTimeOK = false;
            ShowInterstitialAd();
        }
        else Log.Debug("=========插页剩余等待时间================" + interstitialAdWaitTime);
    }

    public void ShowInterstitialAd() => m_IAd?.ShowInterstitialAd();
    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype) => m_IAd?.ShowRewardAd(action, adtype);
    public void ShowRewardAd2() => ShowRewardAd(null, ADTYPE.A_Auto);
    public void ShowRewardAdConfig(Action<bool>? action) { }
    public void ShowFullScreenVideoAd() => m_IAd?.ShowFullScreenVideoAd();
    public bool IsFullScreenVideoAdReady() => m_IAd?.IsFullScreenVideoAdReady() ?? false;
    public void ShowExpressFeedAd() => m_IAd?.ShowExpressFeedAd();
    public void HideExpressFeedAd() => m_IAd?.HideExpressFeedAd();
    public bool IsExpressFeedReady() => m_IAd?.IsExpressFeedReady() ?? false;
    public bool CanShowPause() => true;

    public static void ExitGame()
    {
        OPPOAdsMgr.OnExit();
        VIVOAdsMgr.OnExit();
    }

    /// <summary>
    /// The static handler would otherwise carry over into the next run and call into objects of the
    /// previous one.
    /// </summary>
    internal static void ResetStatics()
    {
        _instance = null;
        OnRewardClose = null;
    }
}
