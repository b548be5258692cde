using Tavessa.Engine;

namespace L_SDK;

/// <summary>Forwards to the native bridge and the native alert.</summary>
public static partial class Tools
{
    public static string GetAppVersion()
    {
        var v = AndroidJavaClassMgr.Instance.GetAppVer();
        Log.Debug("=========AppVersion:" + v);
        return v;
    }

    public static string GetAppVersionCode()
    {
        var v = AndroidJavaClassMgr.Instance.GetAppVersionCode();
        Log.Debug("=========AppVersionCode:" + v);
        return v;
    }

    public static bool IsNotificationOpen() => AndroidJavaClassMgr.Instance.IsMessageNotificationServiceOpen();

    public static void OpenNotificationSetting() => AndroidJavaClassMgr.Instance.OpenNotification();

    /// <summary>Shows a native alert; only one alert handler is held, so a newer alert takes over the buttons.</summary>
    public static void ShowNativeAlert(string sTitle, string sMsg, string sOneBtn, string sTwoBtn, Action? btnOneCall, Action? btnTwoCall)
    {
        LSDK.Instance?.SetAlertCallBack(id =>
        {
            if (id == "1") btnOneCall?.Invoke();
            else if (id == "2") btnTwoCall?.Invoke();
        });
        AndroidJavaClassMgr.Instance.ShowAlert(sTitle, sMsg, sOneBtn, sTwoBtn);
    }
}
