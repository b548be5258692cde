namespace Tavessa.Desktop.Window;

/// <summary>How the window starts and how its clock runs.</summary>
public sealed record WindowOptions
{
    public const int DefaultWidth = 1136;
    public const int DefaultHeight = 640;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool FullScreen { get; init; }

    /// <summary>Every frame advances a fixed 1/60 s and frames run as fast as they can (scripts with --fast).</summary>
    public bool FixedStep { get; init; }

    /// <summary>
    /// Every frame is drawn whole and shown, as before the kept frame existed: set by TAVESSA_DRAW_WHOLE=1,
    /// to compare figures or to rule the kept frame out when something looks wrong.
    /// </summary>
    public bool AlwaysDrawWhole { get; init; } = Environment.GetEnvironmentVariable("TAVESSA_DRAW_WHOLE") == "1";

    /// <summary>Where F12 screenshots go (the data directory).</summary>
    public required string DataDirectory { get; init; }
}
