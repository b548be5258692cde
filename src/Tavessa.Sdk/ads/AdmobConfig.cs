/// <summary>The AdMob identifiers of one platform and channel; an empty unit id switches that kind off.</summary>
[Serializable]
public sealed class AdmobConfig
{
    public string AdMobAppId = "";
    public string BannerCodeID = "";
    public string CubeCodeID = "";
    public string InterteristalCodeID = "";
    public string RewardVideoCodeID = "";
}
