namespace Tavessa.Desktop.Cli;

/// <summary>
/// Whether a window can be seen. Without an X or Wayland display SDL falls back to an offscreen driver and
/// the game would run where nobody sees it; `tavessa play` says so and stops instead (scripts may run so).
/// </summary>
public static class DisplayCheck
{
    /// <summary>The message to show when there is no display to open a window on, or null when there is one.</summary>
    public static string? Missing(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "tavessa: no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
               "Start it from a desktop session, or run it on a virtual one: xvfb-run -a ./play";
    }
}
