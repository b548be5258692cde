/*
 * Checks the traffic between the SDK and the native side, with the desktop host playing the
 * device. Calls go out through SdkPlatform.NativeHost, and answers come back as messages addressed
 * to an object name and a method name. A test presses a button or sends a message, then steps a
 * frame so that the answer is delivered before it asserts. One test swaps in a host that throws,
 * to see what callers get when the native side fails.
 */
using L_SDK;
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class NativeBridgeTests
{
    /// <summary>
    /// Looked up on each use because every harness sets up its own platform. The cast holds only
    /// while the desktop host is installed, so it cannot be used after a test replaces NativeHost.
    /// </summary>
    private static DesktopNativeHost Host => (DesktopNativeHost)SdkPlatform.NativeHost;

    [Fact]
    public void Alert_buttons_answer_through_the_sdk_object_and_a_newer_alert_takes_over_the_handler()
    {
        using var h = new SdkHarness();
        h.InitSdk();
        var pressed = new List<string>();
        Tools.ShowNativeAlert("T1", "M1", "yes", "no", () => pressed.Add("1a"), () => pressed.Add("2a"));
        Assert.Equal(new[] { "yes", "no" }, Host.Current!.Buttons);
        // An empty second label yields a one-button dialog, and the null handler belongs to the
        // button that is left out.
        Tools.ShowNativeAlert("T2", "M2", "ok", "", () => pressed.Add("1b"), null);
        Assert.Equal(new[] { "ok" }, Host.Current!.Buttons);

        Assert.True(Host.Press(0)); // the second alert
        h.Frame();
        // Answers carry no dialog identity, so this press reaches the second alert's null handler.
        // Neither "1a" nor "2a" is ever recorded.
        Assert.True(Host.Press(1)); // the first alert's second button, answered by the second alert's handler
        h.Frame();
        Assert.Equal(new[] { "1b" }, pressed);
        Assert.Null(Host.Current);
        Assert.False(Host.Press(0));
    }

    [Fact]
    public void The_privacy_notice_shows_once_ever_and_links_open_only_web_addresses()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.WebUrl = "https://publisher.example/";
        using var h = new SdkHarness(settings, language: "zh-CN");
        var sdk = h.InitSdk();
        var accepted = 0;
        // Null data selects the built-in notice for the language, whose links are built from
        // WebUrl; hence the trailing slash in the setting.
        sdk.ShowPrivacy(null, () => accepted++, false);
        var dialog = Host.Current!;
        Assert.Equal("欢迎使用我们的游戏", dialog.Title);
        Assert.Equal(new[] { "接受并继续" }, dialog.Buttons);
        Assert.Equal(new[] { "《用户协议》", "《隐私政策》" }, dialog.Links.Select(l => l.Key));
        Assert.True(Host.OpenLink(1));
        Assert.Equal(new[] { "https://publisher.example/privacy_cn.html" }, h.System.OpenedUrls);

        Host.Press(0);
        h.Frame();
        Assert.Equal(1, accepted);
        Assert.Equal(1, h.Services.Preferences.GetInt(LSDK.PrivacyPreference));
        Assert.True(h.Logged("=====同意了隐私协议========"));

        // The notice was already accepted, so no dialog opens and acceptance is reported at once.
        // The first callback runs again, giving 2; the new one would have given 11.
        sdk.ShowPrivacy(null, () => accepted += 10, true);
        Assert.Null(Host.Current);
        Assert.Equal(2, accepted); // the stored callback, as before
        Assert.True(h.Logged("Privacy 显示过了"));

        sdk.ShowWeb("file:///etc/passwd");
        sdk.ShowWeb("javascript:alert(1)");
        // Still only the privacy page from before: the file and javascript addresses never reached
        // the system's browser call.
        Assert.Single(h.System.OpenedUrls);
    }

    [Fact]
    public void Other_languages_see_no_notice_unless_all_languages_are_asked_for()
    {
        using var h = new SdkHarness(language: "zh-TW");
        var sdk = h.InitSdk();
        sdk.ShowPrivacy(null, () => { }, false);
        Assert.Null(Host.Current);
        // The last argument lifts the language restriction, and supplied data replaces the
        // built-in text. The null callback is accepted.
        sdk.ShowPrivacy(new PrivacyData { Title = "t", Protocols = { new("a", "https://x.example/a") } }, null, true);
        Assert.Equal("t", Host.Current!.Title);
    }

    [Fact]
    public void Only_marked_methods_of_a_named_object_can_be_reached_by_a_message()
    {
        using var h = new SdkHarness();
        var sdk = h.InitSdk();
        // StartNetWorkCheck serves only as a visible flag here: it turns true if the message
        // arrives with its argument intact.
        sdk.OnAlertCallBack = id => sdk.StartNetWorkCheck = id == "go";
        // ExitGame is refused although the object exists, because a method has to be marked before
        // a message can reach it. The refusal is logged and does not stop the next message.
        SdkPlatform.Messenger.Send("L_SDK", "ExitGame", "");
        SdkPlatform.Messenger.Send("L_SDK", "AlertCallBack", "go");
        SdkPlatform.Messenger.Send("Nobody", "AlertCallBack", "go");
        h.Frame();
        Assert.True(sdk.StartNetWorkCheck);
        Assert.True(h.Logged("Native message ExitGame for 'L_SDK': no component answers it"));
        Assert.True(h.Logged("Native message AlertCallBack for 'Nobody': no such object"));
    }

    [Fact]
    public void A_failing_native_side_gives_neutral_values_instead_of_exceptions()
    {
        using var h = new SdkHarness();
        SdkPlatform.NativeHost = new ThrowingHost();
        Assert.Equal("", AndroidJavaClassMgr.Instance.GetPackageName());
        // The fallback differs by call: an unreadable notification state counts as open, while an
        // unreadable package name becomes an empty string and so the channel C_Other.
        Assert.True(AndroidJavaClassMgr.Instance.IsMessageNotificationServiceOpen());
        AndroidJavaClassMgr.Instance.ShowAlert("a", "b", "c", "");
        Assert.Equal(ChannelID.C_Other, Tools.GetChannelID());
        Assert.True(h.Logged("Native call ShowAlert failed"));
    }

    [Fact]
    public void A_lost_network_shows_one_quitting_alert_per_loss_when_the_check_is_on()
    {
        using var h = new SdkHarness(language: "ja-JP");
        var sdk = h.InitSdk();
        sdk.StartNetWorkCheck = true;
        h.System.IsNetworkReachable = false;
        h.RunSeconds(1.2);
        Assert.False(GetServerData.HaveNetWork);
        // Seven more seconds offline cover several checks, yet a single dialog is present: a
        // continuing loss does not raise the alert again.
        h.RunSeconds(7);
        Assert.Single(Host.Dialogs);
        Assert.Equal("ネットワークエラー", Host.Current!.Title);
        Host.Press(0);
        h.Frame();
        Assert.True(h.System.QuitRequested);
        h.System.IsNetworkReachable = true;
        // The network has to stay back long enough for a check to see it; only then does the next
        // loss count as a new one.
        h.RunSeconds(3.5);
        h.System.IsNetworkReachable = false;
        h.RunSeconds(3.5);
        Assert.Single(Host.Dialogs);
    }

    /// <summary>
    /// Every member throws, so any value a caller still receives must come from the fallback in the
    /// wrapper around the host.
    /// </summary>
    private sealed class ThrowingHost : INativeHost
    {
        public string PackageName => throw new InvalidOperationException("no activity");
        public string AppVersion => throw new InvalidOperationException("no activity");
        public string VersionCode => throw new InvalidOperationException("no activity");
        public void ShowAlert(string title, string message, string oneButton, string twoButton) => throw new InvalidOperationException("no activity");
        public void ShowPrivacyDialog(string title, string content, string protocol, string button) => throw new InvalidOperationException("no activity");
        public void ShowWeb(string url) => throw new InvalidOperationException("no activity");
        public bool IsNotificationOpen() => throw new InvalidOperationException("no activity");
        public void OpenNotificationSetting() => throw new InvalidOperationException("no activity");
    }
}
