/// <summary>The 4399 network's identifiers; the network is inert in this build.</summary>
[Serializable]
public sealed class M4399Config
{
    public string AdAppId = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string SplashCodeID = "";
    public string FullScreenVideoCodeID = "";
}
