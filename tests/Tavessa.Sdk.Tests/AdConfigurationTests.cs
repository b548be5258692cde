/*
 * Checks how the advert configuration is read, from the shipped resource, from a given JSON text
 * and over HTTP, and that a bad one leaves the last good one in force. The results live in statics
 * of AdRandomCtr, so tests load the shipped configuration first where they need a known start. The
 * HTTP tests talk to a server on the same machine and run frames until the answer has been
 * handled.
 */
namespace Tavessa.Sdk.Tests;

public class AdConfigurationTests
{
    /// <summary>
    /// Writes each candidate as name:weight:item, so that one string comparison covers the content
    /// and the order of a list.
    /// </summary>
    private static string Names(List<ItemRandomObject> list) => string.Join(",", list.Select(i => $"{i.name}:{i.Weight}:{i.item}"));

    [Fact]
    public void The_shipped_configuration_gives_weights_times_a_hundred_and_the_play_limit()
    {
        using var h = new SdkHarness();
        // Null asks for the shipped configuration. Its weights are multiplied by a hundred, and
        // the last number is the key's place in the list.
        AdRandomCtr.InitRandomConfig(null);
        Assert.Equal("A_Admob:700:0,A_UnityAd:300:1", Names(AdRandomCtr.cn));
        Assert.Equal("A_Admob:500:0,A_UnityAd:500:1", Names(AdRandomCtr.other));
        Assert.Equal(2, AdRandomCtr.oneAdPlayMaxCount);
        Assert.True(h.Logged("=======使用广告默认配置!"));

        AdRandomCtr.InitRandomConfig("""{"cn":{"key":["A_GDT","A_Admob"],"value":[1,2]},"other":{"key":[],"value":[]}}""");
        Assert.Equal("A_GDT:100:0,A_Admob:200:1", Names(AdRandomCtr.cn));
        Assert.Equal(2, AdRandomCtr.oneAdPlayMaxCount); // missing: the default
    }

    [Fact]
    public void Keys_that_name_no_network_are_dropped_so_a_draw_can_never_ask_for_a_draw()
    {
        using var h = new SdkHarness();
        // A_Admob keeps item 1, its place among the three keys given, although the key before it
        // is dropped. Dropped keys are logged and are no error, even when that leaves a list
        // empty, as with "other".
        AdRandomCtr.InitRandomConfig("""{"cn":{"key":["A_Config","A_Admob","A_Auto"],"value":[9,1,9]},"other":{"key":["A_Config"],"value":[5]},"oneAdPlayMaxCount":100000}""");
        Assert.Equal("A_Admob:100:1", Names(AdRandomCtr.cn));
        Assert.Empty(AdRandomCtr.other);
        Assert.True(h.Logged("key cn.A_Config names no network; dropped"));
    }

    /// <summary>
    /// The cases with less obvious reasons: a key of digits is refused like an unknown name, and 22
    /// weights of 1,000,000 times a hundred make 2,200,000,000, more than the 2,147,483,647 an int
    /// can hold. Each case must fail with its own reason, so a message changed in the reader must
    /// be changed here as well.
    /// </summary>
    [Theory]
    [InlineData("{not json", "not an ad configuration")]
    [InlineData("""{"cn":{"key":["A_Admob"],"value":[1]}}""", "'other' is missing")]
    [InlineData("""{"cn":{"key":["A_Admob","A_UnityAd"],"value":[1]},"other":{"key":[],"value":[]}}""", "2 keys but 1 values")]
    [InlineData("""{"cn":{"key":["A_Nobody"],"value":[1]},"other":{"key":[],"value":[]}}""", "is no ad network")]
    [InlineData("""{"cn":{"key":["6"],"value":[1]},"other":{"key":[],"value":[]}}""", "is no ad network")]
    [InlineData("""{"cn":{"key":["A_Admob"],"value":[-3]},"other":{"key":[],"value":[]}}""", "must be from 0")]
    [InlineData("""{"cn":{"key":["A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob","A_Admob"],"value":[1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000,1000000]},"other":{"key":[],"value":[]}}""", "add up past")]
    [InlineData("""{"cn":{"key":["A_Admob"],"value":[1]},"other":{"key":[],"value":[]},"oneAdPlayMaxCount":-1}""", "negative")]
    public void A_broken_configuration_is_logged_and_leaves_the_previous_one(string json, string reason)
    {
        using var h = new SdkHarness();
        // A good configuration goes in first, so there is something for the broken one to leave
        // untouched.
        AdRandomCtr.InitRandomConfig(null);
        var before = Names(AdRandomCtr.cn) + "|" + Names(AdRandomCtr.other);
        AdRandomCtr.InitRandomConfig(json);
        Assert.Equal(before, Names(AdRandomCtr.cn) + "|" + Names(AdRandomCtr.other));
        Assert.Contains(h.Lines, l => l.Level == Tavessa.Engine.LogLevel.Error && l.Message.Contains(reason));
    }

    [Fact]
    public void A_missing_resource_starts_the_facade_with_no_candidates()
    {
        var settings = SdkHarness.DefaultSettings();
        // The resource must be gone before the harness is built from these settings.
        settings.Resources.Remove("adsdkconfig");
        using var h = new SdkHarness(settings);
        h.InitSdk();
        Assert.NotNull(AdManager.Instance);
        Assert.Empty(AdRandomCtr.cn);
        Assert.True(h.Logged("adsdkconfig not found"));
    }

    [Fact]
    public void The_configuration_served_over_http_replaces_the_shipped_one()
    {
        using var server = new LoopbackHttpServer("""{"cn":{"key":["A_UnityAd"],"value":[4]},"other":{"key":["A_UnityAd","A_Admob"],"value":[1,9]},"oneAdPlayMaxCount":3}""");
        using var h = new SdkHarness();
        AdRandomCtr.InitRandomConfig(null);
        AdRandomCtr.InitRandomConfigUrl(server.BaseUrl + AdRandomCtr.ServerPath);
        // The shipped limit is 2 and the served one 3, so reaching 3 shows that the answer has
        // been applied.
        h.RunUntil(() => AdRandomCtr.oneAdPlayMaxCount == 3, what: "the served configuration");
        Assert.Equal("A_UnityAd:400:0", Names(AdRandomCtr.cn));
        Assert.Equal("A_UnityAd:100:0,A_Admob:900:1", Names(AdRandomCtr.other));
        Assert.Equal("GET /api/get_sdk_setting.php HTTP/1.1", server.RequestLines.Single());
        Assert.True(h.Logged("=======使用广告服务器配置!"));
    }

    /// <summary>
    /// The body sent with status 500 is a valid configuration, so it can be refused only for its
    /// status.
    /// </summary>
    [Theory]
    [InlineData("{\"cn\":", 200)]
    [InlineData("""{"cn":{"key":["A_UnityAd"],"value":[4]},"other":{"key":[],"value":[]}}""", 500)]
    public void A_broken_or_failed_answer_changes_nothing(string body, int status)
    {
        using var server = new LoopbackHttpServer(body, status);
        using var h = new SdkHarness();
        AdRandomCtr.InitRandomConfig(null);
        var finished = false;
        // The configuration request offers no callback to wait on. This second request to the same
        // address, the count of two at the server and the five extra frames give its answer time
        // to arrive and be handled before the check.
        L_SDK.HttpRequest.Instance!.Request(server.BaseUrl + AdRandomCtr.ServerPath, (_, _) => finished = true);
        AdRandomCtr.InitRandomConfigUrl(server.BaseUrl + AdRandomCtr.ServerPath);
        h.RunUntil(() => finished && server.RequestLines.Count == 2, what: "both answers");
        h.Frames(5);
        Assert.Equal("A_Admob:700:0,A_UnityAd:300:1", Names(AdRandomCtr.cn));
    }

    [Fact]
    public void A_request_past_the_time_out_fails_with_OverTime_at_the_first_frame_after_ten_seconds()
    {
        using var server = new LoopbackHttpServer(body: null);
        using var h = new SdkHarness();
        // Each frame is a quarter of a second of game time, so ten seconds pass in 40 frames, and
        // the range checked below leaves room for two more.
        h.Step = 0.25f;
        AdRandomCtr.InitRandomConfig(null);
        L_SDK.HttpResult? result = null;
        // Starts as true, so the check for false shows that the callback really set it.
        var success = true;
        var start = h.World.Time.UnscaledTimeSinceStart;
        L_SDK.HttpRequest.Instance!.Request(server.BaseUrl + "api/get_sdk_setting.php?gameid=SECRET", (ok, r) => { success = ok; result = r; });
        h.RunUntil(() => result != null, what: "the time-out");
        var waited = h.World.Time.UnscaledTimeSinceStart - start;
        Assert.False(success);
        Assert.Equal(L_SDK.HttpRequest.OverTime, result!.Error);
        Assert.InRange(waited, 10, 10.5);
        Assert.Single(server.RequestLines);
        // The query may carry private values, so the log shows the address with "?…" in place of
        // what follows the question mark.
        Assert.DoesNotContain(h.Lines, l => l.Message.Contains("SECRET"));
        Assert.True(h.Logged("OverTime! url: " + server.BaseUrl + "api/get_sdk_setting.php?…"));
    }
}
