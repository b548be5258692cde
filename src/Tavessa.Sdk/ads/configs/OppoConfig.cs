/// <summary>The OPPO network's identifiers; AppSecret is the publisher's secret, kept in the shipped asset only and never logged. Inert in this build.</summary>
[Serializable]
public sealed class OppoConfig
{
    public string AppSecret = "";
    public string AdAppId = "";
    public string BannerCodeID = "";
    public string InterteristalCodeID = "";
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string SplashCodeID = "";
    public string FullScreenVideoCodeID = "";
}
