using System.Globalization;

namespace Tavessa.Desktop.Hosting;

/// <summary>
/// The player's language as a culture name ("zh-CN", "en-US", "ru"): LC_ALL, then LC_MESSAGES, then LANG
/// (the POSIX order), else the .NET culture. "C" and "POSIX" say nothing about a language and are skipped.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static string Detect(Func<string, string?> environment, CultureInfo fallback)
    {
        foreach (var name in Variables)
        {
            var culture = FromLocale(environment(name));
            if (culture != null) return culture;
        }
        return string.IsNullOrEmpty(fallback.Name) ? "en-US" : fallback.Name;
    }

    public static string Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>"zh_CN.UTF-8" to "zh-CN", "de_DE@euro" to "de-DE", "ru" to "ru"; null for empty, "C" or "POSIX".</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var value = locale.Trim();
        var cut = value.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) value = value[..cut];
        if (value.Length == 0 || value is "C" or "POSIX") return null;
        var parts = value.Split('_', '-');
        if (parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter)) return null;
        var language = parts[0].ToLowerInvariant();
        if (parts.Length < 2 || parts[1].Length == 0) return language;
        var region = parts[1];
        // Script subtags (zh_Hant) keep their title case; regions are upper case.
        region = region.Length == 4 ? char.ToUpperInvariant(region[0]) + region[1..].ToLowerInvariant() : region.ToUpperInvariant();
        return $"{language}-{region}";
    }
}
