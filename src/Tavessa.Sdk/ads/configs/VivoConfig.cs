/// <summary>The VIVO network's identifiers; the network is inert in this build.</summary>
[Serializable]
public sealed class VivoConfig
{
    public string UnionAppId = "";
    public string AdAppId = "";
    public string BannerCodeID = "";
    public string InterteristalCodeID = "";
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string SplashCodeID = "";
}
