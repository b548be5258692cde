/*
 * Checks the weighted draw that picks an advert network, first alone and then inside the running
 * SDK. AdRandomCtr takes its generator from the CreateRandom factory, so tests put in scripted
 * draws or a seeded generator to make the outcome fixed. In the SDK tests, A_Config draws from the
 * configured list, and lookCount follows how often one network was drawn in a row. The network
 * drawn and the one shown can differ, so results are read from the log and lookCount as well as
 * from the overlay.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class RandomControlTests
{
    /// <summary>
    /// Names follow the position in the list, so "c1" is always the second weight. The ad types are
    /// consecutive from 6, which keeps the candidates distinct.
    /// </summary>
    private static List<ItemRandomObject> Candidates(params int[] weights) =>
        weights.Select((w, i) => new ItemRandomObject { item = i, Weight = w, name = "c" + i, adtype = (ADTYPE)(6 + i) }).ToList();

    /// <summary>
    /// With weights 700 and 300 the running totals are 0, 700 and 1000. A draw of 699 lies inside
    /// c0's interval and 701 inside c1's; 700 itself belongs to neither.
    /// </summary>
    [Theory]
    [InlineData(1, "c0")]
    [InlineData(699, "c0")]
    [InlineData(701, "c1")]
    [InlineData(999, "c1")]
    public void Each_candidate_owns_the_open_interval_between_its_running_totals(long a, string expected)
    {
        using var h = new SdkHarness();
        AdRandomCtr.CreateRandom = () => new ScriptedRandom(a);
        Assert.Equal(expected, AdRandomCtr.GetItemRandom3(Candidates(700, 300))!.name);
    }

    /// <summary>
    /// A draw of exactly 0 or 700 lies in no open interval, and with zero weights there are no
    /// intervals at all. Such a draw must still return a candidate, so the pick falls back to equal
    /// chances.
    /// </summary>
    [Theory]
    [InlineData(0, 700, 300)]
    [InlineData(700, 700, 300)]
    [InlineData(0, 0, 0)]
    public void Boundaries_and_all_zero_weights_fall_to_a_uniform_pick(long a, int w0, int w1)
    {
        using var h = new SdkHarness();
        // The fixed seed makes the 40 rounds repeatable while each round still gets a different
        // generator; both names have to turn up among them.
        var seeds = new Random(5);
        var picked = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            var seed = seeds.Next();
            AdRandomCtr.CreateRandom = () => w0 + w1 == 0 ? new Random(seed) : new ScriptedRandomWithSeed(seed, a);
            picked.Add(AdRandomCtr.GetItemRandom3(Candidates(w0, w1))!.name);
        }
        Assert.Equal(new[] { "c0", "c1" }, picked.OrderBy(n => n));
    }

    [Fact]
    public void With_a_seeded_generator_the_shares_follow_the_weights()
    {
        using var h = new SdkHarness();
        var rng = new Random(12345);
        // The factory hands out the same instance every time. Creating a generator from the seed
        // on each call would repeat the same draw 20,000 times.
        AdRandomCtr.CreateRandom = () => rng;
        var list = Candidates(700, 300, 0);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 20_000; i++)
        {
            var name = AdRandomCtr.GetItemRandom3(list)!.name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        Assert.InRange(counts["c0"] / 20_000.0, 0.68, 0.72);
        Assert.InRange(counts["c1"] / 20_000.0, 0.28, 0.32);
        // The key is missing if c2 was never picked, so the lookup defaults to 0.
        Assert.InRange(counts.GetValueOrDefault("c2"), 0, 40); // weight 0: only through the boundary pick
    }

    /// <summary>
    /// Waits for both networks, because a network that is not ready could change the result of the
    /// draw or of the display. The cast relies on the default channel using AdAndroid.
    /// </summary>
    private static AdAndroid StartWithBothNetworks(SdkHarness h)
    {
        h.InitSdk();
        h.RunUntil(() => AdmobAdMgr.IsRewardAdLoadReady() && UnityAdMgr.IsRewardAdLoadReady(), what: "both networks");
        return (AdAndroid)AdManager.Instance!.m_IAd!;
    }

    /// <summary>
    /// Plays one full round and returns the network that was really shown, which may not be the one
    /// drawn. It ends only when both networks have loaded again, so each round starts from the same
    /// state.
    /// </summary>
    private static string DrawAndWatch(SdkHarness h, AdAndroid ads)
    {
        ads.ShowRewardAd(null, ADTYPE.A_Config);
        h.RunUntil(() => SdkPlatform.AdNetwork.CurrentOverlay != null, what: "the overlay");
        var network = SdkPlatform.AdNetwork.Admob.CurrentOverlay != null ? "A_Admob" : "A_UnityAd";
        var closes = 0;
        // Assigned, not added, so each round counts only its own close; it must be set before the
        // overlay is closed.
        AdManager.OnRewardClose = () => closes++;
        SdkPlatform.AdNetwork.CurrentOverlay!.Close();
        h.RunUntil(() => closes == 1, what: "the close");
        h.RunUntil(() => AdmobAdMgr.IsRewardAdLoadReady() && UnityAdMgr.IsRewardAdLoadReady(), what: "both networks again");
        return network;
    }

    [Fact]
    public void The_third_draw_in_a_row_of_one_network_goes_to_another_ready_network_and_the_count_restarts()
    {
        using var h = new SdkHarness();
        var ads = StartWithBothNetworks(h);
        // other: Admob 700, Unity 300. Draws: Admob, Admob, Admob (excluded: the fallback draw over Unity alone), Admob.
        // The android chains do not honour the requested network, so the first ready (AdMob) shows each time.
        AdRandomCtr.InitRandomConfig("""{"cn":{"key":[],"value":[]},"other":{"key":["A_Admob","A_UnityAd"],"value":[7,3]},"oneAdPlayMaxCount":2}""");
        // Four rounds use five draws: the third round takes 1, which hits the excluded Admob, and
        // then 5 for the fallback over Unity alone. The script is created once so that its
        // position carries over between rounds.
        var script = new ScriptedRandom(1, 1, 1, 5, 1);
        AdRandomCtr.CreateRandom = () => script;
        var shown = Enumerable.Range(0, 4).Select(_ => DrawAndWatch(h, ads)).ToList();
        Assert.Equal(new[] { "A_Admob", "A_Admob", "A_Admob", "A_Admob" }, shown);
        Assert.Equal(ADTYPE.A_Admob, ads.lookCount.type);
        // The count runs 1, 2 for Admob, restarts at 1 for Unity in the third round, and again at
        // 1 for Admob in the fourth.
        Assert.Equal(1, ads.lookCount.count);
        Assert.True(h.Logged("随机命中:A_Admob  观看广告类型:A_Admob 播放次数: 3   即将播放广告: A_UnityAd"));
    }

    [Fact]
    public void Alternating_draws_never_reach_the_limit()
    {
        using var h = new SdkHarness();
        var ads = StartWithBothNetworks(h);
        AdRandomCtr.InitRandomConfig("""{"cn":{"key":[],"value":[]},"other":{"key":["A_Admob","A_UnityAd"],"value":[7,3]},"oneAdPlayMaxCount":1}""");
        // 1 falls in Admob's interval and 701 in Unity's. Each change of network restarts the
        // count at 1, so even a limit of 1 is never exceeded and no extra draw is used.
        var script = new ScriptedRandom(1, 701, 1, 701);
        AdRandomCtr.CreateRandom = () => script;
        var shown = Enumerable.Range(0, 4).Select(_ => DrawAndWatch(h, ads)).ToList();
        Assert.Equal(4, shown.Count);
        Assert.Equal(1, ads.lookCount.count);
        Assert.Equal(ADTYPE.A_UnityAd, ads.lookCount.type);
        Assert.Equal(2, h.Lines.Count(l => l.Message.Contains("播放次数: 1   即将播放广告: A_UnityAd")));
    }

    [Fact]
    public void A_configured_network_that_is_not_ready_passes_on_the_android_chains_and_the_first_ready_shows()
    {
        // cn lists only the placement network, which has nothing; any ready network counts for it.
        var settings = SdkHarness.DefaultSettings();
        // Zero fill means this network never loads a video, although it is the only one in the cn
        // list, which zh-CN selects.
        settings.Unity.Fill = 0;
        using var h = new SdkHarness(settings, language: "zh-CN");
        h.InitSdk();
        h.RunUntil(AdmobAdMgr.IsRewardAdLoadReady, what: "the mobile network");
        AdRandomCtr.InitRandomConfig("""{"cn":{"key":["A_UnityAd"],"value":[3]},"other":{"key":[],"value":[]}}""");
        AdManager.Instance!.ShowRewardAd(null, ADTYPE.A_Config);
        h.RunUntil(() => SdkPlatform.AdNetwork.Admob.CurrentOverlay != null, what: "the mobile network's video");
        Assert.True(h.Logged("======CN 随机======="));
        Assert.True(h.Logged("即将播放广告: A_UnityAd"));
    }

    [Fact]
    public void On_the_google_play_channel_A_Config_shows_the_first_ready_network_without_a_draw()
    {
        using var h = new SdkHarness(SdkHarness.DefaultSettings("GooglePlay"));
        h.InitSdk();
        h.RunUntil(() => AdmobAdMgr.IsRewardAdLoadReady() && UnityAdMgr.IsRewardAdLoadReady(), what: "both networks");
        AdManager.Instance!.ShowRewardAd(null, ADTYPE.A_Config);
        h.RunUntil(() => SdkPlatform.AdNetwork.Admob.CurrentOverlay != null, what: "the mobile network's video");
        // No log line mentions a random draw, so the choice came from readiness order alone.
        Assert.False(h.Logged("随机"));
    }

    /// <summary>
    /// Returns the scripted value for the first ranged draw, whatever its bounds, and lets the
    /// seeded base answer every later one. The first draw thus lands on a boundary while the
    /// uniform pick that follows still varies by seed.
    /// </summary>
    private sealed class ScriptedRandomWithSeed : Random
    {
        private long? _draw;
        public ScriptedRandomWithSeed(int seed, long draw) : base(seed) => _draw = draw;

        public override long NextInt64(long minValue, long maxValue)
        {
            if (_draw is not { } d) return base.NextInt64(minValue, maxValue);
            _draw = null;
            return d;
        }
    }
}
