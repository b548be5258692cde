/*
 * Checks what the desktop host does for the game when it asks to open an address, to quit or to
 * switch to full screen. Processes are started through a function given to the constructor, so the
 * tests record the start request and no browser opens. Quit and full screen are passed on as
 * events for the window to act on.
 */
using System.Diagnostics;
using Tavessa.Desktop.Hosting;

namespace Tavessa.Desktop.Tests.Hosting;

public class DesktopSystemServicesTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("ftp://example.org/x")]
    [InlineData("")]
    public void Only_web_addresses_reach_the_browser(string url)
    {
        var started = new List<ProcessStartInfo>();
        // The starter reports success, so a false from OpenUrl can only come from the address
        // being refused before the starter is called.
        var system = new DesktopSystemServices("/tmp", "en-US", info => { started.Add(info); return true; });
        Assert.False(system.OpenUrl(url));
        Assert.Empty(started);
    }

    [Fact]
    public void A_web_address_is_one_argument_of_the_opener_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var system = new DesktopSystemServices("/tmp", "en-US", info => { started.Add(info); return true; });
        // Spaces, quotes and shell signs must arrive unchanged: ArgumentList passes the text as
        // one argument, and no shell is there to expand it.
        const string url = "https://example.org/a b;$(rm -rf x)&c=\"1\"";
        Assert.True(system.OpenUrl(url));
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(url, Assert.Single(info.ArgumentList));
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
    }

    [Fact]
    public void Quit_tells_the_window()
    {
        var system = new DesktopSystemServices("/tmp", "en-US");
        var asked = 0;
        system.QuitRequested += () => asked++;
        system.Quit();
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Full_screen_is_offered_once_a_window_listens_and_the_request_reaches_it()
    {
        Tavessa.Engine.Platform.ISystemServices system = new DesktopSystemServices("/tmp", "en-US");
        Assert.False(system.CanSwitchFullScreen);
        // With nobody listening the request must pass without an exception.
        system.ToggleFullScreen();

        var desktop = (DesktopSystemServices)system;
        var asked = 0;
        // The handler flips IsFullScreen itself, as the service only passes the request on.
        desktop.FullScreenToggleRequested += () => { asked++; desktop.IsFullScreen = !desktop.IsFullScreen; };
        Assert.True(system.CanSwitchFullScreen);
        system.ToggleFullScreen();
        Assert.Equal((1, true), (asked, system.IsFullScreen));
    }
}
