using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Input;

/// <summary>
/// The keys the window keeps for itself: F11 and Alt+Enter toggle full screen, F12 saves a screenshot.
/// Their presses (and releases) do not reach the game.
/// </summary>
public sealed class HostShortcuts
{
    private readonly HashSet<string> _swallowed = new(StringComparer.OrdinalIgnoreCase);
    private bool _altHeld;

    /// <summary>Removes the shortcut keys from the events and returns the shortcuts pressed, in order.</summary>
    public List<HostShortcut> Take(List<InputEvent> events)
    {
        var found = new List<HostShortcut>();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Key == null) continue;
            if (e.Key == "Alt") _altHeld = e.Kind == InputEventKind.KeyDown;
            var shortcut = e.Kind == InputEventKind.KeyDown ? Match(e.Key) : HostShortcut.None;
            if (shortcut != HostShortcut.None)
            {
                found.Add(shortcut);
                _swallowed.Add(e.Key);
            }
            else if (e.Kind == InputEventKind.KeyUp && _swallowed.Remove(e.Key)) { }
            else continue;
            events.RemoveAt(i--);
        }
        return found;
    }

    private HostShortcut Match(string key) => key switch
    {
        "F11" => HostShortcut.ToggleFullScreen,
        "Enter" when _altHeld => HostShortcut.ToggleFullScreen,
        "F12" => HostShortcut.Screenshot,
        _ => HostShortcut.None,
    };
}
