/*
 * Converts JSON arrays and hex strings into float vectors and colours. ReadFloats checks the kind,
 * the elements and the length; the vector readers and the array form of ReadColor call it with
 * their allowed lengths and index the result only after seeing a null error. Callers must test the
 * returned text first, because the out value carries no template data after a failure.
 */
using System.Numerics;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Templates;

/// <summary>Reads vectors and colours from their template forms; each returns an error text or null.</summary>
internal static class TemplateVectors
{
    /// <summary>
    /// Both limits are inclusive. One element of another kind rejects the whole array, and numbers
    /// is then left empty, not partly filled.
    /// </summary>
    public static string? ReadFloats(TemplateValue value, int min, int max, out float[] numbers)
    {
        numbers = Array.Empty<float>();
        if (value.Kind != JsonKind.Array)
            return $"expected an array of {Count(min, max)} numbers, got {value.Describe()}";
        var list = new List<float>();
        foreach (var item in value.Items)
        {
            if (item.Kind != JsonKind.Number)
                return $"expected an array of {Count(min, max)} numbers, found {item.Describe()} in it";
            list.Add((float)item.GetDouble());
        }
        if (list.Count < min || list.Count > max)
            return $"expected an array of {Count(min, max)} numbers, got {list.Count}";
        numbers = list.ToArray();
        return null;
    }

    public static string? ReadVector2(TemplateValue value, out Vector2 v)
    {
        var error = ReadFloats(value, 2, 2, out var n);
        v = error == null ? new Vector2(n[0], n[1]) : default;
        return error;
    }

    public static string? ReadVector3(TemplateValue value, out Vector3 v)
    {
        var error = ReadFloats(value, 3, 3, out var n);
        v = error == null ? new Vector3(n[0], n[1], n[2]) : default;
        return error;
    }

    public static string? ReadVector4(TemplateValue value, out Vector4 v)
    {
        var error = ReadFloats(value, 4, 4, out var n);
        v = error == null ? new Vector4(n[0], n[1], n[2], n[3]) : default;
        return error;
    }

    /// <summary>[r, g, b], [r, g, b, a] with channels in 0..1, or "#rrggbb" / "#rrggbbaa".</summary>
    public static string? ReadColor(TemplateValue value, out Color color)
    {
        // An array that fails leaves white in color; in the string case TryParseHex overwrites it.
        color = Color.White;
        if (value.Kind == JsonKind.String)
        {
            return Color.TryParseHex(value.GetString(), out color)
                ? null
                : $"expected a colour \"#rrggbb\" or \"#rrggbbaa\", got {value.Describe()}";
        }
        var error = ReadFloats(value, 3, 4, out var n);
        if (error != null) return "colour: " + error;
        // Three channels mean opaque: [1, 0, 0] gets alpha 1.
        color = new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f);
        return null;
    }

    /// <summary>
    /// Count(2, 2) gives "2" and Count(3, 4) gives "3 to 4".
    /// </summary>
    private static string Count(int min, int max) => min == max ? min.ToString() : $"{min} to {max}";
}
