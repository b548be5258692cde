namespace L_SDK.Platform;

/// <summary>
/// The host app's native side as the SDK layer calls it: alerts, the privacy dialog, web pages and
/// notification settings. Answers come back as messages to named scene objects.
/// </summary>
public interface INativeHost
{
    string PackageName { get; }
    string AppVersion { get; }
    string VersionCode { get; }

    /// <summary>Shows an alert; an empty <paramref name="twoButton"/> means one button. Answers "L_SDK".AlertCallBack("1"/"2").</summary>
    void ShowAlert(string title, string message, string oneButton, string twoButton);

    /// <summary>Shows the privacy agreement; <paramref name="protocol"/> is "label1,label2;url1,url2". Answers "L_SDK".PrivacyCall.</summary>
    void ShowPrivacyDialog(string title, string content, string protocol, string button);

    void ShowWeb(string url);
    bool IsNotificationOpen();
    void OpenNotificationSetting();
}
