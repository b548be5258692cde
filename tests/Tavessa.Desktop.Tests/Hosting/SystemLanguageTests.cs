/*
 * Checks how the player's language is read from the locale variables, and how a locale name
 * becomes a culture name.
 */
using System.Globalization;
using Tavessa.Desktop.Hosting;

namespace Tavessa.Desktop.Tests.Hosting;

public class SystemLanguageTests
{
    /// <summary>
    /// The encoding after the dot and the modifier after the at sign are dropped. A script wins
    /// over the region, so zh_hant_TW gives zh-Hant.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh-CN")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("ru", "ru")]
    [InlineData("ja_JP.eucJP", "ja-JP")]
    [InlineData("zh_hant_TW", "zh-Hant")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("", null)]
    [InlineData("1234", null)]
    public void Locale_names_become_culture_names(string locale, string? culture) =>
        Assert.Equal(culture, SystemLanguage.FromLocale(locale));

    /// <summary>
    /// A variable that gives no culture does not end the search: with LC_ALL set to C, LANG still
    /// decides. The culture passed in comes last.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "ko_KR", "de_DE", "fr-FR")]
    [InlineData("", "ko_KR", "de_DE", "ko-KR")]
    [InlineData("C", null, "de_DE.UTF-8", "de-DE")]
    [InlineData(null, null, "C.UTF-8", "ja-JP")]
    public void LC_ALL_then_LC_MESSAGES_then_LANG_then_the_culture(string? all, string? messages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.Detect(n => env.GetValueOrDefault(n), new CultureInfo("ja-JP")));
    }
}
