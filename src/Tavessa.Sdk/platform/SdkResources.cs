using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// The SDK layer's text resources ("LSDK_Channel", "adsdkconfig", "Linux/AdmobAsset"): a file
/// Resources/&lt;path&gt;.json beside the packages wins, else the "resources" section of config.json.
/// Paths are relative with plain segments; anything that could leave the folder is refused.
/// </summary>
public static class SdkResources
{
    public static bool IsSafePath(string path) =>
        path.Length > 0 && !path.Contains('\\') && !path.Contains('\0') && !Path.IsPathRooted(path)
        && path.Split('/').All(s => s.Length > 0 && s != "." && s != "..");

    /// <summary>The resource's text, or null when it is missing (a refused path is logged and missing).</summary>
    public static string? LoadText(SdkSettings settings, string path)
    {
        if (!IsSafePath(path)) { Log.Error($"Refused resource path '{path}'"); return null; }
        if (settings.PackagesFolder.Length > 0)
        {
            var file = Path.Combine(settings.PackagesFolder, "Resources", path + ".json");
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return settings.Resources.TryGetValue(path, out var node) ? node.ToJson() : null;
    }
}
