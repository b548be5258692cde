/*
 * Answers every call without doing anything: the void methods return at once, the string getters
 * give an empty string, and IsMessageNotificationServiceOpen is true, so a caller that tests it
 * sees notifications as switched on.
 */
namespace Zembrat.SDK;

/// <summary>The iOS counterpart of the native bridge; empty outside iOS builds.</summary>
public static class DeviceInfo_IOS
{
    public static void showLoading() { }
    public static void hideLoading() { }
    public static void ShowPrivacy(string title, string content, string protocol, string button) { }
    public static void ShowPrivacyWeb(string url) { }
    public static bool IsMessageNotificationServiceOpen() => true;
    public static void OpenNotification() { }
    public static string GetBundleVersion() => "";
    public static string GetAppInfo() => "";
    public static void P_ShowAlert(string title, string message, string oneButton, string twoButton) { }
}
