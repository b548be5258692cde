/*
 * Checks that DisplayCheck.Missing gives a message only on Linux with neither display variable
 * set, an empty value counting as unset; the variables come from a dictionary, so the environment
 * of the machine running the test does not matter.
 */
using Tavessa.Desktop.Cli;

namespace Tavessa.Desktop.Tests.Cli;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData("", "", true, true)]
    [InlineData(":0", null, true, false)]
    [InlineData(null, "wayland-0", true, false)]
    [InlineData(null, null, false, false)]
    public void Play_without_a_display_says_so(string? display, string? wayland, bool linux, bool refused)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var message = DisplayCheck.Missing(name => env.GetValueOrDefault(name), linux);
        Assert.Equal(refused, message != null);
        if (refused) Assert.Contains("xvfb-run", message);
    }
}
