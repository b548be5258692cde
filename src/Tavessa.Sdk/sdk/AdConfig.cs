/// <summary>The ad configuration: weights for Chinese Simplified players (cn) and everyone else (other).</summary>
[Serializable]
public sealed class AdConfig
{
    public AdConfigItem? cn;
    public AdConfigItem? other;
    public int oneAdPlayMaxCount = 2;
}
