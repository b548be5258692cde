using System.Diagnostics;

namespace Tavessa.Desktop.Window;

/// <summary>Counts frames and measures the time from process start to the first frame shown.</summary>
public sealed class FrameStatistics
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public long Frames { get; private set; }
    public TimeSpan? FirstFrameAfterStart { get; private set; }
    public double Seconds => _watch.Elapsed.TotalSeconds;
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    public void FrameShown()
    {
        Frames++;
        if (FirstFrameAfterStart != null) return;
        FirstFrameAfterStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _watch.Restart();
        Frames = 0;
    }
}
