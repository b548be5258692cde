namespace Tavessa.Desktop.Hosting;

/// <summary>
/// Finds the built content: $TAVESSA_ASSETS when set, else the nearest build/ folder holding
/// AssetBundles/PLATFORM at or above the executable's folder or the current folder, else an AssetBundles
/// folder beside the executable (a published game).
/// </summary>
public static class AssetLocation
{
    public static string? FindStreamingAssets(string platform, Func<string, string?> environment, IEnumerable<string> startFolders)
    {
        var explicitPath = environment("TAVESSA_ASSETS");
        if (!string.IsNullOrWhiteSpace(explicitPath)) return Path.GetFullPath(explicitPath);
        foreach (var start in startFolders)
        {
            for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
            {
                if (Directory.Exists(Path.Combine(dir.FullName, "AssetBundles", platform))) return dir.FullName;
                var build = Path.Combine(dir.FullName, "build");
                if (Directory.Exists(Path.Combine(build, "AssetBundles", platform))) return build;
            }
        }
        return null;
    }

    public static string? FindStreamingAssets(string platform) =>
        FindStreamingAssets(platform, Environment.GetEnvironmentVariable, new[] { AppContext.BaseDirectory, Environment.CurrentDirectory });
}
