using System.Text.Json;
using Tavessa.Content.Building;

namespace Tavessa.Content.Assets;

/// <summary>
/// A text table, {"Infos":[{"Texts":["key", …]}, …]}: checked for that shape (so a broken row is found
/// here, naming the row, rather than as a missing text in the game) and written as it is.
/// </summary>
internal sealed class TextTableAsset : Asset
{
    public TextTableAsset(string name, string sourcePath) : base(name, sourcePath, ".json") { }

    public override string Kind => "table";

    public override byte[] Produce(byte[] source)
    {
        JsonDocument document;
        try { document = JsonCheck.Parse(source); }
        catch (JsonException e) { throw new ContentBuildException($"{SourcePath}: {JsonCheck.Describe(e)}"); }

        using (document)
        {
            var problem = ShapeProblem(document.RootElement);
            if (problem != null) throw new ContentBuildException($"{SourcePath}: {problem}");
        }
        return source;
    }

    /// <summary>Why the table does not have the table shape, or null. Rows are counted from 0, as in Infos[n].</summary>
    public static string? ShapeProblem(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return $"the table must be a JSON object, not {TypeOf(root)}";
        if (!root.TryGetProperty("Infos", out var infos)) return "the table has no \"Infos\" array";
        if (infos.ValueKind != JsonValueKind.Array) return $"\"Infos\" must be an array, not {TypeOf(infos)}";

        var row = 0;
        foreach (var info in infos.EnumerateArray())
        {
            var problem = RowProblem(info);
            if (problem != null) return $"row {row} (Infos[{row}]){KeyOf(info)}: {problem}";
            row++;
        }
        return null;
    }

    private static string? RowProblem(JsonElement info)
    {
        if (info.ValueKind != JsonValueKind.Object) return $"a row must be an object, not {TypeOf(info)}";
        if (!info.TryGetProperty("Texts", out var texts)) return "the row has no \"Texts\" array";
        if (texts.ValueKind != JsonValueKind.Array) return $"\"Texts\" must be an array, not {TypeOf(texts)}";
        var index = 0;
        foreach (var text in texts.EnumerateArray())
        {
            if (text.ValueKind != JsonValueKind.String) return $"Texts[{index}] must be a string, not {TypeOf(text)}";
            index++;
        }
        return null;
    }

    // The key helps to find the row in a long table.
    private static string KeyOf(JsonElement info) =>
        info.ValueKind == JsonValueKind.Object
        && info.TryGetProperty("Texts", out var texts) && texts.ValueKind == JsonValueKind.Array
        && texts.GetArrayLength() > 0 && texts[0].ValueKind == JsonValueKind.String
            ? $" key \"{texts[0].GetString()}\""
            : "";

    private static string TypeOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
