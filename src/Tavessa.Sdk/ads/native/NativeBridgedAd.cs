using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>
/// A network whose SDK lives in a native class: every operation is a static call of that class by name.
/// Interstitials need no cool-down here; the reward answer reaches the network's manager object by name, so
/// the callback is handed to that manager. A failing native call is logged and gives false or nothing.
/// </summary>
public abstract class NativeBridgedAd : IAdInterface
{
    protected NativeBridgedAd(string className) => ClassName = className;

    public string ClassName { get; }

    /// <summary>Starts the native SDK with its ids (trimmed), in the order the native "init" takes them.</summary>
    protected void InitNative(string appId, string splash, string banner, string cube, string interstitial,
        string fullScreenVideo, string rewardVideo, string feed, string appName) =>
        Call("init", Trim(appId), Trim(splash), Trim(banner), Trim(cube), Trim(interstitial), Trim(fullScreenVideo),
            Trim(rewardVideo), Trim(feed), Trim(appName));

    private static string Trim(string? s) => (s ?? "").Trim();

    /// <summary>Where the native reward answer is delivered.</summary>
    protected abstract void SetRewardCallback(Action<bool>? action);

    public void RetryInitSdk() => Log.Warning("-----重新加载sdk 暂时不可用-----");
    public bool IsBannerReady() => Ask("IsBannerLoadReady");
    public void ShowBannerAd() => Call("showBannerAd");
    public void HideBannerAd() => Call("hideBannerAd");
    public bool IsCubeReady() => Ask("IsCubeAdLoadReady");
    public void ShowClueAd() => Call("showCubeAd");
    public void HideClueAd() => Call("hideCubeAd");
    public bool IsInterAdOk() => Ask("IsInterstitialLoadReady");
    public bool IsInterAd_WaitTimeOk() => true;
    public void ShowInterstitialAd_WaitTime() => ShowInterstitialAd();
    public void ShowInterstitialAd() => Call("showInterteristalAd");
    public bool IsRewardAdOk() => Ask("IsRewardAdReady");

    public void ShowRewardAd(Action<bool>? action)
    {
        SetRewardCallback(action);
        Call("showRewardAd");
    }

    public void ShowRewardAd2() => ShowRewardAd(null);
    public bool IsFullScreenVideoAdReady() => Ask("IsFullScreenVideoAdReady");
    public void ShowFullScreenVideoAd() => Call("showFullScreenVideoAd");
    public void ShowExpressFeedAd() => Call("showExpressFeedAd");
    public void HideExpressFeedAd() => Call("hideExpressFeedAd");
    public bool IsExpressFeedReady() => Ask("isExpressFeedReady");

    private bool Ask(string method) => Call(method) is true;

    private object? Call(string method, params object?[] args)
    {
        try { return SdkPlatform.NativeClasses.CallStatic(ClassName, method, args); }
        catch (Exception ex)
        {
            Log.Error($"Native call {ClassName}.{method} failed: {ex.Message}");
            return null;
        }
    }
}
