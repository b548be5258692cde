using L_SDK.Platform;
using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace L_SDK;

/// <summary>The channel resource "LSDK_Channel"; only <see cref="channelName"/> is used.</summary>
[Serializable]
public sealed class LSDK_Channel
{
    public const string ResourceName = "LSDK_Channel";

    public string channelName = "";
    public int channelID = -1;
    public int editorIndex = -1;

    /// <summary>The configured channel name, or "" (with an error log) when the resource is missing or damaged.</summary>
    public static string GetChannelName()
    {
        try
        {
            var text = SdkResources.LoadText(SdkPlatform.Settings, ResourceName)
                ?? throw new FileNotFoundException($"resource {ResourceName} not found");
            return JsonRecord.FromJson<LSDK_Channel>(text)?.channelName ?? "";
        }
        catch (Exception ex)
        {
            Log.Error("广告sdk 还未配置过,请配置" + ex.Message);
            return "";
        }
    }
}
