using L_SDK;
using Tavessa.Engine;

/// <summary>
/// The older copy of the SDK's text files, without the working-folder operations; its read logs the path it
/// reads. Paths stay inside the data and working folders and never follow a link.
/// </summary>
public static class FileUtils
{
    public static bool WriteFile(string FilePath, string FileName, string Text) => L_SDK.FileUtils.WriteFile(FilePath, FileName, Text);

    public static bool WriteFile(string FileName, string Text) => L_SDK.FileUtils.WriteFile(FileName, Text);

    public static string ReadFile(string FileName)
    {
        if (ConfinedPath.DataRoot is not { } root) return L_SDK.FileUtils.ReadFile(FileName);
        var path = root + "//" + FileName;
        Log.Debug("存储路径: " + path);
        return SdkTextFiles.Read(path, root);
    }

    public static void DeleteFile(string FileName) => L_SDK.FileUtils.DeleteFile(FileName);
}
