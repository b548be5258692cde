/*
 * Checks the two bridges that drive advert SDKs through static native methods called by class and
 * method name. The recording double keeps each call with its arguments and answers queries from
 * its Flags table. Constructing a bridge already triggers the native init call, so the double must
 * be in place beforehand. Results of an advert return separately, through a manager object.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class NativeBridgedAdTests
{
    private static RecordingNativeClasses Native => (RecordingNativeClasses)SdkPlatform.NativeClasses;

    [Fact]
    public void The_tt_bridge_starts_its_native_class_with_trimmed_ids_and_calls_it_by_name()
    {
        using var h = new SdkHarness();
        var tt = new TTAD_Android(new TTAdConfig
        {
            AdAppId = " 5001 ", SplashCodeID = "s", BannerCodeID = "b", CubeCodeID = "c", InterteristalCodeID = "i",
            FullScreenVideoCodeID = "f", RewardVideoCodeID = "r ", FeedCodeID = "e", AppName = " Tavessa ",
        });
        var init = Native.Calls.Single();
        Assert.Equal("com.zembrat.toutiaoad.TT_AD.init", init.Method);
        // The native init takes its arguments by position, so this order is part of the contract.
        // Surrounding spaces are removed: " 5001 " arrives as "5001".
        Assert.Equal(new object?[] { "5001", "s", "b", "c", "i", "f", "r", "e", "Tavessa" }, init.Args);

        Assert.False(tt.IsRewardAdOk());
        // Flags are keyed by class and method name; without an entry the query had answered false.
        Native.Flags["com.zembrat.toutiaoad.TT_AD.IsRewardAdReady"] = true;
        Assert.True(tt.IsRewardAdOk());
        Assert.True(tt.IsInterAd_WaitTimeOk()); // no cool-down of its own
        tt.ShowInterstitialAd_WaitTime();
        tt.HideExpressFeedAd();
        var rewarded = new List<bool>();
        tt.ShowRewardAd(rewarded.Add);
        // The first three calls are init and the two readiness queries; the wait-time check makes
        // no native call. [^1] keeps only the method name after the last dot.
        Assert.Equal(new[] { "showInterteristalAd", "hideExpressFeedAd", "showRewardAd" },
            Native.Calls.Skip(3).Select(c => c.Method.Split('.')[^1]));

        // The native side answers the manager object by name.
        h.World.MakeCurrent();
        var manager = new Tavessa.Engine.GameObject("TTAdsMgr", h.World).AddComponent<TTAdsMgr>();
        // The argument "1" means the reward was earned, and it reaches the callback stored by
        // ShowRewardAd as true.
        manager.RewardCallBack("1");
        Assert.Equal(new[] { true }, rewarded);
        tt.RetryInitSdk();
        Assert.True(h.Logged("-----重新加载sdk 暂时不可用-----"));
    }

    [Fact]
    public void The_fb_bridge_sends_empty_ids_where_its_configuration_has_none_and_survives_a_failing_native_side()
    {
        using var h = new SdkHarness();
        _ = new FBAD_Android(new FBAdConfig { BannerCodeID = "b", RewardVideoCodeID = "r", GameName = "g" });
        // Unset ids are sent as empty strings instead of nulls, so the later arguments keep their
        // positions.
        Assert.Equal(new object?[] { "", "", "b", "", "", "", "r", "", "g" }, Native.Calls.Single().Args);
        Assert.Equal("com.zembrat.fbad.FB_AD.init", Native.Calls.Single().Method);

        // From here the Native property would fail its cast, so the remaining checks use only
        // return values and the log.
        SdkPlatform.NativeClasses = new ThrowingNative();
        var fb = new FBAD_Android(new FBAdConfig());
        Assert.False(fb.IsBannerReady());
        fb.ShowBannerAd();
        Assert.True(h.Logged("Native call com.zembrat.fbad.FB_AD.showBannerAd failed: no class"));
    }

    private sealed class ThrowingNative : INativeClasses
    {
        public object? CallStatic(string className, string method, params object?[] args) => throw new InvalidOperationException("no class");
    }
}
