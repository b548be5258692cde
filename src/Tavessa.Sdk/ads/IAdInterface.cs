/// <summary>A network reached through static methods of its native class (the TT and FB bridges).</summary>
public interface IAdInterface
{
    void RetryInitSdk();
    bool IsBannerReady();
    void ShowBannerAd();
    void HideBannerAd();
    bool IsCubeReady();
    void ShowClueAd();
    void HideClueAd();
    bool IsInterAdOk();
    bool IsInterAd_WaitTimeOk();
    void ShowInterstitialAd_WaitTime();
    void ShowInterstitialAd();
    bool IsRewardAdOk();
    void ShowRewardAd(Action<bool>? action);
    void ShowRewardAd2();
    bool IsFullScreenVideoAdReady();
    void ShowFullScreenVideoAd();
    void ShowExpressFeedAd();
    void HideExpressFeedAd();
    bool IsExpressFeedReady();
}
