/// <summary>Configured networks (ADTYPE names) and their weights at the same index.</summary>
[Serializable]
public sealed class AdConfigItem
{
    public string[]? key;
    public int[]? value;
}
