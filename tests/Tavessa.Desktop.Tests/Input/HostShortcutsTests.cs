/*
 * Checks which keys the window keeps for itself. Take returns the shortcuts found and removes
 * their events from the list it is given, so the tests look at both the result and what is left
 * for the game.
 */
using Tavessa.Desktop.Input;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Tests.Input;

public class HostShortcutsTests
{
    [Fact]
    public void F11_Alt_Enter_and_F12_are_taken_by_the_window_with_their_releases()
    {
        var shortcuts = new HostShortcuts();
        var events = new List<InputEvent>
        {
            InputEvent.KeyPress("F11"), InputEvent.KeyPress("A"), InputEvent.KeyPress("Alt"), InputEvent.KeyPress("Enter"),
            InputEvent.KeyPress("F12"),
        };
        Assert.Equal(new[] { HostShortcut.ToggleFullScreen, HostShortcut.ToggleFullScreen, HostShortcut.Screenshot }, shortcuts.Take(events));
        // Alt stays in the list although it was part of a shortcut, because only the Enter is
        // taken.
        Assert.Equal(new[] { InputEvent.KeyPress("A"), InputEvent.KeyPress("Alt") }, events);

        var releases = new List<InputEvent> { InputEvent.KeyRelease("F11"), InputEvent.KeyRelease("Enter"), InputEvent.KeyRelease("A") };
        // The same instance remembers which presses it took, so the game never sees a release
        // without its press. A was passed on, and so is its release.
        Assert.Empty(shortcuts.Take(releases));
        Assert.Equal(new[] { InputEvent.KeyRelease("A") }, releases);
    }

    [Fact]
    public void Enter_without_Alt_reaches_the_game()
    {
        var shortcuts = new HostShortcuts();
        // Alt is already up when Enter comes, so the order of events decides, not whether Alt
        // occurs in the list.
        var events = new List<InputEvent> { InputEvent.KeyPress("Alt"), InputEvent.KeyRelease("Alt"), InputEvent.KeyPress("Enter") };
        Assert.Empty(shortcuts.Take(events));
        Assert.Equal(3, events.Count);
    }
}
