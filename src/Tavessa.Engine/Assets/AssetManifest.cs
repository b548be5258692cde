using System.Security.Cryptography;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Assets;

/// <summary>
/// The platform's manifest package (a zip named after the platform, "Linux", holding manifest.json): which
/// package files belong to the build, their SHA-256 and how many assets each holds.
/// </summary>
public sealed class AssetManifest
{
    public const string EntryName = "manifest";

    private AssetManifest(IReadOnlyList<ManifestPackage> packages) => Packages = packages;

    public IReadOnlyList<ManifestPackage> Packages { get; }

    public ManifestPackage? Find(string packageName) =>
        Packages.FirstOrDefault(p => p.name == packageName);

    /// <summary>Reads the manifest package at once; null, with a log line naming the file, when it is missing or bad.</summary>
    public static AssetManifest? Load(string manifestPackagePath)
    {
        using var package = AssetPackage.Open(manifestPackagePath);
        if (package.Error != null) return null;
        var text = package.LoadAsset<TextAsset>(EntryName);
        if (text == null)
        {
            Log.Error($"Asset manifest '{manifestPackagePath}' holds no {EntryName}.json");
            return null;
        }
        try
        {
            var file = JsonRecord.FromJson<ManifestFile>(text.Text);
            return new AssetManifest(file?.packages ?? new List<ManifestPackage>());
        }
        catch (JsonException e)
        {
            Log.Error($"Asset manifest '{manifestPackagePath}': {EntryName}.json is damaged: {e.Message}");
            return null;
        }
    }

    /// <summary>Checks the package files in <paramref name="folder"/> against the manifest: each exists, has the
    /// listed SHA-256 and holds the listed number of entries. Returns one line per problem; empty when all hold.</summary>
    public IReadOnlyList<string> Verify(string folder)
    {
        var problems = new List<string>();
        foreach (var p in Packages)
        {
            var path = System.IO.Path.Combine(folder, p.file);
            if (p.file.Length == 0 || System.IO.Path.GetFileName(p.file) != p.file)
            {
                problems.Add($"package '{p.name}': file name '{p.file}' is not a plain file name");
                continue;
            }
            if (!File.Exists(path))
            {
                problems.Add($"package '{p.name}': {path} does not exist");
                continue;
            }
            string hash;
            using (var stream = File.OpenRead(path)) hash = Convert.ToHexStringLower(SHA256.HashData(stream));
            if (!string.Equals(hash, p.sha256, StringComparison.OrdinalIgnoreCase))
                problems.Add($"package '{p.name}': {path} has SHA-256 {hash}, the manifest says {p.sha256}");
            using var package = AssetPackage.Open(path);
            if (package.Error == null && package.EntryCount != p.assets)
                problems.Add($"package '{p.name}': {path} holds {package.EntryCount} assets, the manifest says {p.assets}");
            else if (package.Error != null)
                problems.Add($"package '{p.name}': {package.Error}");
        }
        return problems;
    }
}
