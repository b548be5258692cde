namespace Tavessa.Engine.Assets;

/// <summary>The manifest.json record: {"packages":[...]}.</summary>
[Serializable]
public class ManifestFile
{
    public List<ManifestPackage> packages = new();
}
