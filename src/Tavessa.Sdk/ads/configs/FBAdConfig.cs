/// <summary>The FB network's identifiers; the network is inert in this build.</summary>
[Serializable]
public sealed class FBAdConfig
{
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string InterteristalCodeID2 = "";
    public string RewardVideoCodeID = "";
    public string GameName = "";
    public string PackageName = "";
}
