using System.Globalization;
using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The hint prices of the table "TipConsume": row n (counting from 1) belongs to hint n, its second text
/// is the price in gold. A missing or unreadable price makes that hint unavailable rather than free.
/// </summary>
public sealed class TipPriceTable
{
    public const string AssetName = "TipConsume";

    private readonly List<string[]> _rows;

    public TipPriceTable(List<string[]>? rows) => _rows = rows ?? new List<string[]>();

    public static TipPriceTable Load() => new(TextTables.Read(AssetName, $"{AssetName}: "));

    public int Count => _rows.Count;

    /// <summary>The price text of hint <paramref name="hint"/> as the table has it, or null.</summary>
    public string? PriceText(int hint) =>
        hint >= 1 && hint <= _rows.Count && _rows[hint - 1].Length > 1 ? _rows[hint - 1][1] : null;

    /// <summary>The price of hint <paramref name="hint"/>, or null (logged) when the table has none for it.</summary>
    public int? Price(int hint)
    {
        var text = PriceText(hint);
        if (text != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) && price >= 0)
            return price;
        Log.Error($"{AssetName}: no valid price for hint {hint} (row {hint}: '{text ?? "missing"}')");
        return null;
    }
}
