using Tavessa.Engine;

namespace tavessa;

/// <summary>Finds the common overlay among the windows built so far, and opens it when asked to.</summary>
public static class MissionOverlay
{
    /// <summary>The overlay if it has been built, without opening it; null (and no log line) otherwise.</summary>
    public static IMissionOverlay? Find()
    {
        var windows = WindowManager.Instance;
        if (windows == null) return null;
        return windows.m_windowDic.TryGetValue(WindowName.Window_Common, out var window) ? window as IMissionOverlay : null;
    }

    /// <summary>Opens (and on first use builds) the overlay; null with an error line when it is not an overlay.</summary>
    public static IMissionOverlay? Open()
    {
        var window = WindowManager.Instance?.OpenWindow<WindowBase>(WindowName.Window_Common);
        if (window == null) return null;
        if (window is IMissionOverlay overlay) return overlay;
        Log.Error($"Window {WindowName.Window_Common} ({window.GetType().Name}) does not show mission messages");
        return null;
    }

    /// <summary>The overlay's floating message of a text id; an empty id shows nothing.</summary>
    public static void ShowFloatingText(string? textId)
    {
        if (string.IsNullOrEmpty(textId)) return;
        var overlay = Find() ?? Open();
        if (overlay == null) Log.Warning($"Floating text {textId} not shown: there is no common overlay");
        else overlay.ShowFloatingText(textId);
    }
}
