/*
 * Opens a built package as a zip archive and returns its entries' bytes by name, or just the names
 * in archive order.
 */
using System.IO.Compression;

namespace Tavessa.Content.Tests.Support;

public static class Packages
{
    /// <summary>
    /// Bytes are copied out because entry streams end with the archive. Two entries of the same
    /// name throw.
    /// </summary>
    public static Dictionary<string, byte[]> Entries(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return zip.Entries.ToDictionary(e => e.FullName, e =>
        {
            using var stream = e.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        });
    }

    public static List<string> EntryNames(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return zip.Entries.Select(e => e.FullName).ToList();
    }
}
