using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The network flag and the time base of the SDK layer. At start-up the local clock is the base; a
/// background thread asks the configured time servers until one answers, and the answer is handed to the
/// main thread. The base is kept together with the moment it was taken, so "now" is the base plus the real
/// time since that moment, not since the application started. Failed cycles back off: the next one starts
/// 3 s after the first failure, then 6, 12, … up to 5 minutes apart, so a game left running does not ask
/// a server that never answers every few seconds. With no server configured nothing is asked at all.
/// </summary>
public static class GetServerData
{
    private static volatile bool _haveNetWork;
    private static volatile bool _isGetServerTime;
    private static int _ntpServerTime;
    private static double _baseElapsed;
    private static int _generation;
    private static int _failedCycles;

    /// <summary>The wait after the first failed cycle, doubled after each further one up to <see cref="MaxRetrySeconds"/>.</summary>
    public const float FirstRetrySeconds = 3f;

    public const float MaxRetrySeconds = 300f;
    private static readonly object BaseGate = new();

    public static bool HaveNetWork { get => _haveNetWork; set => _haveNetWork = value; }

    /// <summary>Whole seconds since 1970-01-01 UTC at the moment the base was taken; 0 until set.</summary>
    public static int NTPServerTime { get { lock (BaseGate) return _ntpServerTime; } }

    public static bool IsGetServerTime => _isGetServerTime;

    /// <summary>The clock's elapsed seconds at the moment <see cref="NTPServerTime"/> was taken.</summary>
    public static double BaseElapsed { get { lock (BaseGate) return _baseElapsed; } }

    /// <summary>Base plus the whole real seconds since it was taken.</summary>
    internal static int NowTimeStamp()
    {
        int baseTime;
        double since;
        lock (BaseGate)
        {
            baseTime = _ntpServerTime;
            since = SdkPlatform.Clock.Elapsed - _baseElapsed;
        }
        return unchecked(baseTime + (int)Math.Floor(Math.Max(0, since)));
    }

    /// <summary>Main thread: the local clock becomes the base, then the time-server fetch starts.</summary>
    public static void DataStandardTime()
    {
        _isGetServerTime = false;
        var clock = SdkPlatform.Clock;
        var seconds = NtpPacket.RoundToSeconds(new DateTimeOffset(clock.UtcNow).ToUnixTimeMilliseconds());
        SetBase((int)seconds, clock.Elapsed);
        Log.Debug("-----本地时间:------ " + seconds + "   [" + Tools.FormatLocal((int)seconds) + "]");
        ThreadNtpTime();
    }

    /// <summary>Starts one attempt cycle: a pool job that starts a dedicated background thread.</summary>
    public static void ThreadNtpTime()
    {
        var generation = Volatile.Read(ref _generation);
        Loom.Initialize();
        Loom.RunAsync(() =>
        {
            // An exception on a thread of its own would end the process: the SDK may be torn down (a restart)
            // between the generation check and the hand-over to the main thread.
            var thread = new Thread(() =>
            {
                try { NtpTime(generation); }
                catch (Exception ex) { Log.Warning("NTP fetch ended: " + ex.Message); }
            }) { IsBackground = true, Name = "NTP fetch" };
            thread.Start();
        });
    }

    /// <summary>Background: tries the servers in order; on failure queues the next cycle to the main thread.</summary>
    public static void NtpTime() => NtpTime(Volatile.Read(ref _generation));

    private static void NtpTime(int generation)
    {
        var servers = SdkPlatform.Settings.NtpServers;
        if (servers.Count == 0)
        {
            Log.Info("No time servers are configured (ntp.servers); time stamps keep the local clock");
            return;
        }
        if (HaveNetWork)
        {
            foreach (var server in servers)
            {
                if (generation != Volatile.Read(ref _generation)) return;
                if (GetTime(server, generation)) return;
            }
            Log.Debug("================进入主线程调用");
            QueueRetry(generation, RetryDelay(Interlocked.Increment(ref _failedCycles)), "=================进入主线程调用1");
        }
        else QueueRetry(generation, 1f, null);
    }

    /// <summary>Seconds to wait after the <paramref name="failedCycles"/>-th failed cycle in a row.</summary>
    public static float RetryDelay(int failedCycles) =>
        MathF.Min(MaxRetrySeconds, FirstRetrySeconds * MathF.Pow(2, Math.Clamp(failedCycles - 1, 0, 16)));

    private static void QueueRetry(int generation, float delay, string? message)
    {
        if (generation != Volatile.Read(ref _generation)) return;
        Loom.QueueOnMainThread(_ =>
        {
            if (generation != Volatile.Read(ref _generation)) return;
            L_SDK.DelayCallAction.Instance.DelayAction(delay, () =>
            {
                if (generation != Volatile.Read(ref _generation)) return;
                if (message != null) Log.Debug(message);
                ThreadNtpTime();
            });
        }, null);
    }

    /// <summary>One query to <paramref name="url"/> ("host" or "host:port"); true when the answer was taken.</summary>
    public static bool GetTime(string url) =>
        NtpServerAddress.TryParse(url, out var address) && GetTime(address, Volatile.Read(ref _generation));

    private static bool GetTime(NtpServerAddress server, int generation)
    {
        try
        {
            var udp = SdkPlatform.Services.Udp;
            var answer = udp.Exchange(server.Host, server.Port, NtpPacket.BuildRequest(), SdkPlatform.Settings.NtpTimeoutMs, out var error);
            var elapsedAtAnswer = SdkPlatform.Clock.Elapsed;
            if (answer == null) throw new IOException(error ?? "no answer");
            if (!NtpPacket.TryReadTransmitTime(answer, out var ms, out var why)) throw new InvalidDataException(why);
            var seconds = NtpPacket.RoundToSeconds(ms);
            if (seconds <= 0 || seconds > int.MaxValue) throw new InvalidDataException($"time {seconds} does not fit a 32-bit time stamp");
            Log.Debug(server + "-----已获取服务器时间:------" + seconds + "   [" + Tools.FormatLocal((int)seconds) + "]");
            Loom.QueueOnMainThread(_ =>
            {
                if (generation != Volatile.Read(ref _generation)) return;
                SetBase((int)seconds, elapsedAtAnswer);
                _isGetServerTime = true;
            }, null);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning("-----取服务器时间失败------" + server + ": " + ex.Message);
            return false;
        }
    }

    private static void SetBase(int seconds, double elapsed)
    {
        lock (BaseGate)
        {
            _ntpServerTime = seconds;
            _baseElapsed = elapsed;
        }
    }

    /// <summary>Byte-swaps the low 32 bits.</summary>
    public static uint swapEndian(ulong x) =>
        (uint)(((x & 0x000000ff) << 24) + ((x & 0x0000ff00) << 8) + ((x & 0x00ff0000) >> 8) + ((x & 0xff000000) >> 24));

    internal static void ResetStatics()
    {
        Interlocked.Increment(ref _generation);
        _failedCycles = 0;
        _haveNetWork = false;
        _isGetServerTime = false;
        SetBase(0, 0);
    }

}
