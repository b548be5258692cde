using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// Where the SDK's text files may live: inside the app's data folder or its working folder, reached without
/// passing through a symbolic link. A path that leaves its roots (through "..", an absolute path or a link) is
/// refused with a warning naming it.
/// </summary>
internal static class ConfinedPath
{
    public static string? DataRoot => SdkPlatform.IsInstalled ? SdkPlatform.Services.Storage.RootPath : null;

    public static string WorkingRoot => Environment.CurrentDirectory;

    /// <summary>The full path of <paramref name="path"/> when it lies inside one of <paramref name="roots"/>; else null.</summary>
    public static string? Resolve(string path, string what, params string?[] roots)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warning($"{what}: the path '{path}' is not valid: {ex.Message}");
            return null;
        }
        foreach (var root in roots)
        {
            if (string.IsNullOrEmpty(root)) continue;
            var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
            if (!full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            var link = FirstLinkBelow(rootFull, full);
            if (link == null) return full;
            Log.Warning($"{what}: '{path}' passes through the link {link}; refused");
            return null;
        }
        Log.Warning($"{what}: '{path}' is outside the data and working folders; refused");
        return null;
    }

    /// <summary>The first symbolic link on the way from <paramref name="root"/> down to <paramref name="full"/>, or null.</summary>
    private static string? FirstLinkBelow(string root, string full)
    {
        var current = root;
        foreach (var part in full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            // LinkTarget reads the link itself, so a dangling link is caught as well.
            if (new FileInfo(current).LinkTarget != null) return current;
        }
        return null;
    }
}
