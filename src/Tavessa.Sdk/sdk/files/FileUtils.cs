using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// Plain text files of the SDK layer: in the app's data folder, and (for tools) in the working folder.
/// Paths stay inside those folders and never follow a link; failures give false or "".
/// </summary>
public static class FileUtils
{
    /// <summary>Writes <paramref name="FilePath"/> + <paramref name="FileName"/> (joined as they are).</summary>
    public static bool WriteFile(string FilePath, string FileName, string Text) =>
        SdkTextFiles.Write(FilePath + FileName, Text, createFolder: false, ConfinedPath.DataRoot, ConfinedPath.WorkingRoot);

    /// <summary>Writes a file of the data folder.</summary>
    public static bool WriteFile(string FileName, string Text) =>
        ConfinedPath.DataRoot is { } root
            ? SdkTextFiles.Write(root + "//" + FileName, Text, createFolder: false, root)
            : NoDataFolder(false);

    public static string ReadFile(string FileName) =>
        ConfinedPath.DataRoot is { } root ? SdkTextFiles.Read(root + "//" + FileName, root) : NoDataFolder("");

    public static void DeleteFile(string FileName)
    {
        if (ConfinedPath.DataRoot is { } root) SdkTextFiles.Delete(root + "/" + FileName, root);
        else NoDataFolder(0);
    }

    /// <summary>Writes a file below the working folder, creating its folder; a path without "/" writes nothing.</summary>
    public static void WriteFileInProject(string filePath, string Text)
    {
        if (!filePath.Contains('/')) return;
        var root = ConfinedPath.WorkingRoot;
        SdkTextFiles.Write(root + "//" + filePath, Text, createFolder: true, root);
    }

    public static string ReadFileInProject(string filePath)
    {
        var root = ConfinedPath.WorkingRoot;
        return SdkTextFiles.Read(root + "//" + filePath, root);
    }

    private static T NoDataFolder<T>(T result)
    {
        Log.Warning("FileUtils: the SDK layer is not installed, so there is no data folder");
        return result;
    }
}
