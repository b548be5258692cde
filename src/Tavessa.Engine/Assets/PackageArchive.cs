using System.IO.Compression;

namespace Tavessa.Engine.Assets;

/// <summary>
/// The open zip file behind a package: an index of its usable entries by asset name, and bounded reads of
/// their bytes. Zip archives are not thread-safe, so reads take turns under a lock.
/// </summary>
internal sealed class PackageArchive : IDisposable
{
    private readonly object _gate = new();
    private readonly ZipArchive _zip;
    private readonly Dictionary<string, List<PackageEntry>> _byName;
    private bool _disposed;

    private PackageArchive(string path, ZipArchive zip, Dictionary<string, List<PackageEntry>> byName, List<string> names, int entryCount)
    {
        Path = path;
        _zip = zip;
        _byName = byName;
        AssetNames = names;
        EntryCount = entryCount;
    }

    public string Path { get; }

    public IReadOnlyList<string> AssetNames { get; }

    public int EntryCount { get; }

    /// <summary>Opens the archive and indexes it; throws when the file is missing or not a readable zip.
    /// Single entries that cannot be used are left out with a warning naming them.</summary>
    public static PackageArchive Open(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.RandomAccess);
        try
        {
            var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            var byName = new Dictionary<string, List<PackageEntry>>(StringComparer.Ordinal);
            var names = new List<string>();
            var count = 0;
            foreach (var zipEntry in zip.Entries)
            {
                var entry = Index(path, zipEntry, byName);
                if (entry == null) continue;
                count++;
                if (byName.TryGetValue(entry.AssetName, out var list))
                {
                    list.Add(entry);
                }
                else
                {
                    byName.Add(entry.AssetName, new List<PackageEntry> { entry });
                    names.Add(entry.AssetName);
                }
            }
            return new PackageArchive(path, zip, byName, names, count);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static PackageEntry? Index(string path, ZipArchiveEntry zipEntry, Dictionary<string, List<PackageEntry>> byName)
    {
        var file = zipEntry.FullName;
        if (file.EndsWith('/')) return null; // a folder entry carries nothing
        if (file.Contains('/') || file.Contains('\\'))
            return Skip(path, file, "is not at the top level of the archive");
        var extension = System.IO.Path.GetExtension(file);
        if (!EntryKinds.TryFromExtension(extension, out var kind))
            return Skip(path, file, $"has an unknown extension '{extension}'");
        var name = file[..^extension.Length];
        if (name.Length == 0) return Skip(path, file, "has no asset name");
        if (zipEntry.Length > AssetPackage.MaxEntryBytes)
            return Skip(path, file, $"is {zipEntry.Length} bytes uncompressed, above the cap of {AssetPackage.MaxEntryBytes / (1024 * 1024)} MB");
        if (byName.TryGetValue(name, out var same) && same.Exists(e => e.FileName == file))
            return Skip(path, file, "appears twice; the first copy is used");
        return new PackageEntry(name, kind, zipEntry);
    }

    private static PackageEntry? Skip(string path, string file, string why)
    {
        Log.Warning($"Asset package '{path}': entry '{file}' {why}; skipped");
        return null;
    }

    public IReadOnlyList<PackageEntry> Find(string assetName) =>
        _byName.TryGetValue(assetName, out var list) ? list : Array.Empty<PackageEntry>();

    /// <summary>The entry's bytes. Throws InvalidDataException when the data is damaged, fails its checksum or is
    /// not the declared size.</summary>
    public byte[] Read(PackageEntry entry, Action<float>? progress)
    {
        var buffer = ReadLocked(entry, progress);
        // The framework's zip reader does not check the CRC-32, so we do (with the library's vectorised one).
        var crc = System.IO.Hashing.Crc32.HashToUInt32(buffer);
        if (crc != entry.Zip.Crc32)
            throw new InvalidDataException($"checksum {crc:x8} does not match the archive's {entry.Zip.Crc32:x8} (damaged data)");
        return buffer;
    }

    private byte[] ReadLocked(PackageEntry entry, Action<float>? progress)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var length = checked((int)entry.Zip.Length);
            var buffer = new byte[length];
            using var stream = entry.Zip.Open();
            var read = 0;
            while (read < length)
            {
                var n = stream.Read(buffer, read, Math.Min(1 << 16, length - read));
                if (n == 0) throw new InvalidDataException($"data ends after {read} of {length} bytes");
                read += n;
                progress?.Invoke((float)read / length);
            }
            // More data than the directory declares would mean a forged size: refuse rather than trust either.
            if (stream.ReadByte() != -1) throw new InvalidDataException($"data is longer than the declared {length} bytes");
            return buffer;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _zip.Dispose();
        }
    }
}
