using System.Text.Json;
using Tavessa.Engine.Platform;

namespace Tavessa.Content.Building;

/// <summary>
/// What the last build wrote for one package: the digest of its entry list and the hash of the file.
/// Both matching means the package is up to date and need not be packed again.
/// </summary>
internal sealed record PackageState(string Digest, string Sha256)
{
    private static string PathFor(string cacheDirectory, string package) =>
        Path.Combine(cacheDirectory, "packages", package + ".json");

    public static PackageState? Load(string cacheDirectory, string package)
    {
        var path = PathFor(cacheDirectory, package);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<PackageState>(File.ReadAllBytes(path)) : null;
        }
        catch (JsonException)
        {
            // A damaged state file only costs a repack.
            return null;
        }
    }

    public void Save(string cacheDirectory, string package)
    {
        var path = PathFor(cacheDirectory, package);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(this));
    }
}
