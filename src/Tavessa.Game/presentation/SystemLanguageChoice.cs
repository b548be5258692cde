namespace tavessa;

/// <summary>
/// The language number (1 to 7) for a system language given as a culture name ("ja-JP", "zh-Hant")
/// or a POSIX locale ("ko_KR.UTF-8"): Chinese 1, German 3, Russian 4, French 5, Japanese 6, Korean 7,
/// English 2 for every other language.
/// </summary>
public static class SystemLanguageChoice
{
    public const int Chinese = 1;
    public const int English = 2;
    public const int LanguageCount = 7;

    public static int ForSystemLanguage(string? systemLanguage)
    {
        var code = PrimaryCode(systemLanguage);
        return code switch
        {
            "zh" => Chinese,
            "de" => 3,
            "ru" => 4,
            "fr" => 5,
            "ja" => 6,
            "ko" => 7,
            _ => English,
        };
    }

    public static bool IsValid(int language) => language >= 1 && language <= LanguageCount;

    private static string PrimaryCode(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "";
        var end = name.IndexOfAny(new[] { '-', '_', '.', '@' });
        return (end < 0 ? name : name[..end]).Trim().ToLowerInvariant();
    }
}
