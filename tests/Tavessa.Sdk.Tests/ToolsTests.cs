/*
 * Covers the SDK's general helpers: channel detection, time formatting, local dates, hashes and
 * encodings, folder operations, and the wait between interstitial adverts. The pure helpers are
 * called directly with fixed inputs. The tests that depend on the clock or on adverts make a
 * harness, call InitSdk and then run frames to let time pass.
 */
using L_SDK;

namespace Tavessa.Sdk.Tests;

public class ToolsTests
{
    /// <summary>
    /// Rules match a part of the name and their order matters. The name ending in vivo.mi fits two
    /// rules and gives C_VIVO, so that rule comes before the one for mi. In minigame the letters
    /// after the dot are enough for C_MI.
    /// </summary>
    [Theory]
    [InlineData("com.studio.game.mi.uc", ChannelID.C_MI)]
    [InlineData("com.studio.vivo.mi", ChannelID.C_VIVO)]
    [InlineData("com.studio.game.m4399", ChannelID.C_MZ)]
    [InlineData("com.studio.game.nearme.gamecenter", ChannelID.C_OPPO)]
    [InlineData("com.studio.minigame", ChannelID.C_MI)]
    [InlineData("TapTap", ChannelID.C_TapTap)]
    [InlineData("GooglePlay", ChannelID.C_GooglePlay)]
    [InlineData("&ios&", ChannelID.C_IOS)]
    [InlineData("", ChannelID.C_Other)]
    public void Channel_detection_takes_the_first_rule_that_matches(string source, ChannelID expected) =>
        Assert.Equal(expected, Tools.DetectChannel(source));

    [Fact]
    public void The_google_play_channel_name_selects_its_channel()
    {
        using var h = new SdkHarness(SdkHarness.DefaultSettings("GooglePlay"));
        h.InitSdk();
        Assert.Equal("GooglePlay", LSDK.ChannelName);
        Assert.True(Tools.IsGooglePlayOrIOS());
        Assert.IsType<AdGooglePlay>(AdManager.Instance!.m_IAd);
    }

    /// <summary>
    /// Hours do not wrap at a day: 90000 / 3600 gives 25.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(0f, "00:00:00")]
    [InlineData(59f, "00:00:59")]
    [InlineData(90000f, "25:00:00")]
    public void FormatTime_gives_hours_minutes_seconds(float t, string expected) => Assert.Equal(expected, Tools.FormatTime(t));

    /// <summary>
    /// Hours appear only from 3600 on and are not padded: 3661 is 3600 + 60 + 1 and gives 1:01:01.
    /// Negative input is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(3600, "1:00")]
    [InlineData(3661, "1:01:01")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    public void FormatTime1_gives_the_compact_form(int v, string expected) => Assert.Equal(expected, Tools.FormatTime1(v));

    [Fact]
    public void Local_dates_use_the_zone_rules_of_the_instant_so_summer_time_does_not_shift_stamps()
    {
        // 21:59:59 UTC is 23:59:59 in Berlin in summer, one second before local midnight.
        using var h = new SdkHarness(start: new DateTime(2026, 7, 1, 21, 59, 59, DateTimeKind.Utc));
        Tools.LocalZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        try
        {
            h.InitSdk();
            var now = Tools.GetNowTimeStamp();
            // InitSdk has already run one frame of 0.05 s, but stamps are whole seconds, so the
            // start time is still expected.
            Assert.Equal(new DateTimeOffset(2026, 7, 1, 21, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds(), now);
            Assert.Equal(new DateTime(2026, 7, 1, 23, 59, 59), Tools.GetDateTime(now)); // summer: UTC+2
            Assert.Equal(now, Tools.GetTimeStamp(Tools.GetDateTime(now)));
            // The count runs to midnight in LocalZone; to midnight UTC it would be 7201.
            Assert.Equal(1, Tools.GetNow24OverTimeStamp());
            Assert.Equal(now + 43200, Tools.GetAfterTime(12));
            h.RunSeconds(90);
            // LocalZone is static, so the finally block puts the machine's zone back for the other
            // tests.
            Assert.Equal(now + 90, Tools.GetNowTimeStamp());
        }
        finally { Tools.LocalZone = TimeZoneInfo.Local; }
    }

    [Fact]
    public void Hashes_and_encodings_match_known_vectors()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Tools.md5("abc"));
        Assert.Equal("eyJudW0iOiIzIn0=", Tools.Base64Encode("{\"num\":\"3\"}"));
        Assert.Equal("{\"num\":\"3\"}", Tools.Base64Decode("eyJudW0iOiIzIn0="));
        // Bad input is treated differently by each helper: Base64Decode throws, while Str2Int
        // below returns 0.
        Assert.Throws<FormatException>(() => Tools.Base64Decode("not base64!"));
        var ex = Assert.Throws<IOException>(() => Tools.md5file("/nonexistent/file"));
        Assert.StartsWith("md5file() fail, error:", ex.Message);
        Assert.Equal("", Tools.RandomString(0, true));
        Assert.Matches("^[a-z]{12}$", Tools.RandomString(12, true));
        Assert.Equal(0, Tools.Str2Int("x1"));
        // The order is random, so the result is sorted first; only the loss or doubling of an
        // element would fail.
        Assert.Equal(new[] { 1, 2, 3, 4 }, Tools.RandomSort(new[] { 4, 3, 2, 1 }).OrderBy(i => i));
    }

    [Fact]
    public void Folder_operations_remove_links_without_following_them()
    {
        var root = Directory.CreateTempSubdirectory("tavessa-tools-").FullName;
        try
        {
            var keep = Directory.CreateDirectory(Path.Combine(root, "keep")).FullName;
            File.WriteAllText(Path.Combine(keep, "precious.txt"), "x");
            var doomed = Directory.CreateDirectory(Path.Combine(root, "doomed", "sub")).FullName;
            File.WriteAllText(Path.Combine(doomed, "a.txt"), "a");
            // The link sits inside doomed but points to keep, so following it would copy or delete
            // files outside the folder being handled.
            Directory.CreateSymbolicLink(Path.Combine(root, "doomed", "link"), keep);
            Tools.CopyFolder(Path.Combine(root, "doomed"), Path.Combine(root, "copy"));
            Assert.True(File.Exists(Path.Combine(root, "copy", "sub", "a.txt")));
            Assert.False(Directory.Exists(Path.Combine(root, "copy", "link")));
            // The copy above leaves the link out; here the link itself must go while precious.txt
            // behind it stays.
            Tools.DeleteDirectory(Path.Combine(root, "doomed"), true);
            Assert.False(Directory.Exists(Path.Combine(root, "doomed")));
            Assert.True(File.Exists(Path.Combine(keep, "precious.txt")));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void The_interstitial_cool_down_opens_after_its_time_and_closes_again_when_used()
    {
        using var h = new SdkHarness();
        h.InitSdk();
        var ads = AdManager.Instance!;
        ads.SetInterstitialAdWaitTime(4);
        // An advert loads in about 0.1 s of world time, well inside the wait of 4 s, so the slot
        // is still closed on the next line.
        h.RunUntil(AdmobAdMgr.IsInterstitialLoadReady, what: "an interstitial");
        Assert.False(ads.IsInterAd_WaitTimeOk());
        h.RunSeconds(4.2);
        Assert.True(ads.IsInterAd_WaitTimeOk());
        Assert.True(ads.IsInterAd_WaitTimeOk()); // asking does not use the slot
        // Showing the advert starts the wait anew, unlike asking.
        ads.ShowInterstitialAd_WaitTime();
        Assert.False(ads.IsInterAd_WaitTimeOk());
        var closes = 0;
        AdManager.OnRewardClose = () => closes++;
        // The overlay opens in a later frame, so the test waits for it before closing it. Closing
        // an interstitial also reports through OnRewardClose.
        h.RunUntil(() => L_SDK.Platform.SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the interstitial");
        L_SDK.Platform.SdkPlatform.AdNetwork.CurrentOverlay!.Close();
        h.RunUntil(() => closes == 1, what: "RewardClose after the interstitial");
    }
}
