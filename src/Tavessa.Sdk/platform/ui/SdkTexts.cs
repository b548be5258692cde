using System.Globalization;
using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// The labels the SDK layer draws itself (the advert overlay, the banners). The game may supply its own
/// text for a key through <see cref="GameLookup"/> (its language tables) and its chosen language through
/// <see cref="GameLanguage"/>; otherwise the SDK's table "SdkTexts" is read in the system language, and
/// English stands in for a text the table lacks.
/// </summary>
public static class SdkTexts
{
    public const string ResourceName = "SdkTexts.json";
    private static SdkTextTable? _table;
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    /// <summary>The game's text for an SDK key, or null/empty when its tables have none.</summary>
    public static Func<string, string?>? GameLookup { get; set; }

    /// <summary>The game's language column (1 Chinese to 7 Korean, as in its tables); null: the system language.</summary>
    public static Func<int>? GameLanguage { get; set; }

    public static SdkTextTable Table => _table ??= LoadTable();

    /// <summary>The language column in use: the game's when it says one, else the system language's.</summary>
    public static int Language
    {
        get
        {
            var chosen = GameLanguage?.Invoke() ?? 0;
            return chosen is >= 1 and <= SdkTextTable.LanguageCount ? chosen : ColumnOf(Tools.SystemLanguage);
        }
    }

    /// <summary>The text for <paramref name="key"/>; the key itself (logged once) when nobody has it.</summary>
    public static string Get(string key)
    {
        var own = Safe(key);
        if (!string.IsNullOrEmpty(own)) return own;
        var text = Table.Find(key, Language) ?? Table.Find(key, SdkTextTable.English);
        if (text != null) return text;
        lock (Missing)
            if (Missing.Add(key)) Log.Warning($"SDK text {key} is in no table; its key is shown");
        return key;
    }

    /// <summary>The text with "{0}" replaced by <paramref name="value"/>.</summary>
    public static string Format(string key, int value) =>
        Get(key).Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Culture name to language column: zh 1, en 2, de 3, ru 4, fr 5, ja 6, ko 7; any other 2.</summary>
    public static int ColumnOf(string? culture)
    {
        var c = (culture ?? "").Replace('_', '-').ToLowerInvariant();
        var primary = c.Split('-', '.')[0];
        return primary switch
        {
            "zh" => 1, "en" => 2, "de" => 3, "ru" => 4, "fr" => 5, "ja" => 6, "ko" => 7, _ => SdkTextTable.English,
        };
    }

    private static string? Safe(string key)
    {
        try { return GameLookup?.Invoke(key); }
        catch (Exception ex)
        {
            Log.Error($"The game's text for SDK key {key} failed: {ex.Message}");
            return null;
        }
    }

    private static SdkTextTable LoadTable()
    {
        using var stream = typeof(SdkTexts).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            Log.Error($"SDK text table {ResourceName} is not built into {typeof(SdkTexts).Assembly.GetName().Name}");
            return SdkTextTable.Parse("{\"Infos\":[]}", ResourceName);
        }
        using var reader = new StreamReader(stream);
        return SdkTextTable.Parse(reader.ReadToEnd(), ResourceName);
    }

    /// <summary>Drops the game's hooks (a fresh run in the same process); the table itself never changes.</summary>
    internal static void ResetStatics()
    {
        GameLookup = null;
        GameLanguage = null;
        lock (Missing) Missing.Clear();
    }
}
