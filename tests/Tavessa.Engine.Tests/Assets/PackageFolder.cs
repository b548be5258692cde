/*
 * Gives each test a uniquely named directory that exists from construction until Dispose deletes
 * it with its contents, and writes zips or raw bytes there, returning the full path.
 */
using System.IO.Compression;

namespace Tavessa.Engine.Tests.Assets;

/// <summary>A temporary folder in which tests write package files; removed afterwards.</summary>
public sealed class PackageFolder : IDisposable
{
    public PackageFolder()
    {
        Dir = Path.Combine(Path.GetTempPath(), "tavessa-pak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
    }

    public string Dir { get; }

    public string WriteZip(string fileName, params (string Entry, byte[] Data)[] entries) =>
        WriteZip(fileName, CompressionLevel.Optimal, entries);

    public string WriteZip(string fileName, CompressionLevel level, params (string Entry, byte[] Data)[] entries)
    {
        var path = Path.Combine(Dir, fileName);
        // Create mode refuses an existing file, so deleting first lets a test reuse a name.
        // Deleting a missing file does nothing.
        File.Delete(path);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entry, data) in entries)
        {
            // The stream closes at the end of each pass, as a zip being created allows just one
            // open entry at a time.
            using var s = zip.CreateEntry(entry, level).Open();
            s.Write(data);
        }
        return path;
    }

    public string WriteFile(string fileName, byte[] data)
    {
        var path = Path.Combine(Dir, fileName);
        File.WriteAllBytes(path, data);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { /* a file still open by a failed test; the temp folder is cleaned later */ }
    }
}
