using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace L_SDK.Platform;

/// <summary>
/// The SDK's own labels, in the game's table form {"Infos":[{"Texts":["key","zh","en","de","ru","fr","ja","ko"]}]}:
/// column 1 to 7 is the language, as in the game's tables. A row that is too short or repeats a key is
/// logged by its number and key and left out; the others still load.
/// </summary>
public sealed class SdkTextTable
{
    public const int LanguageCount = 7;
    public const int English = 2;
    private readonly Dictionary<string, string[]> _rows = new(StringComparer.Ordinal);

    private SdkTextTable() { }

    public IReadOnlyCollection<string> Keys => _rows.Keys;

    /// <summary>The text of <paramref name="key"/> in language column <paramref name="language"/> (1 to 7); null when missing or empty.</summary>
    public string? Find(string key, int language)
    {
        if (!_rows.TryGetValue(key, out var row) || language < 1 || language > LanguageCount) return null;
        var text = row[language];
        return text.Length == 0 ? null : text;
    }

    /// <summary>Reads a table; text that is no such table gives an empty one and an error naming <paramref name="source"/>.</summary>
    public static SdkTextTable Parse(string json, string source)
    {
        var table = new SdkTextTable();
        JsonNode infos;
        try
        {
            infos = JsonNode.Parse(json)["Infos"] ?? throw new FormatException("it has no \"Infos\" array");
            if (infos.Kind != JsonKind.Array) throw new FormatException("\"Infos\" is not an array");
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException)
        {
            Log.Error($"SDK text table {source} cannot be read: {ex.Message}");
            return table;
        }
        for (var i = 0; i < infos.Count; i++) table.AddRow(infos[i], i, source);
        return table;
    }

    private void AddRow(JsonNode info, int index, string source)
    {
        var texts = info.Kind == JsonKind.Object ? info["Texts"] : null;
        if (texts is not { Kind: JsonKind.Array } || texts.Count < LanguageCount + 1 || texts.Items.Any(t => t.Kind != JsonKind.String))
        {
            Log.Error($"SDK text table {source}, row {index}: it needs a key and {LanguageCount} texts; left out");
            return;
        }
        var row = texts.Items.Select(t => t.GetString()).ToArray();
        if (!_rows.TryAdd(row[0], row)) Log.Error($"SDK text table {source}, row {index}: the key {row[0]} is already present; left out");
    }
}
