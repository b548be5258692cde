using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// Reads the text tables of the gamedatas package and adds their rows to maps. A table that is missing
/// or does not parse gives no rows and one error line; a row that is too short or repeats a key is
/// logged with its position and skipped, so one bad row never costs the rest of the table.
/// </summary>
public static class TextTables
{
    /// <summary>The rows of a table, in order (rows without texts are empty arrays); null when it cannot be read.</summary>
    public static List<string[]>? Read(string assetName, string failurePrefix)
    {
        var manager = AssetBundleManager.Instance;
        var asset = manager?.LoadAsset<TextAsset>(AssetBundleNames.gamedatas, assetName);
        if (asset == null)
        {
            Log.Error(failurePrefix + $"text table {assetName} is missing from the package {AssetBundleNames.gamedatas}");
            return null;
        }
        return Parse(asset.Text, failurePrefix);
    }

    /// <summary>Parses table JSON; a failure logs <paramref name="failurePrefix"/> and its text.</summary>
    public static List<string[]>? Parse(string json, string failurePrefix)
    {
        LanguageInfos? table;
        try
        {
            table = JsonRecord.FromJson<LanguageInfos>(json);
        }
        catch (JsonException e)
        {
            Log.Error(failurePrefix + e.Message);
            return null;
        }
        var rows = new List<string[]>();
        foreach (var info in table?.Infos ?? new List<LanguageInfo>())
            rows.Add(info?.Texts?.Select(t => t ?? "").ToArray() ?? Array.Empty<string>());
        return rows;
    }

    /// <summary>
    /// Adds column 0 → the value <paramref name="select"/> takes from each row of at least
    /// <paramref name="minColumns"/> columns. Rows that are short or repeat a key are logged and skipped.
    /// </summary>
    public static void AddRows<T>(string table, IReadOnlyList<string[]>? rows, int minColumns,
        Dictionary<string, T> into, Func<string[], T> select)
    {
        if (rows == null) return;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Length < Math.Max(1, minColumns))
            {
                LogSkipped(table, i, row, $"it has {row.Length} columns, {minColumns} needed");
                continue;
            }
            if (!into.TryAdd(row[0], select(row)))
                LogSkipped(table, i, row, $"the id {row[0]} is already present");
        }
    }

    public static void LogSkipped(string table, int index, string[] row, string why) =>
        Log.Error($"{table} row {index} skipped, {why}: [{string.Join(", ", row)}]");
}
