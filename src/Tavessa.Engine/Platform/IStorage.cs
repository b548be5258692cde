namespace Tavessa.Engine.Platform;

/// <summary>
/// The game's persistent data directory. Names are plain file names (no folders, no "..": a name that
/// could leave the directory is refused). Every write replaces the whole file atomically, so a kill at
/// any moment leaves either the old or the new file, never a torn one.
/// </summary>
public interface IStorage
{
    string RootPath { get; }
    bool Exists(string name);
    string? ReadText(string name);
    byte[]? ReadBytes(string name);

    /// <summary>Writes and replaces atomically; false (and a log line naming the file) when it failed.</summary>
    bool WriteText(string name, string text, bool byteOrderMark = false);
    bool WriteBytes(string name, byte[] bytes);
    bool Delete(string name);
}
