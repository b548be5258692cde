namespace Tavessa.Engine.Assets;

/// <summary>One package as the manifest lists it; field names are the manifest's JSON keys.</summary>
[Serializable]
public class ManifestPackage
{
    public string name = "";
    public string file = "";
    public string sha256 = "";
    public int assets;
}
