/// <summary>The adverts and account calls of the HRX channel SDK; dormant in this build.</summary>
public sealed class HuoXingRenMgr
{
    private static HuoXingRenMgr? _instance;

    public static HuoXingRenMgr Instance => _instance ??= new HuoXingRenMgr();

    public Action<bool, string>? OnExtraGameData;

    public void Init() { }
    public void OnLoginSuc(ASCLoginResult result) { }
    public void OnLogout() { }
    public void ExitGame() { }
    public void SubmitGameDataAfferent() { }
    public void SubmitGameDataAfferent(int type) { }
    public void ShowInterstitialAd() { }
    public void ShowAd() { }
    /// <summary>
    /// The action is dropped without being called, so a caller must not wait on it;
    /// IsRewardAdLoadReady answers false to say so beforehand.
    /// </summary>
    public void ShowRewardAd(Action<bool>? action) { }
    public static bool IsRewardAdLoadReady() => false;

    /// <summary>
    /// Drops any OnExtraGameData handler along with the instance.
    /// </summary>
    internal static void ResetStatics() => _instance = null;
}
