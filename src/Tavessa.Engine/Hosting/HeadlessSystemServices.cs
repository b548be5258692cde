/*
 * Backs the system services with plain settable values and in-memory records, so code that opens a
 * page or quits can be run and then checked through OpenedUrls and QuitRequested.
 */
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Hosting;

/// <summary>System services for runs without a window: a fixed screen, and browser calls only recorded.</summary>
public sealed class HeadlessSystemServices : ISystemServices
{
    public string PlatformName { get; init; } = "Linux";
    public string SystemLanguage { get; set; } = "en-US";
    public required string StreamingAssetsPath { get; init; }
    public int ScreenWidth { get; set; } = 1136;
    public int ScreenHeight { get; set; } = 640;
    public bool IsNetworkReachable { get; set; } = true;
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        // A refused address returns false and leaves no entry, so OpenedUrls holds just what
        // passed the policy, in call order with repeats kept.
        if (!UrlPolicy.IsWebAddress(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
