using System.Diagnostics;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Hosting;

/// <summary>
/// The operating system as the window host sees it. Web addresses open in the user's browser through
/// xdg-open, started directly with the address as one argument (never through a shell), and only
/// for http and https.
/// </summary>
public sealed class DesktopSystemServices : ISystemServices
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public DesktopSystemServices(string streamingAssetsPath, string systemLanguage, Func<ProcessStartInfo, bool>? start = null)
    {
        StreamingAssetsPath = streamingAssetsPath;
        SystemLanguage = systemLanguage;
        _start = start ?? StartProcess;
    }

    public string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    public string SystemLanguage { get; }
    public string StreamingAssetsPath { get; }
    public int ScreenWidth { get; set; } = 1136;
    public int ScreenHeight { get; set; } = 640;
    public bool IsNetworkReachable => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Raised when the game asks to quit; the window closes on it.</summary>
    public event Action? QuitRequested;

    /// <summary>Raised when the game's settings ask for full screen or the window; the window switches on it.</summary>
    public event Action? FullScreenToggleRequested;

    public bool CanSwitchFullScreen => FullScreenToggleRequested != null;

    /// <summary>Kept by the window: true while it fills the screen.</summary>
    public bool IsFullScreen { get; set; }

    public void ToggleFullScreen() => FullScreenToggleRequested?.Invoke();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        var info = new ProcessStartInfo(BrowserCommand()) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return _start(info);
    }

    public void Quit() => QuitRequested?.Invoke();

    private static string BrowserCommand() => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Cannot open {string.Join(' ', info.ArgumentList)} with {info.FileName}: {ex.Message}");
            return false;
        }
    }
}
