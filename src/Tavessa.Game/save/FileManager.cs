using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// Whole-file access to the save files in the persistent data directory. A write replaces the file
/// atomically (temporary file, flush, rename), so a kill at any moment leaves the old file or the new
/// one whole, never a torn one; the text is UTF-8 with a byte-order mark.
/// </summary>
public static class FileManager
{
    /// <summary>The data directory of this run; the boot sets it from the host's storage.</summary>
    internal static IStorage? Storage { get; set; }

    /// <summary>Replaces the file with <paramref name="Text"/>; false, with an error line naming the file, on failure.</summary>
    public static bool WriteFile(string FileName, string Text)
    {
        var storage = Storage;
        if (storage == null)
        {
            Log.Error($"Cannot write save file {FileName}: no data directory");
            return false;
        }
        try
        {
            return storage.WriteText(FileName, Text, byteOrderMark: true);
        }
        catch (Exception e)
        {
            Log.Error($"Cannot write save file {FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's text without its byte-order mark; "" when it does not exist or cannot be read.</summary>
    public static string ReadFile(string FileName)
    {
        var storage = Storage;
        if (storage == null)
        {
            Log.Error($"Cannot read save file {FileName}: no data directory");
            return "";
        }
        try
        {
            return storage.ReadText(FileName) ?? "";
        }
        catch (Exception e)
        {
            Log.Error($"Cannot read save file {FileName}: {e.Message}");
            return "";
        }
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a kill leave beside the save files. Only
    /// files older than <paramref name="minimumAge"/> go, so a write still running elsewhere is left alone.
    /// </summary>
    public static void DeleteStaleTemporaryFiles(IEnumerable<string> fileNames, TimeSpan minimumAge)
    {
        var root = Storage?.RootPath;
        if (root == null || !Directory.Exists(root)) return;
        foreach (var name in fileNames)
        {
            foreach (var temp in Directory.EnumerateFiles(root, "." + name + ".*.tmp"))
            {
                try
                {
                    if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) < minimumAge) continue;
                    File.Delete(temp);
                    Log.Info($"Removed the unfinished save {temp}");
                }
                catch (Exception e)
                {
                    Log.Warning($"Cannot remove the unfinished save {temp}: {e.Message}");
                }
            }
        }
    }

    public static void DeleteFile(string FileName)
    {
        var storage = Storage;
        if (storage == null)
        {
            Log.Error($"Cannot delete save file {FileName}: no data directory");
            return;
        }
        try
        {
            if (storage.Exists(FileName)) storage.Delete(FileName);
        }
        catch (Exception e)
        {
            Log.Error($"Cannot delete save file {FileName}: {e.Message}");
        }
    }
}
