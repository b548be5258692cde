using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Templates;

/// <summary>A resolver without assets: asset fields are recognised, and every name is reported missing.</summary>
public sealed class NoAssets : IAssetResolver
{
    public static readonly NoAssets Instance = new();

    public bool IsAssetType(Type type) => typeof(Asset).IsAssignableFrom(type);

    public bool TryResolve(Type type, string name, out object? asset)
    {
        asset = null;
        return false;
    }
}
