/*
 * Maps the configured channel name, or else the package name, to a ChannelID and keeps it in a
 * static field. GetChannelID calls GetChannel on first use, which picks the source text and hands
 * it to DetectChannel. The first answer stays until ResetChannel, so LSDK.ChannelName must be set
 * before anything asks.
 */
using Tavessa.Engine;

namespace L_SDK;

/// <summary>Which store or vendor build this is, worked out once from the channel name or the package name.</summary>
public static partial class Tools
{
    public static string channelStr = "";
    public static ChannelID channelID = ChannelID.C_None;
    public static string? AppVersion;

    public static ChannelID GetChannelID()
    {
        // C_None means not yet worked out; DetectChannel falls back to C_Other, so an unknown
        // source is not examined again.
        if (channelID == ChannelID.C_None) GetChannel();
        return channelID;
    }

    public static string GetChannelStr() => GetChannelID().ToString();

    public static bool IsGooglePlayOrIOS() => GetChannelID() is ChannelID.C_GooglePlay or ChannelID.C_IOS;

    public static void SetTestChannelID(ChannelID ID) { }

    public static void GetChannel()
    {
        // The match is exact and case-sensitive: "taptap" or an empty name falls through to the
        // package name.
        var source = LSDK.ChannelName switch
        {
            "GooglePlay" => "GooglePlay",
            "TapTap" => "TapTap",
            _ => AndroidJavaClassMgr.Instance.GetPackageName(),
        };
        channelID = DetectChannel(source);
        Log.Debug("-------渠道: " + channelID + " -----渠道ID:" + (int)channelID);
    }

    /// <summary>The first rule that matches the lower-cased source wins; the rules are substring tests.</summary>
    public static ChannelID DetectChannel(string? source)
    {
        var s = (source ?? "").ToLowerInvariant();
        // Order decides when several rules fit: "com.abc.huawei.mi" gives C_HuaWei. The leading
        // dot means a source that starts with "vivo" does not match.
        if (s.Contains(".nearme.gamecenter")) return ChannelID.C_OPPO;
        if (s.Contains(".vivo")) return ChannelID.C_VIVO;
        if (s.Contains(".huawei")) return ChannelID.C_HuaWei;
        if (s.Contains(".mi")) return ChannelID.C_MI;
        if (s.Contains(".tx")) return ChannelID.C_TX;
        if (s.Contains(".uc")) return ChannelID.C_UC;
        if (s.Contains(".mz") || s.Contains(".m4399")) return ChannelID.C_MZ;
        if (s.Contains(".samsung")) return ChannelID.C_Samsung;
        if (s.Contains(".baidu")) return ChannelID.C_Baidu;
        if (s.Contains(".nubia")) return ChannelID.C_Nubia;
        if (s.Contains(".qihoo")) return ChannelID.C_Qihoo360;
        if (s.Contains(".yyh")) return ChannelID.C_YYH;
        if (s.Contains(".aibei") || s.Contains(".tt") || s == "taptap") return ChannelID.C_TapTap;
        // The tests for whole names catch the dotless sources from GetChannel, so "GooglePlay"
        // arrives here as "googleplay".
        if (s == "&ios&") return ChannelID.C_IOS;
        if (s == "googleplay") return ChannelID.C_GooglePlay;
        return ChannelID.C_Other;
    }

    internal static void ResetChannel()
    {
        channelStr = "";
        channelID = ChannelID.C_None;
        AppVersion = null;
    }
}
