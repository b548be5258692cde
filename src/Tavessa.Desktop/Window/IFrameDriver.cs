namespace Tavessa.Desktop.Window;

/// <summary>
/// Something that steers the window frame by frame (a script): it runs before each frame's input is
/// taken, and after the frame's world step and drawing, and tells the window when to close.
/// </summary>
public interface IFrameDriver
{
    /// <summary>False to leave the world alone this time round (the window only shows the last frame).</summary>
    bool BeforeFrame(TavessaWindow window);

    void AfterFrame(TavessaWindow window);

    /// <summary>Set when the window should close; the process exits with this code.</summary>
    int? ExitCode { get; }
}
