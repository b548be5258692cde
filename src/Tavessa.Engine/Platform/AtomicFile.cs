namespace Tavessa.Engine.Platform;

/// <summary>
/// The one way files are replaced whole: the bytes go to a temporary file beside the target, are flushed to
/// the disk with a single sync, and the temporary file is renamed over the target. The rename is atomic,
/// so a kill or a crash leaves the old file or the new one under the real name, never half of one. The
/// temporary file is named "." + target name + "." + a unique part + ".tmp", so a cleaner can find the
/// ones a kill left behind.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathFor(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
            "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; throws on failure, leaving the old file.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            // No write-through: the one flush below is the sync, so each replace costs one.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Commit(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves a finished temporary file into place (a rename replaces a link itself, never its target).</summary>
    public static void Commit(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { /* a stale temporary file is harmless */ }
        catch (UnauthorizedAccessException) { }
    }
}
