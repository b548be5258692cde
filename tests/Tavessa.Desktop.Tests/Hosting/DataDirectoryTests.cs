/*
 * Checks the order in which the places for the data directory are tried.
 */
using Tavessa.Desktop.Hosting;

namespace Tavessa.Desktop.Tests.Hosting;

public class DataDirectoryTests
{
    /// <summary>
    /// Empty variables count as unset and a relative XDG_DATA_HOME is passed over. Only the last
    /// two places get a tavessa subfolder.
    /// </summary>
    [Theory]
    [InlineData("/opt/d", "/t", "/x", "/opt/d")]
    [InlineData(null, "/t", "/x", "/t")]
    [InlineData(null, null, "/x", "/x/tavessa")]
    [InlineData(null, "", "", "/home/p/.local/share/tavessa")]
    [InlineData(null, null, "relative/dir", "/home/p/.local/share/tavessa")]
    public void Option_then_TAVESSA_DATA_then_XDG_DATA_HOME_then_home(string? option, string? tavessa, string? xdg, string expected)
    {
        // The expected paths are Linux ones, so elsewhere nothing is checked.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["TAVESSA_DATA"] = tavessa, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        Assert.Equal(expected, DataDirectory.Resolve(option, name => env.GetValueOrDefault(name)));
    }
}
