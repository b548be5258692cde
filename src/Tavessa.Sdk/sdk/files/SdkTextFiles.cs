using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace L_SDK;

/// <summary>
/// What both copies of <c>FileUtils</c> do: UTF-8 text files in the data or working folder, confined there
/// (<see cref="ConfinedPath"/>). A write replaces the file atomically; every failure is a warning with its
/// cause and a false or empty result.
/// </summary>
internal static class SdkTextFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Write(string path, string text, bool createFolder, params string?[] roots)
    {
        var full = ConfinedPath.Resolve(path, "WriteFile", roots);
        if (full == null) return false;
        try
        {
            var folder = Path.GetDirectoryName(full)!;
            if (createFolder) Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(full, Utf8.GetBytes(text ?? ""));
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"WriteFile {full} failed: {ex}");
            return false;
        }
    }

    public static string Read(string path, params string?[] roots)
    {
        var full = ConfinedPath.Resolve(path, "ReadFile", roots);
        if (full == null) return "";
        try
        {
            return File.Exists(full) ? File.ReadAllText(full, Encoding.UTF8) : "";
        }
        catch (Exception ex)
        {
            Log.Warning($"ReadFile {full} failed: {ex}");
            return "";
        }
    }

    public static void Delete(string path, params string?[] roots)
    {
        var full = ConfinedPath.Resolve(path, "DeleteFile", roots);
        if (full == null) return;
        try
        {
            if (File.Exists(full)) File.Delete(full);
        }
        catch (Exception ex)
        {
            Log.Warning($"DeleteFile {full} failed: {ex}");
        }
    }
}
