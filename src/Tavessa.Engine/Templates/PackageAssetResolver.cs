using System.Collections.Concurrent;
using System.Reflection;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Resolves template asset names from open asset packages, asking each package in the order given; the first
/// that holds an asset of that name and type wins. Packages that failed to open are skipped.
/// </summary>
public sealed class PackageAssetResolver : IAssetResolver
{
    private static readonly MethodInfo LoadAssetMethod =
        typeof(AssetPackage).GetMethod(nameof(AssetPackage.LoadAsset))!;

    private static readonly ConcurrentDictionary<Type, Func<AssetPackage, string, Asset?>> Loaders = new();

    private readonly IReadOnlyList<AssetPackage> _packages;

    public PackageAssetResolver(IReadOnlyList<AssetPackage> packages) => _packages = packages;

    public bool IsAssetType(Type type) => typeof(Asset).IsAssignableFrom(type);

    public bool TryResolve(Type type, string name, out object? asset)
    {
        asset = null;
        if (!IsAssetType(type)) return false;
        var load = Loaders.GetOrAdd(type, MakeLoader);
        foreach (var package in _packages)
        {
            if (package.Error != null || !package.Contains(name)) continue;
            asset = load(package, name);
            if (asset != null) return true;
        }
        return false;
    }

    private static Func<AssetPackage, string, Asset?> MakeLoader(Type type)
    {
        var generic = LoadAssetMethod.MakeGenericMethod(type);
        return (package, name) => (Asset?)generic.Invoke(package, new object[] { name });
    }
}
