using System.Diagnostics;

namespace Tavessa.Desktop.Window;

/// <summary>
/// Keeps the window's frames at their rate by sleeping until the next one is due, instead of polling the
/// clock in a loop. A frame that took the whole period (a blocking swap, a slow frame) sleeps not at all,
/// and one that came late does not make the next ones hurry. Between changes the window is shown again
/// at least every <see cref="ShowInterval"/>, so a picture the desktop lost comes back.
/// </summary>
public sealed class FramePacer
{
    private long _due = Stopwatch.GetTimestamp();
    private long _lastShown = Stopwatch.GetTimestamp();

    public int FrameRate { get; set; } = 60;
    public TimeSpan ShowInterval { get; init; } = TimeSpan.FromSeconds(1);

    private long Period => Stopwatch.Frequency / Math.Max(1, FrameRate);

    public void Shown() => _lastShown = Stopwatch.GetTimestamp();

    public bool ShowAnyway() => Stopwatch.GetElapsedTime(_lastShown) >= ShowInterval;

    /// <summary>Sleeps until the next frame is due (whole milliseconds, never past it) and moves the due time on.</summary>
    public void SleepUntilDue()
    {
        var now = Stopwatch.GetTimestamp();
        _due += Period;
        // Late by more than a frame: start counting from now rather than running frames back to back.
        if (_due < now - Period) _due = now;
        var waitMs = (_due - now) * 1000 / Stopwatch.Frequency;
        if (waitMs >= 1) Thread.Sleep((int)waitMs);
    }
}
