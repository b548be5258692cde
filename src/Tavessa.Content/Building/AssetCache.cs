using Tavessa.Engine.Platform;

namespace Tavessa.Content.Building;

/// <summary>
/// Built assets on disk, one file per cache key. A key is the hash of everything the asset is made from,
/// so a file, once written, is never stale.
/// </summary>
internal sealed class AssetCache
{
    private readonly string _directory;

    public AssetCache(string cacheDirectory)
    {
        _directory = Path.Combine(cacheDirectory, "assets");
    }

    public string PathOf(string key) => Path.Combine(_directory, key[..2], key);

    public bool Contains(string key) => File.Exists(PathOf(key));

    public void Store(string key, byte[] bytes)
    {
        var path = PathOf(key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Removes everything but the given keys, so the cache does not grow with every change.</summary>
    public void Prune(IReadOnlySet<string> keep)
    {
        if (!Directory.Exists(_directory)) return;
        foreach (var file in Directory.EnumerateFiles(_directory, "*", SearchOption.AllDirectories))
            if (!keep.Contains(Path.GetFileName(file))) AtomicFile.TryDelete(file);
    }
}
