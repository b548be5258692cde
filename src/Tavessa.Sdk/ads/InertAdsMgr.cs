using L_SDK;
using L_SDK.Platform;

/// <summary>
/// The shared surface of the networks that have no desktop SDK: nothing is ever ready and showing does
/// nothing. The native callbacks stay, as the network's native side would call them by name; no object is
/// created for them in this build, so none arrives.
/// </summary>
public abstract class InertAdsMgr<T> : Tavessa.Engine.Component where T : InertAdsMgr<T>
{
    public static Action<bool>? OnAdRewarded;
    public static Action? OnInterestitialClose;
    public static bool IsInitOk;

    public static void Create() { }
    public static bool IsBannerLoadReady() => false;
    public static void ShowBannerAd() { }
    public static void HideBannerAd() { }
    public static bool IsCubeAdLoadReady() => false;
    public static void ShowCubeAd() { }
    public static void HideCubeAd() { }
    public static bool IsInterstitialLoadReady() => false;
    public static void ShowIntertertalAd() { }
    public static bool IsRewardAdLoadReady() => false;

    /// <summary>Keeps the callback for a native answer; nothing shows.</summary>
    public static void ShowRewardAd(Action<bool>? onAdRewarded) => OnAdRewarded = onAdRewarded;

    [NativeCallback]
    public void InterstitialClose(string str) => OnInterestitialClose?.Invoke();

    /// <summary>The native side reports a reward; these networks report only earned rewards.</summary>
    [NativeCallback]
    public void RewardCallBack(string flag) => OnAdRewarded?.Invoke(true);

    [NativeCallback]
    public void InitCallBack(string str) => IsInitOk = true;

    [NativeCallback]
    public void RewardClose(string str) => EventCenter.SendEvent(EventCenter.RewardClose);

    internal static void ResetInert()
    {
        OnAdRewarded = null;
        OnInterestitialClose = null;
        IsInitOk = false;
    }
}
