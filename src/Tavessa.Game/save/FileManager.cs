using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// Whole-file access to the save files in the persistent data directory; the text is UTF-8 with a
/// byte-order mark. During a frame writes and deletes are staged in the <see cref="Journal"/> and land
/// together when the frame ends (<see cref="SaveFrameCommit"/>), so one player action's writes are saved
/// whole or not at all; outside a frame (start-up, tools) each lands at once. Every file is replaced
/// atomically, so a kill never leaves a torn one.
/// </summary>
public static class FileManager
{
    private static IStorage? _storage;

    /// <summary>The data directory of this run; the boot sets it from the host's storage. Setting it drops what was staged.</summary>
    internal static IStorage? Storage
    {
        get => _storage;
        set
        {
            _storage = value;
            Journal.Drop();
        }
    }

    /// <summary>The writes of the frame now running.</summary>
    internal static SaveJournal Journal { get; } = new();

    /// <summary>Starts staging: writes until the matching <see cref="EndFrame"/> land together.</summary>
    public static void BeginFrame() => Journal.Begin();

    /// <summary>Lands what the frame staged (see <see cref="SaveJournal.Commit"/>).</summary>
    public static void EndFrame() => Journal.End(Storage);

    /// <summary>Applies or drops the journal a kill left; called before the save files are read.</summary>
    public static void RecoverJournal()
    {
        if (Storage is not { } storage) return;
        SaveJournal.Recover(storage);
        if (storage.Exists(SaveJournal.FileName)) Journal.JournalLeftOnDisk();
    }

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
            Journal.Stage(FileName, WithByteOrderMark(Text));
            return Land(storage, FileName);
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
            if (Journal.TryGetStaged(FileName, out var staged)) return staged == null ? "" : WithoutByteOrderMark(staged);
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

    /// <summary>
    /// Copies a damaged save file, byte for byte, to the first free name of the form "Missions.damaged",
    /// "Missions.damaged-2", …; returns that name, or null when no copy could be made.
    /// </summary>
    public static string? KeepDamagedCopy(string FileName)
    {
        var storage = Storage;
        var bytes = storage?.ReadBytes(FileName);
        if (storage == null || bytes == null) return null;
        var name = FileName + DamagedSuffix;
        for (var n = 2; storage.Exists(name); n++) name = $"{FileName}{DamagedSuffix}-{n}";
        return storage.WriteBytes(name, bytes) ? name : null;
    }

    public const string DamagedSuffix = ".damaged";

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
            Journal.Stage(FileName, null);
            Land(storage, FileName);
        }
        catch (Exception e)
        {
            Log.Error($"Cannot delete save file {FileName}: {e.Message}");
        }
    }

    /// <summary>
    /// Outside a frame a change lands at once, through the same commit as a frame's (a journal left on disk is
    /// replaced); false when it did not land, and then it is tried again with the next commit.
    /// </summary>
    private static bool Land(IStorage storage, string FileName)
    {
        if (Journal.Depth > 0) return true;
        Journal.Commit(storage);
        return !Journal.TryGetStaged(FileName, out _);
    }

    private static byte[] WithByteOrderMark(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 3];
        bytes[0] = 0xEF; bytes[1] = 0xBB; bytes[2] = 0xBF;
        Encoding.UTF8.GetBytes(text, bytes.AsSpan(3));
        return bytes;
    }

    private static string WithoutByteOrderMark(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(new byte[] { 0xEF, 0xBB, 0xBF })) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
