/// <summary>The TT network's identifiers for one platform and channel; the network is inert in this build.</summary>
[Serializable]
public sealed class TTAdConfig
{
    public string AdAppId = "";
    public string AppName = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string FullScreenVideoCodeID = "";
    public string SplashCodeID = "";
    public string FeedCodeID = "";
    public string GameName = "";
    public string PackageName = "";
}
