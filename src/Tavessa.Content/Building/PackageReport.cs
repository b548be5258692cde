namespace Tavessa.Content.Building;

/// <summary>What happened to one package file in a build.</summary>
/// <param name="Name">package name (`gamedatas`, …, or the manifest package `Linux`)</param>
/// <param name="FileName">the file in the output folder</param>
/// <param name="AssetCount">entries in the package</param>
/// <param name="Rebuilt">true when the file was (re)written</param>
/// <param name="Sha256">lower-case hex digest of the file</param>
public sealed record PackageReport(string Name, string FileName, int AssetCount, bool Rebuilt, string Sha256)
{
    public string Describe() =>
        $"{FileName,-14} {AssetCount,5} asset{(AssetCount == 1 ? " " : "s")}  {(Rebuilt ? "rebuilt" : "up to date")}";
}
