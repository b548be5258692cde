/// <summary>Per-platform advert identifiers; kept for the record format, nothing reads it.</summary>
[Serializable]
public sealed class AdConfigData
{
    public int NormalAdCD = 240;
    /// <summary>
    /// These three have no platform suffix, so one value serves both platforms, unlike the _Ios and
    /// _Android pairs below.
    /// </summary>
    public string APP_ID = "", APPV_KEY = "", PLATP_KEY = "";
    public string UnityAdId_Ios = "", AdMobAppId_Ios = "", MobBannderId_Ios = "", MobRectBannderId_Ios = "";
    public string MobInterstitialId_Ios = "", MobRewardAdId_Ios = "", VungleId_Ios = "";
    /// <summary>
    /// The initializer runs per instance, so a new object has its own array with indexes 0 and 1
    /// valid; the field can be reassigned, so check the length before indexing.
    /// </summary>
    public string[] VungleAdIds_Ios = { "", "" };
    public string TT_AdId_Ios = "", TT_AppName_Ios = "", TT_BannerCodeID_Ios = "", TT_CubeCodeID_Ios = "";
    public string TT_InterteristalCodeID_Ios = "", TT_FullScreenVideoCodeID_Ios = "", TT_RewardVideoCodeID_Ios = "";
    /// <summary>
    /// From here the _Ios fields are repeated name for name with the _Android suffix, so add or
    /// rename them in pairs.
    /// </summary>
    public string UnityAdId_Android = "", AdMobAppId_Android = "", MobBannderId_Android = "", MobRectBannderId_Android = "";
    public string MobInterstitialId_Android = "", MobRewardAdId_Android = "", VungleId_Android = "";
    public string[] VungleAdIds_Android = { "", "" };
    public string TT_AdId_Android = "", TT_AppName_Android = "", TT_BannerCodeID_Android = "", TT_CubeCodeID_Android = "";
    public string TT_InterteristalCodeID_Android = "", TT_FullScreenVideoCodeID_Android = "", TT_RewardVideoCodeID_Android = "";
}
