namespace Tavessa.Content.Building;

/// <summary>
/// Writes a file beside its final place and renames it over, so a killed build never leaves half a file
/// under the real name.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathFor(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
            "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves a finished temporary file into place.</summary>
    public static void Commit(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { /* a stale temporary file is harmless */ }
        catch (UnauthorizedAccessException) { }
    }
}
