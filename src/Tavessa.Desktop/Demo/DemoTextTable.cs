using System.Text.Json;

namespace Tavessa.Desktop.Demo;

/// <summary>
/// A text table in the game's shape, {"Infos":[{"Texts":["id","zh","en","de","ru","fr","ja","ko"]}]}:
/// one row per text id, one column per language in that order.
/// </summary>
public sealed class DemoTextTable
{
    public static readonly string[] Languages = { "zh", "en", "de", "ru", "fr", "ja", "ko" };

    private readonly Dictionary<string, string[]> _rows;

    private DemoTextTable(Dictionary<string, string[]> rows) => _rows = rows;

    public bool Contains(string id) => _rows.ContainsKey(id);

    /// <summary>The text of an id in a language (by its index in <see cref="Languages"/>); the id itself when missing.</summary>
    public string Get(string id, int language) =>
        _rows.TryGetValue(id, out var row) && language >= 0 && language < row.Length ? row[language] : id;

    /// <summary>Reads a table; throws <see cref="FormatException"/> naming the table and the row at fault.</summary>
    public static DemoTextTable Parse(string json, string name)
    {
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("Infos", out var infos) || infos.ValueKind != JsonValueKind.Array)
                throw new FormatException($"table {name} has no \"Infos\" list");
            var index = 0;
            foreach (var info in infos.EnumerateArray())
            {
                if (!info.TryGetProperty("Texts", out var texts) || texts.ValueKind != JsonValueKind.Array
                    || texts.GetArrayLength() != Languages.Length + 1 || texts.EnumerateArray().Any(t => t.ValueKind != JsonValueKind.String))
                    throw new FormatException($"table {name}, row {index}: \"Texts\" must hold an id and {Languages.Length} texts");
                var cells = texts.EnumerateArray().Select(t => t.GetString()!).ToArray();
                if (!rows.TryAdd(cells[0], cells[1..])) throw new FormatException($"table {name}, row {index}: id {cells[0]} is there twice");
                index++;
            }
        }
        catch (JsonException ex)
        {
            throw new FormatException($"table {name} is not valid JSON: {ex.Message}");
        }
        return new DemoTextTable(rows);
    }
}
