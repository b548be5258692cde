namespace Tavessa.Content.Building;

/// <summary>The outcome of a successful build.</summary>
/// <param name="Packages">the five packages in package order, then the manifest package</param>
/// <param name="AssetsProduced">assets made from their sources in this build</param>
/// <param name="AssetsFromCache">assets taken from the cache unchanged</param>
public sealed record BuildReport(IReadOnlyList<PackageReport> Packages, int AssetsProduced, int AssetsFromCache)
{
    public PackageReport this[string name] => Packages.First(p => p.Name == name);
}
