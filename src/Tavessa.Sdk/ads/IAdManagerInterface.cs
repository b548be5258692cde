/// <summary>A platform implementation of the ad facade: priority chains over the network managers.</summary>
public interface IAdManagerInterface
{
    void Init();
    void RetryInitSdk();
    bool IsBannerReady();
    bool IsCubeReady();
    bool IsInterAdOk();
    bool IsRewardAdOk(ADTYPE adtype);
    void ShowBannerAd();
    void HideBannerAd();
    void ShowClueAd();
    void HideClueAd();
    void ShowInterstitialAd();
    void ShowRewardAd(Action<bool>? action, ADTYPE adtype);
    void ShowRewardAdConfig(Action<bool>? action);
    void ShowFullScreenVideoAd();
    bool IsFullScreenVideoAdReady();
    void ShowExpressFeedAd();
    void HideExpressFeedAd();
    bool IsExpressFeedReady();
}
