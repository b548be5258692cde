using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The bridge to the host app's native side. On the desktop the native side is <see cref="INativeHost"/>
/// (in-game dialogs, the browser). A failure of the native side is logged and gives the neutral value:
/// nothing reaches the caller as an exception.
/// </summary>
public sealed class AndroidJavaClassMgr
{
    private static AndroidJavaClassMgr? m_Instance;

    public static AndroidJavaClassMgr Instance => m_Instance ??= new AndroidJavaClassMgr();

    /// <summary>The native side in use; the installed host unless a test gives its own.</summary>
    public INativeHost? appUtils => SdkPlatform.IsInstalled ? SdkPlatform.NativeHost : null;

    public object? GetCurrentActivity() => appUtils;

    public string GetPackageName() => Call(h => h.PackageName, "", nameof(GetPackageName));
    public string GetAppVer() => Call(h => h.AppVersion, "", nameof(GetAppVer));
    public string GetAppVersionCode() => Call(h => h.VersionCode, "", nameof(GetAppVersionCode));

    public void ShowAlert(string sTitle, string sMsg, string sOneBtn, string sTwoBtn) =>
        Call(h => h.ShowAlert(sTitle, sMsg, sOneBtn, sTwoBtn), nameof(ShowAlert));

    public void ShowPrivacy(string sTitle, string sContent, string sProtocol, string sBtnText) =>
        Call(h => h.ShowPrivacyDialog(sTitle, sContent, sProtocol, sBtnText), nameof(ShowPrivacy));

    public void ShowPrivacyWeb(string sUrl) => Call(h => h.ShowWeb(sUrl), nameof(ShowPrivacyWeb));

    public bool IsMessageNotificationServiceOpen() => Call(h => h.IsNotificationOpen(), true, nameof(IsMessageNotificationServiceOpen));

    public void OpenNotification() => Call(h => h.OpenNotificationSetting(), nameof(OpenNotification));

    /// <summary>The phone host shows no loading screen for these either.</summary>
    public void ShowLoading() { }
    public void HideLoading() { }

    private T Call<T>(Func<INativeHost, T> call, T neutral, string what)
    {
        var host = appUtils;
        if (host == null) return neutral;
        try { return call(host); }
        catch (Exception ex) { Log.Error($"Native call {what} failed: {ex.Message}"); return neutral; }
    }

    private void Call(Action<INativeHost> call, string what) => Call(h => { call(h); return 0; }, 0, what);

    internal static void ResetStatics() => m_Instance = null;
}
