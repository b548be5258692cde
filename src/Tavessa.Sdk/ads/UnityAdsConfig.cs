/// <summary>The Unity Ads game id of one platform and channel.</summary>
[Serializable]
public sealed class UnityAdsConfig
{
    public string AdId = "";
}
