using System.Diagnostics;

namespace Tavessa.Engine.Platform;

/// <summary>The real monotonic clock and wall time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Elapsed => _watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to: tests and fast scripts advance it a fixed step per frame.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime? start = null) => UtcNow = start ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public double Elapsed { get; private set; }
    public DateTime UtcNow { get; private set; }

    public void Advance(double seconds)
    {
        Elapsed += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
