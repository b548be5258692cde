/*
 * Maps plain names to files directly under one root folder and turns failed reads, writes and
 * deletes into return values. Names go through PathOf first, which logs a refused one and yields
 * null, so the caller gets null or false instead of an exception. The text methods are layers over
 * the byte methods and add only UTF-8 conversion and the byte order mark.
 */
using System.Text;

namespace Tavessa.Engine.Platform;

/// <summary>
/// Storage in a real folder. A write replaces its file through <see cref="AtomicFile"/> (temporary file,
/// one sync, rename), so a kill leaves the old file or the new one.
/// </summary>
public sealed class DirectoryStorage : IStorage
{
    public DirectoryStorage(string root)
    {
        // Made absolute once, so a later change of the process's current directory does not move
        // the storage.
        RootPath = Path.GetFullPath(root);
        Directory.CreateDirectory(RootPath);
    }

    public string RootPath { get; }

    /// <summary>Plain names only: no separators, no "." or "..", nothing that leaves the folder.</summary>
    public static bool IsSafeName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." &&
        name.IndexOfAny(new[] { '/', '\\', '\0', ':' }) < 0;

    private string? PathOf(string name)
    {
        if (IsSafeName(name)) return Path.Combine(RootPath, name);
        Log.Error($"Refused storage name '{name}': only plain file names are allowed");
        return null;
    }

    public bool Exists(string name) => PathOf(name) is { } p && File.Exists(p);

    public string? ReadText(string name)
    {
        var bytes = ReadBytes(name);
        if (bytes == null) return null;
        var span = bytes.AsSpan();
        // GetString would keep the mark as a leading U+FEFF, which the JSON parser behind
        // Preferences rejects. The bytes EF BB BF 7B 7D therefore read as "{}".
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        // A missing file gives null without a log line; only a refused name or a failed read is
        // logged.
        if (path == null || !File.Exists(path)) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception ex) { Log.Error($"Cannot read {path}: {ex.Message}"); return null; }
    }

    public bool WriteText(string name, string text, bool byteOrderMark = false)
    {
        var body = Encoding.UTF8.GetBytes(text);
        if (!byteOrderMark) return WriteBytes(name, body);
        var withBom = new byte[body.Length + 3];
        withBom[0] = 0xEF; withBom[1] = 0xBB; withBom[2] = 0xBF;
        body.CopyTo(withBom, 3);
        return WriteBytes(name, withBom);
    }

    public bool WriteBytes(string name, byte[] bytes)
    {
        var path = PathOf(name);
        if (path == null) return false;
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Cannot write {path}: {ex.Message}");
            return false;
        }
    }

    public bool Delete(string name)
    {
        var path = PathOf(name);
        if (path == null) return false;
        // File.Delete accepts a file that is already absent, so that case also returns true.
        try { File.Delete(path); return true; }
        catch (Exception ex) { Log.Error($"Cannot delete {path}: {ex.Message}"); return false; }
    }
}
