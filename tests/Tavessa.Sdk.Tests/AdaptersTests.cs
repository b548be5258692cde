/*
 * Checks the SDK's adapters to its host: crash reports, channel calls, notifications and the
 * notification center. Outgoing calls land in recording doubles, where their method names and
 * arguments can be read. Answers are sent through SdkPlatform.Messenger to an object and method
 * name, and a frame must run before the callbacks are checked. Callbacks therefore have to be set
 * before that frame.
 */
using L_SDK;
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class AdaptersTests
{
    [Fact]
    public void Crash_reporting_in_debug_writes_its_test_report_to_the_local_crash_log()
    {
        using var h = new SdkHarness();
        var sdk = h.InitSdk();
        sdk.InitBugly("android-id", "ios-id", true);
        // Nothing may be logged at 4.5 s, but the report must be there at 5.5 s, so the delay is
        // pinned between the two.
        h.RunSeconds(4.5);
        Assert.False(h.Logged("====Bugly Test Report===="));
        h.RunSeconds(1);
        var log = h.Services.Storage.ReadText("crash.log");
        Assert.Contains("[error] ====Bugly Test Report====", log);
        ((LocalCrashLog)SdkPlatform.CrashReporter).Stop();
    }

    [Fact]
    public void Channel_calls_carry_their_payloads_in_order_and_answers_come_back_by_name()
    {
        using var h = new SdkHarness();
        var activity = (RecordingChannelActivity)SdkPlatform.ChannelActivity;
        // The channel double answers yes/no questions from its flags. One that is not set, such as
        // isSupportLogout below, comes out as false.
        activity.Flags["isSupportExit"] = true;
        var sdk = ASCSDKInterface.Instance;
        sdk.Init();
        sdk.SubmitGameData(new ASCExtraGameData { dataType = ASCExtraGameData.TYPE_ENTER_GAME, roleID = "r", serverID = 2, moneyNum = 9 });
        Assert.True(sdk.IsSupportExit());
        Assert.False(sdk.IsSupportLogout());
        // Pins the exact payload: the fields keep a fixed order, and strings left unset are sent
        // as empty text and not as null.
        Assert.Equal("""{"dataType":3,"roleID":"r","roleName":"","roleLevel":"","serverID":2,"serverName":"","moneyNum":9,"roleCreateTime":"","roleLevelUpTime":""}""",
            activity.Calls.Single(c => c.Method == "submitExtraData").Args.Single());

        var videos = new List<CallBackStatus>();
        ASCLoginResult? login = null;
        sdk.OnVideoCallBack = videos.Add;
        sdk.OnLoginSuc = r => login = r;
        SdkPlatform.Messenger.Send(ASCSDKCallback.ObjectName, "OnPlayVideoSuc", """{"videoResult":1}""");
        // A video answer that cannot be parsed is still delivered, as FAILURE, so the game is not
        // left waiting for a result.
        SdkPlatform.Messenger.Send(ASCSDKCallback.ObjectName, "OnPlayVideoSuc", "not json");
        SdkPlatform.Messenger.Send(ASCSDKCallback.ObjectName, "OnLoginSuc", """{"isSuc":"true","userID":"u1","token":"TOKEN-XYZ"}""");
        // A malformed login answer is only logged. If it reached the callback, the u1 result
        // checked below would be lost.
        SdkPlatform.Messenger.Send(ASCSDKCallback.ObjectName, "OnLoginSuc", "[1]");
        h.Frame();
        Assert.Equal(new[] { CallBackStatus.SUCCEED, CallBackStatus.FAILURE }, videos);
        Assert.True(login!.isSuc);
        Assert.Equal("u1", login.userID);
        Assert.True(h.Logged("The data parse error."));
        // The login answer carries a token, and no log line may contain it.
        Assert.DoesNotContain(h.Lines, l => l.Message.Contains("TOKEN-XYZ"));
        Assert.Contains(activity.Calls, c => c.Method == "nativeLog" && (string)c.Args[0]! == "OnPlayVideoSuc:The OnPlayVideoSuc video Result = 0");
    }

    [Fact]
    public void Notification_clicks_arrive_by_name_and_are_delivered_one_a_frame_latest_first()
    {
        using var h = new SdkHarness();
        LocalNotification.SendNotification(7, 60, "title", "message");
        var call = ((RecordingNotificationScheduler)SdkPlatform.Notifications).Calls.Single();
        Assert.Equal("SetNotificationNew", call.Method);
        // The delay is given in seconds and passed on in milliseconds: 60 becomes 60,000.
        Assert.Equal(60_000L, call.Args[1]);
        Assert.Equal(LocalNotification.ObjectName, call.Args[12]);
        var clicks = new List<int>();
        LocalNotification.OnNotificationClick = clicks.Add;
        SdkPlatform.Messenger.Send(LocalNotification.ObjectName, "NotificationClick", "3");
        // The text x is no number and counts as id 0. Being the latest click it is delivered in
        // the first frame, and the earlier 3 follows in the next one.
        SdkPlatform.Messenger.Send(LocalNotification.ObjectName, "NotificationClick", "x");
        h.Frame();
        Assert.Equal(new[] { 0 }, clicks);
        h.Frame();
        Assert.Equal(new[] { 0, 3 }, clicks);
    }

    [Fact]
    public void Language_observers_run_in_order_until_they_remove_themselves()
    {
        using var h = new SdkHarness();
        var center = Zembrat.SDK.NotificationCenter.Instance;
        var calls = new List<string>();
        object a = new(), b = new();
        center.addObserver(_ => calls.Add("a"), a, Zembrat.SDK.NotificationName.RefreshLanguage);
        center.addObserver(_ => calls.Add("b"), b, Zembrat.SDK.NotificationName.RefreshLanguage);
        // Removal goes by the observer object given at registration, so a is dropped and b stays.
        center.RemoveObserver(a);
        center.DoNotificationCenter(Zembrat.SDK.NotificationName.RefreshLanguage);
        // An event of another name must not reach b, so calls still holds a single entry.
        center.DoNotificationCenter(Zembrat.SDK.NotificationName.RefreshGlod);
        Assert.Equal(new[] { "b" }, calls);
    }
}
