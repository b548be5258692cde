/// <summary>The Vungle network's identifiers; the network is inert in this build.</summary>
[Serializable]
public sealed class VungleAdConfig
{
    public string AdId = "";
    public string DefaultID = "";
    public string RewardedID = "";
}
