/// <summary>The GDT network's identifiers; the network is inert in this build.</summary>
[Serializable]
public sealed class GDTAdConfig
{
    public string AdAppId = "";
    public string SplashCodeID = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
    public string GameName = "";
    public string PackageName = "";
}
