/*
 * Drives the desktop host's dialogs through what is drawn on screen, unlike a direct call to the
 * host. A TapScript plays lines that check texts by object path and tap buttons, then a frame is
 * stepped so that the answer reaches the SDK's callbacks. The tests cover alerts, the privacy
 * notice and a dialog opened over a running advert.
 */
using L_SDK;
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

/// <summary>The desktop host's dialogs as drawn, answered by taps.</summary>
public class NativeDialogViewTests
{
    [Fact]
    public void An_alert_shows_its_texts_and_buttons_and_a_tap_answers_it()
    {
        using var h = new SdkHarness();
        var taps = new TapScript(h);
        h.InitSdk();
        var pressed = new List<string>();
        Tools.ShowNativeAlert("Network error", "Please enable network", "Exit", "Wait", () => pressed.Add("1"), () => pressed.Add("2"));
        // The tap at 0 -300 misses both buttons. The dialog has to swallow it: it must neither
        // answer the alert nor reach the game, which GameTaps confirms below.
        taps.Play("""
            expect text //NativeDialog/m_Panel/m_Title "Network error"
            expect text //NativeDialog/m_Panel/m_Message "Please enable network"
            expect text //NativeDialog/m_Panel/Btn_1 "Exit"
            tap-at 0 -300
            tap //NativeDialog/m_Panel/Btn_2
            """);
        h.Frame();
        Assert.Equal(new[] { "2" }, pressed);
        Assert.Equal(0, taps.GameTaps);
        // The view's object is gone once the alert is answered, so nothing remains on screen to
        // catch later taps.
        Assert.Null(h.World.FindActiveByName(NativeDialogView.ObjectName));

        Tools.ShowNativeAlert("错误", "此设备不支持ASTC贴图格式,请更换设备!", "退出", "", () => pressed.Add("one"), null);
        // The same path works for a second alert, which shows that the view is built afresh after
        // the first one closed.
        taps.Play("tap //NativeDialog/m_Panel/Btn_1");
        h.Frame();
        Assert.Equal(new[] { "2", "one" }, pressed);
        Assert.Null(h.World.FindActiveByName("Btn_2"));
    }

    [Fact]
    public void The_privacy_notices_links_open_their_pages_and_its_button_accepts()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.WebUrl = "https://publisher.example/";
        using var h = new SdkHarness(settings, language: "zh-CN");
        var taps = new TapScript(h);
        var sdk = h.InitSdk();
        var accepted = 0;
        sdk.ShowPrivacy(null, () => accepted++, false);
        // Both links are tapped before visibility is checked, because opening a page must leave
        // the notice up; only Btn_1 closes it and accepts. Link_0 leads to the terms and Link_1 to
        // the privacy page.
        taps.Play("""
            expect text //NativeDialog/m_Panel/m_Title "欢迎使用我们的游戏"
            expect text //NativeDialog/m_Panel/Link_0 "《用户协议》"
            tap //NativeDialog/m_Panel/Link_0
            tap //NativeDialog/m_Panel/Link_1
            expect visible //NativeDialog
            tap //NativeDialog/m_Panel/Btn_1
            """);
        h.Frame();
        Assert.Equal(new[] { "https://publisher.example/terms_cn.html", "https://publisher.example/privacy_cn.html" }, h.System.OpenedUrls);
        Assert.Equal(1, accepted);
        Assert.Equal(1, h.Services.Preferences.GetInt(LSDK.PrivacyPreference));
    }

    [Fact]
    public void A_dialog_opened_during_an_advert_draws_above_it_and_takes_the_tap()
    {
        using var h = new SdkHarness(SdkHarness.DefaultSettings());
        var taps = new TapScript(h);
        h.InitSdk();
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "the video");
        // The dialog is opened only after the overlay exists, since the test is about which of the
        // two lies on top when both are present.
        AdManager.Instance!.ShowRewardAd(_ => { }, ADTYPE.A_Auto);
        h.RunUntil(() => SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the overlay");
        var answered = false;
        Tools.ShowNativeAlert("Title", "Message", "OK", "", () => answered = true, null);
        taps.Play("tap //NativeDialog/m_Panel/Btn_1");
        h.Frame();
        Assert.True(answered);
        // Had the tap gone through to the advert, the dialog would have stayed unanswered, so both
        // assertions are needed to prove the drawing order.
        Assert.NotNull(SdkPlatform.AdNetwork.CurrentOverlay); // the advert is still there below
    }
}
