/*
 * Reads one key at a time from a JSON object and returns null whenever there is no usable value,
 * so callers assign only on non-null. The typed methods go through Get for presence and kind, then
 * add their own range or element checks, and Bad logs a refusal with the source label.
 */
using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace L_SDK.Platform;

/// <summary>Typed reads of optional settings keys; a value of the wrong kind or range is logged by key and skipped.</summary>
internal sealed class SettingsReader
{
    private readonly string _source;

    public SettingsReader(string source) => _source = source;

    public JsonNode? Object(JsonNode parent, string key) => Get(parent, key, JsonKind.Object);

    public string? String(JsonNode parent, string key) => Get(parent, key, JsonKind.String)?.GetString();

    public List<string>? StringList(JsonNode parent, string key)
    {
        var node = Get(parent, key, JsonKind.Array);
        if (node == null) return null;
        // One element of another kind refuses the whole list, while an empty array passes and
        // yields an empty list.
        if (node.Items.Any(i => i.Kind != JsonKind.String)) { Bad(key, "a list of strings"); return null; }
        return node.Items.Select(i => i.GetString()).ToList();
    }

    public double? Double(JsonNode parent, string key, double min, double max)
    {
        var node = Get(parent, key, JsonKind.Number);
        if (node == null) return null;
        var v = node.GetDouble();
        if (v >= min && v <= max) return v;
        Bad(key, $"a number from {min} to {max}");
        return null;
    }

    public int? Int(JsonNode parent, string key, int min, int max)
    {
        var node = Get(parent, key, JsonKind.Number);
        if (node == null) return null;
        // The range is checked on the 64-bit value before the cast, so 3000000000 is refused
        // instead of wrapping to a negative int.
        if (node.TryGetInt64(out var v) && v >= min && v <= max) return (int)v;
        Bad(key, $"a whole number from {min} to {max}");
        return null;
    }

    private JsonNode? Get(JsonNode parent, string key, JsonKind kind)
    {
        // An explicit JSON null counts as missing and is not logged.
        if (!parent.TryGetValue(key, out var node) || node.IsNull) return null;
        if (node.Kind == kind) return node;
        Bad(key, kind.ToString().ToLowerInvariant());
        return null;
    }

    private void Bad(string key, string expected) => Log.Warning($"{_source}: '{key}' must be {expected}; ignored");
}
