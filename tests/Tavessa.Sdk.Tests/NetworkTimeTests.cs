/*
 * Tests how the SDK gets its time from NTP servers, using loopback servers with scripted answers.
 * Harness lists them in the settings, DataStandardTime starts the fetch, and RunUntil steps the
 * game until IsGetServerTime is set or a log line or request count shows how far the fetch has
 * come. The outcome is read from NTPServerTime, the base, and Tools.GetNowTimeStamp, which counts
 * on from it. The retry delay and the packet arithmetic are tested directly, without a harness.
 */
using L_SDK;
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class NetworkTimeTests
{
    /// <summary>
    /// A fixed instant before the 2036 wrap, because NtpSeconds only covers era 0.
    /// </summary>
    private static readonly DateTime ServerTime = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private static long Unix(DateTime utc) => new DateTimeOffset(utc).ToUnixTimeSeconds();

    /// <summary>
    /// The servers are asked in the order given here, so a test puts the bad one first. The network
    /// flag is switched on because the fetch only waits while it is off.
    /// </summary>
    private static SdkHarness Harness(params LoopbackNtpServer[] servers)
    {
        var settings = SdkHarness.DefaultSettings();
        settings.NtpServers = servers.Select(s => new NtpServerAddress("127.0.0.1", s.Port)).ToList();
        var h = new SdkHarness(settings);
        L_SDK.Loom.Initialize();
        L_SDK.DelayCallAction.Create();
        GetServerData.HaveNetWork = true;
        return h;
    }

    private static LoopbackNtpServer Good() =>
        new(_ => LoopbackNtpServer.Answer(LoopbackNtpServer.NtpSeconds(ServerTime), 0));

    [Fact]
    public void A_good_answer_becomes_the_base_and_now_counts_from_the_answer_not_from_the_start()
    {
        using var server = Good();
        using var h = Harness(server);
        h.RunSeconds(100); // the game has run a while before the fetch starts
        GetServerData.DataStandardTime();
        Assert.False(GetServerData.IsGetServerTime);
        h.RunUntil(() => GetServerData.IsGetServerTime, what: "the server time");

        Assert.Equal(Unix(ServerTime), GetServerData.NTPServerTime);
        var ahead = Tools.GetNowTimeStamp() - Unix(ServerTime);
        // The range leaves up to five seconds for the fetch itself; the next check adds 90 seconds
        // to both of its ends.
        Assert.InRange(ahead, 0, 5); // not the 100 s since the start
        h.RunSeconds(90);
        Assert.InRange(Tools.GetNowTimeStamp() - Unix(ServerTime), 90, 95);
        Assert.Equal(NtpPacket.Length, server.LastRequest!.Length);
        // 0x1B is binary 00 011 011: no leap warning, version 3, mode 3 (client).
        Assert.Equal(0x1B, server.LastRequest[0]);
        Assert.All(server.LastRequest.Skip(1), b => Assert.Equal(0, b));
        Assert.True(h.Logged("-----已获取服务器时间:------" + Unix(ServerTime)));
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("late")]
    [InlineData("short")]
    [InlineData("client-mode")]
    [InlineData("stratum-0")]
    [InlineData("stratum-16")]
    [InlineData("zero-transmit")]
    [InlineData("noise")]
    public void A_bad_server_is_passed_over_for_the_next_one(string kind)
    {
        // Three days behind the good server, so a bad answer taken by mistake would give a clearly
        // different time.
        var seconds = LoopbackNtpServer.NtpSeconds(ServerTime.AddDays(-3));
        // Each kind breaks one rule. The short answer stops at byte 40, just where the transmit
        // time would begin. The noise has the right length, but its first bytes are 5 and 42,
        // giving mode 5 instead of 4 and a stratum above 15.
        Func<byte[], byte[]?> answer = kind switch
        {
            "silent" => _ => null,
            "late" => _ => LoopbackNtpServer.Answer(seconds, 0),
            "short" => _ => LoopbackNtpServer.Answer(seconds, 0, length: 40),
            "client-mode" => _ => LoopbackNtpServer.Answer(seconds, 0, mode: 3),
            "stratum-0" => _ => LoopbackNtpServer.Answer(seconds, 0, stratum: 0),
            "stratum-16" => _ => LoopbackNtpServer.Answer(seconds, 0, stratum: 16),
            "zero-transmit" => _ => LoopbackNtpServer.Answer(0, 0),
            _ => _ => Enumerable.Range(0, 48).Select(i => (byte)(i * 37 + 5)).ToArray(),
        };
        // The late case depends on 900 ms being longer than the client is set to wait for an
        // answer.
        using var bad = new LoopbackNtpServer(answer, delayMs: kind == "late" ? 900 : 0);
        using var good = Good();
        using var h = Harness(bad, good);
        GetServerData.DataStandardTime();
        h.RunUntil(() => GetServerData.IsGetServerTime, what: "the second server's time");

        Assert.Equal(Unix(ServerTime), GetServerData.NTPServerTime);
        // One request only: a failed server is not asked again before the next one gets its turn.
        Assert.Equal(1, bad.Requests);
        Assert.True(h.Logged("-----取服务器时间失败------"));
    }

    [Fact]
    public void When_every_server_fails_the_cycles_back_off_from_three_seconds()
    {
        // With a single server each cycle sends one request, so the request count is also the
        // number of cycles started.
        using var silent = new LoopbackNtpServer(_ => null);
        using var h = Harness(silent);
        var before = GetServerData.NTPServerTime;
        GetServerData.DataStandardTime();
        h.RunUntil(() => h.Logged("================进入主线程调用"), what: "the end of the first cycle");
        // Stays inside the first wait of three seconds, so no second request may have gone out
        // yet.
        h.RunSeconds(2.5);
        Assert.Equal(1, silent.Requests);
        h.RunUntil(() => silent.Requests == 2, what: "the second cycle");
        Assert.True(h.Logged("=================进入主线程调用1"));
        // The second wait is twice the first.
        h.RunSeconds(5);
        Assert.Equal(2, silent.Requests);
        h.RunUntil(() => silent.Requests == 3, what: "the third cycle");
        Assert.False(GetServerData.IsGetServerTime);
        Assert.NotEqual(before, GetServerData.NTPServerTime); // the local base stays in use
    }

    /// <summary>
    /// The wait is 3 × 2^(n-1) seconds, capped at 300: seven failures give 192, and the eighth
    /// would give 384 and is cut to 300. The case of 1000 checks that the doubling does not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 3f)]
    [InlineData(2, 6f)]
    [InlineData(4, 24f)]
    [InlineData(7, 192f)]
    [InlineData(8, 300f)]
    [InlineData(1000, 300f)]
    public void The_wait_doubles_after_each_failed_cycle_up_to_five_minutes(int failedCycles, float seconds) =>
        Assert.Equal(seconds, GetServerData.RetryDelay(failedCycles));

    [Fact]
    public void With_no_server_configured_nothing_is_asked_and_the_local_clock_stays()
    {
        using var h = Harness();
        GetServerData.DataStandardTime();
        h.RunUntil(() => h.Logged("No time servers are configured"), what: "the fetch to find no server");
        h.RunSeconds(5);
        Assert.False(GetServerData.IsGetServerTime);
        Assert.True(GetServerData.NTPServerTime > 0);
    }

    [Fact]
    public void Offline_the_fetch_waits_a_second_at_a_time_and_sends_nothing_until_the_network_is_back()
    {
        using var server = Good();
        using var h = Harness(server);
        // Overrides the flag Harness switched on, and must come before the fetch starts.
        GetServerData.HaveNetWork = false;
        GetServerData.DataStandardTime();
        h.RunSeconds(3.5);
        Assert.Equal(0, server.Requests);
        GetServerData.HaveNetWork = true;
        h.RunUntil(() => GetServerData.IsGetServerTime, what: "the time after the network came back");
        Assert.Equal(Unix(ServerTime), GetServerData.NTPServerTime);
    }

    /// <summary>
    /// Unix time is the NTP seconds less 2,208,988,800, so 0xE6A10000 gives 1,660,322,176. A small
    /// value such as 0x10 belongs to the next era and first gains 2^32. The fraction is in units of
    /// 2^-32 seconds and is cut down to whole milliseconds, so the largest one gives 999 and not
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(0xE6A10000u, 0x80000000u, 1_660_322_176_500L)] // the reference vector: + 500 ms
    [InlineData(0xE6A10000u, 0u, 1_660_322_176_000L)]
    [InlineData(0x00000010u, 0u, 2_085_978_512_000L)] // after the 2036 wrap: 2036-02-07 06:28:32 UTC
    [InlineData(0xFFFFFFFFu, 0xFFFFFFFFu, 2_085_978_495_999L)] // the last instant of era 0
    public void Transmit_times_convert_across_the_era_boundary(uint seconds, uint fraction, long expectedMs)
    {
        Assert.Equal(expectedMs, NtpPacket.ToUnixMilliseconds(seconds, fraction));
    }

    [Fact]
    public void Half_a_second_rounds_up()
    {
        var ms = NtpPacket.ToUnixMilliseconds(0xE6A10000u, 0x80000000u);
        // The value ends in 500 ms and goes up to the next second; one millisecond less, 499, goes
        // down.
        Assert.Equal(ms / 1000 + 1, NtpPacket.RoundToSeconds(ms));
        Assert.Equal(ms / 1000, NtpPacket.RoundToSeconds(ms - 1));
    }
}
