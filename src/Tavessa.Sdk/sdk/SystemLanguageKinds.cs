namespace L_SDK;

/// <summary>Culture names to the SDK's language kinds: "zh" is Chinese, "zh-CN"/"zh-Hans" Simplified, "zh-TW"/"zh-HK"/"zh-Hant" Traditional.</summary>
public static class SystemLanguageKinds
{
    public static SystemLanguageKind Of(string? culture)
    {
        var c = (culture ?? "").Replace('_', '-').Split('.')[0].ToLowerInvariant();
        if (c == "zh") return SystemLanguageKind.Chinese;
        if (c.StartsWith("zh-hant") || c is "zh-tw" or "zh-hk" or "zh-mo") return SystemLanguageKind.ChineseTraditional;
        if (c.StartsWith("zh")) return SystemLanguageKind.ChineseSimplified;
        if (c == "ja" || c.StartsWith("ja-")) return SystemLanguageKind.Japanese;
        return SystemLanguageKind.Other;
    }
}
