namespace Tavessa.Engine.Platform;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The platform name used for the package folder ("Linux", "Windows", "OSX").</summary>
    string PlatformName { get; }

    /// <summary>The system's language as a culture name ("zh-CN", "en-US", "ru"), from the environment.</summary>
    string SystemLanguage { get; }

    /// <summary>The folder that holds the read-only packages (the "AssetBundles" folder's parent).</summary>
    string StreamingAssetsPath { get; }

    /// <summary>Screen size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens a web address in the user's browser: http and https only; false otherwise.</summary>
    bool OpenUrl(string url);

    void Quit();

    /// <summary>True when the game may switch between full screen and a window here (a desktop window; not headless).</summary>
    bool CanSwitchFullScreen => false;

    /// <summary>True while the game fills the screen.</summary>
    bool IsFullScreen => false;

    /// <summary>Switches between full screen and the window; nothing where <see cref="CanSwitchFullScreen"/> is false.</summary>
    void ToggleFullScreen()
    {
    }
}
