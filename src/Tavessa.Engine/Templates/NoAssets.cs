namespace Tavessa.Engine.Templates;

/// <summary>A resolver that knows no asset types: every asset-looking field is then bound as a plain value.</summary>
public sealed class NoAssets : IAssetResolver
{
    public static readonly NoAssets Instance = new();

    public bool IsAssetType(Type type) => false;

    public bool TryResolve(Type type, string name, out object? asset)
    {
        asset = null;
        return false;
    }
}
