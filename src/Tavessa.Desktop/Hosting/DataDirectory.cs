namespace Tavessa.Desktop.Hosting;

/// <summary>
/// Where saves, logs and screenshots live: the --data-dir option, else $TAVESSA_DATA, else
/// $XDG_DATA_HOME/tavessa, else ~/.local/share/tavessa (on the other systems, their usual folder).
/// </summary>
public static class DataDirectory
{
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        var explicitDir = environment("TAVESSA_DATA");
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tavessa");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Tavessa");
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tavessa");
        return Path.Combine(home, ".local", "share", "tavessa");
    }

    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable);
}
