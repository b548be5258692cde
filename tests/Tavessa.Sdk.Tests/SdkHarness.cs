/*
 * Builds a headless world in which SDK tests run without a window, sound device or time server.
 * The constructor makes a temporary data folder, a manual clock and the platform services, then
 * installs the SDK layer with the given settings or the quick defaults. It does not start the SDK:
 * a test calls InitSdk for that and then moves time with Frame or one of the loops built on it.
 * The clock advances only in those frames, so a test decides how much world time passes. Dispose
 * takes the log sink out and deletes the folder.
 */
using L_SDK.Platform;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Json;
using Tavessa.Engine.Platform;

namespace Tavessa.Sdk.Tests;

/// <summary>
/// A world with the SDK layer installed on a manual clock and a temporary data folder, plus a log recorder.
/// Frames advance the clock and the world by a fixed step.
/// </summary>
public sealed class SdkHarness : IDisposable
{
    public const string AdmobAsset = """{"AdMobAppId":"ca-app-pub-0000000000000000~0000000000","BannerCodeID":"ca-app-pub-0000000000000000/0000000001","CubeCodeID":"ca-app-pub-0000000000000000/0000000002","InterteristalCodeID":"ca-app-pub-0000000000000000/0000000003","RewardVideoCodeID":"ca-app-pub-0000000000000000/0000000004"}""";
    public const string AdConfigJson = """{"cn":{"key":["A_Admob","A_UnityAd"],"value":[7,3]},"other":{"key":["A_Admob","A_UnityAd"],"value":[5,5]},"oneAdPlayMaxCount":2}""";

    private readonly Action<LogLevel, string> _sink;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public SdkHarness(SdkSettings? settings = null, string language = "en-US", DateTime? start = null)
    {
        DataDir = Directory.CreateTempSubdirectory("tavessa-sdk-").FullName;
        Clock = new ManualClock(start);
        System = new HeadlessSystemServices { StreamingAssetsPath = DataDir, SystemLanguage = language };
        Services = new PlatformServices
        {
            Audio = new HeadlessAudio(), Storage = new DirectoryStorage(DataDir), Clock = Clock, System = System,
        };
        World = new World();
        World.MakeCurrent();
        Settings = settings ?? DefaultSettings();
        // The lock pairs with the one in Lines, so a line logged on another thread cannot change
        // the list while it is being copied.
        _sink = (level, message) => { lock (_lines) _lines.Add((level, message)); };
        // The sink goes in before Install so that messages logged during the installation are
        // recorded too.
        Log.AddSink(_sink);
        SdkPlatform.Install(World, Services, Settings);
    }

    /// <summary>Quick, fully filled networks and the shipped resources; no time servers.</summary>
    public static SdkSettings DefaultSettings(string channel = "")
    {
        var s = new SdkSettings { NtpTimeoutMs = 300 };
        foreach (var sim in new[] { s.Admob, s.Unity })
        {
            sim.LoadLatencySeconds = 0.1;
            sim.VideoSeconds = 1;
            sim.InterstitialSeconds = 0.5;
            sim.Seed = 7;
        }
        s.Resources["LSDK_Channel"] = JsonNode.Parse($$"""{"channelName":"{{channel}}"}""");
        s.Resources["adsdkconfig"] = JsonNode.Parse(AdConfigJson);
        // The channel adds a folder to the resource key: GooglePlay gives
        // Linux/GooglePlay/AdmobAsset, an empty channel gives Linux/AdmobAsset.
        var prefix = channel.Length > 0 ? $"Linux/{channel}/" : "Linux/";
        s.Resources[prefix + "AdmobAsset"] = JsonNode.Parse(AdmobAsset);
        s.Resources[prefix + "UnityAdAsset"] = JsonNode.Parse("""{"AdId":" 1234567 "}""");
        return s;
    }

    public string DataDir { get; }
    public ManualClock Clock { get; }
    public HeadlessSystemServices System { get; }
    public PlatformServices Services { get; }
    public World World { get; }
    public SdkSettings Settings { get; }
    public float Step { get; set; } = 0.05f;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToList(); } }
    public bool Logged(string part) => Lines.Any(l => l.Message.Contains(part));

    public void Frame(float? step = null)
    {
        var dt = step ?? Step;
        // The clock moves before the tick, so code that runs in the tick already reads the new
        // time.
        Clock.Advance(dt);
        World.Tick(dt);
    }

    public void Frames(int n) { for (var i = 0; i < n; i++) Frame(); }

    public void RunSeconds(double seconds)
    {
        // A part of a step at the end costs a whole frame: 0.12 s at a step of 0.05 runs three.
        // The small tolerance keeps rounding in t from adding another one. Step must be above zero
        // or the loop does not end.
        for (double t = 0; t < seconds - 1e-9; t += Step) Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="realSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 10, string what = "condition")
    {
        // The limit is real time, while each pass also moves the world by Step, so world time can
        // run far ahead of it. A condition that already holds runs no frame.
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, $"timed out waiting for {what}");
            Frame();
            // The pause lets work on other threads progress between frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>Starts the SDK layer as the game manager does.</summary>
    public L_SDK.LSDK InitSdk()
    {
        var sdk = L_SDK.LSDK.Instance!;
        sdk.Init(null);
        Frame();
        return sdk;
    }

    public void Dispose()
    {
        // Log is shared by the whole process, so a sink left behind would go on collecting the
        // lines of later tests.
        Log.RemoveSink(_sink);
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
