using System.IO.Compression;
using Tavessa.Engine.Platform;

namespace Tavessa.Content.Building;

/// <summary>
/// Writes zip packages that depend on nothing but their entries: sorted names, one fixed time stamp,
/// fixed attributes.
/// </summary>
internal static class PackageWriter
{
    public static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // A regular file, rw-r--r--, in the upper half as zip tools on Unix expect.
    private const int FileAttributes = (0x8000 | 0x1A4) << 16;

    /// <summary>Packs the entries into a new temporary file beside <paramref name="destination"/> and returns its path.</summary>
    public static string WriteTemporary(string destination, IEnumerable<(string Name, CompressionLevel Compression, Func<Stream> Open)> entries)
    {
        var temporary = AtomicFile.TemporaryPathFor(destination);
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.ReadWrite))
            {
                using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
                {
                    foreach (var (name, compression, open) in entries.OrderBy(e => e.Name, StringComparer.Ordinal))
                    {
                        var entry = zip.CreateEntry(name, compression);
                        entry.LastWriteTime = FixedTime;
                        entry.ExternalAttributes = FileAttributes;
                        using var input = open();
                        using var output = entry.Open();
                        input.CopyTo(output);
                    }
                }
                file.Flush(flushToDisk: true);
            }
            return temporary;
        }
        catch
        {
            AtomicFile.TryDelete(temporary);
            throw;
        }
    }
}
