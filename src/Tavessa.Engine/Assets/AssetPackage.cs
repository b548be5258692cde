using System.Collections.Concurrent;

namespace Tavessa.Engine.Assets;

/// <summary>
/// One asset package: a zip archive whose top-level entries are assets named by file name less extension
/// (.png pictures, .json templates and tables, .txt texts, .wav clips, .otf/.ttf fonts).
/// <para>Opening never throws: a missing or damaged file gives an empty package, logs one line naming the file
/// and the fault, and keeps the fault in <see cref="Error"/>. Loads are cached, so loading a name twice gives the
/// same instance; an asset that is missing, damaged or of another type gives null. Loads may run on any thread.</para>
/// </summary>
public sealed class AssetPackage : IDisposable
{
    /// <summary>Largest uncompressed entry read; larger ones are left out, so a forged size cannot exhaust memory.</summary>
    public const long MaxEntryBytes = 256L * 1024 * 1024;

    private readonly PackageArchive? _archive;
    private readonly ConcurrentDictionary<(PackageEntry Entry, Type Type), Lazy<Asset?>> _cache = new();

    private AssetPackage(string path, PackageArchive? archive, string? error)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        _archive = archive;
        Error = error;
    }

    /// <summary>The package file's name without extension ("textures").</summary>
    public string Name { get; }

    public string Path { get; }

    /// <summary>Why the package is empty when its file could not be opened; null when it opened.</summary>
    public string? Error { get; }

    /// <summary>Names of the assets held, in archive order, each once.</summary>
    public IReadOnlyList<string> AssetNames => _archive?.AssetNames ?? Array.Empty<string>();

    /// <summary>Usable entries (files) held; an asset name can have more than one (a .png and a .json).</summary>
    public int EntryCount => _archive?.EntryCount ?? 0;

    public bool Contains(string assetName) => _archive != null && _archive.Find(assetName).Count > 0;

    /// <summary>Opens a package file at once (the manifest package is opened so).</summary>
    public static AssetPackage Open(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            return new AssetPackage(path, PackageArchive.Open(path), null);
        }
        catch (Exception e)
        {
            var why = Describe(e);
            Log.Error($"Asset package '{path}' cannot be opened: {why}");
            return new AssetPackage(path, null, why);
        }
    }

    /// <summary>Opens a package file on the thread pool; poll the request's IsDone on later frames.</summary>
    public static PackageOpenRequest OpenAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return new PackageOpenRequest(path, Task.Run(() => Open(path)));
    }

    /// <summary>The named asset as a <typeparamref name="T"/>, loaded now; null when there is none.</summary>
    public T? LoadAsset<T>(string assetName) where T : Asset => Load(assetName, typeof(T), null) as T;

    /// <summary>Loads the named asset on the thread pool. An asset already loaded gives a request that is done at once.</summary>
    public AssetLoadRequest LoadAssetAsync<T>(string assetName) where T : Asset
    {
        ArgumentNullException.ThrowIfNull(assetName);
        var request = new AssetLoadRequest(assetName);
        if (TryGetLoaded(assetName, typeof(T), out var loaded))
        {
            request.Complete(loaded);
            return request;
        }
        Task.Run(() =>
        {
            Asset? asset = null;
            try
            {
                asset = Load(assetName, typeof(T), request.Report);
            }
            catch (Exception e)
            {
                Log.Error($"Asset package '{Path}': loading '{assetName}' failed: {e.Message}");
            }
            finally
            {
                request.Complete(asset);
            }
        });
        return request;
    }

    public void Dispose() => _archive?.Dispose();

    private Asset? Load(string assetName, Type requested, Action<float>? progress)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (_archive == null) return null;
        foreach (var entry in _archive.Find(assetName))
        {
            var type = EntryKinds.Resolve(entry.Kind, requested);
            if (type != null) return GetOrCreate(entry, type, progress);
        }
        return null;
    }

    private bool TryGetLoaded(string assetName, Type requested, out Asset? asset)
    {
        asset = null;
        if (_archive == null) return true; // nothing to load: done at once with none
        foreach (var entry in _archive.Find(assetName))
        {
            var type = EntryKinds.Resolve(entry.Kind, requested);
            if (type == null) continue;
            if (!_cache.TryGetValue((entry, type), out var lazy) || !lazy.IsValueCreated) return false;
            asset = lazy.Value;
            return true;
        }
        return true; // no entry fits: done at once with none
    }

    private Asset? GetOrCreate(PackageEntry entry, Type type, Action<float>? progress)
    {
        // Lazy with ExecutionAndPublication: concurrent first loads of one asset read it once and share it.
        var lazy = _cache.GetOrAdd((entry, type), key => new Lazy<Asset?>(
            () => Create(key.Entry, key.Type, progress), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
    }

    private Asset? Create(PackageEntry entry, Type type, Action<float>? progress)
    {
        // A sprite covers its picture's texture, which stays the one instance a Texture load gives.
        if (type == typeof(Sprite))
        {
            var texture = (Texture?)GetOrCreate(entry, typeof(Texture), progress);
            return texture == null ? null : Sprite.Whole(texture);
        }
        byte[] bytes;
        try
        {
            bytes = _archive!.Read(entry, progress);
        }
        catch (Exception e)
        {
            Log.Error($"Asset package '{Path}': entry '{entry.FileName}' cannot be read: {Describe(e)}");
            return null;
        }
        var archive = _archive!;
        var asset = AssetFactory.Create(type, entry.AssetName, bytes, Path, out var error, () => archive.Read(entry, null));
        if (asset == null) Log.Error($"Asset package '{Path}': entry '{entry.FileName}' is damaged: {error}");
        // A picture is loaded to be drawn soon: its pixels decode on the pool while the rest is built.
        if (asset is Texture picture) picture.DecodeInBackground();
        return asset;
    }

    private static string Describe(Exception e) => e switch
    {
        FileNotFoundException => "the file does not exist",
        DirectoryNotFoundException => "its folder does not exist",
        InvalidDataException => $"not a readable zip archive ({e.Message})",
        ObjectDisposedException => "the package has been closed",
        _ => e.Message,
    };
}
