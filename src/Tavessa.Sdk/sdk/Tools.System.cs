using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

public static partial class Tools
{
    /// <summary>The system language as a culture name ("zh-CN", "en-US").</summary>
    internal static string SystemLanguage => SdkPlatform.IsInstalled ? SdkPlatform.Services.System.SystemLanguage : "en-US";

    /// <summary>Chinese or Chinese Simplified; Chinese Traditional does not count.</summary>
    public static bool IsChinese() => SystemLanguageIs(SystemLanguageKind.Chinese, SystemLanguageKind.ChineseSimplified);

    internal static bool SystemLanguageIs(params SystemLanguageKind[] kinds) => kinds.Contains(SystemLanguageKinds.Of(SystemLanguage));

    /// <summary>"OSX", "Windows", "IOS", "Android", "WebGL" or, on the desktop build, "Linux"; none for others.</summary>
    public static string? GetPlatformName()
    {
        var name = SdkPlatform.IsInstalled ? SdkPlatform.Services.System.PlatformName : null;
        Log.Debug("=======:" + name);
        return name is "OSX" or "Windows" or "IOS" or "Android" or "WebGL" or "Linux" ? name : null;
    }
}
