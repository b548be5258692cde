using L_SDK;
using L_SDK.Platform;
using Tavessa.Engine.Json;

/// <summary>Finds a network's configuration asset at platform / channel / name (an empty channel drops that level).</summary>
public static class AdNetworkAssets
{
    public static string PathOf(string assetName)
    {
        var platform = Tools.GetPlatformName() ?? "";
        var channel = LSDK.ChannelName;
        return string.Join("/", new[] { platform, channel, assetName }.Where(s => s.Length > 0));
    }

    /// <summary>The asset, or null when it is missing or cannot be read (the caller logs its own line).</summary>
    public static T? Load<T>(string path) where T : class
    {
        try
        {
            var text = SdkResources.LoadText(SdkPlatform.Settings, path);
            return text == null ? null : JsonRecord.FromJson<T>(text);
        }
        catch (JsonException ex)
        {
            Tavessa.Engine.Log.Error($"Resources/{path} cannot be read: {ex.Message}");
            return null;
        }
    }
}
