using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>An open package, kept for the whole run.</summary>
public sealed class LoadedAssetBundle
{
    public LoadedAssetBundle(AssetPackage assetBundle) => m_AssetBundle = assetBundle;

    public AssetPackage m_AssetBundle { get; }
}
