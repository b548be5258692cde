using System.Globalization;

namespace Tavessa.Engine.Json;

/// <summary>
/// One JSON value. Objects keep their members in insertion order (save files list keys in the order the game
/// added them). Numbers keep their literal text, so a 64-bit time stamp reads back exactly.
/// Null, booleans, numbers and strings are immutable; arrays and objects can be changed in place.
/// </summary>
public sealed class JsonNode
{
    public static readonly JsonNode Null = new(JsonKind.Null);
    public static readonly JsonNode True = new(JsonKind.Bool) { _bool = true };
    public static readonly JsonNode False = new(JsonKind.Bool);

    private string? _text;
    private bool _bool;
    private List<JsonNode>? _items;
    private List<KeyValuePair<string, JsonNode>>? _members;
    private Dictionary<string, int>? _index;

    private JsonNode(JsonKind kind) => Kind = kind;

    public JsonKind Kind { get; }

    public bool IsNull => Kind == JsonKind.Null;

    // ---- construction ----

    public static JsonNode NewObject() =>
        new(JsonKind.Object) { _members = new(), _index = new(StringComparer.Ordinal) };

    public static JsonNode NewArray() => new(JsonKind.Array) { _items = new() };

    public static JsonNode FromBool(bool value) => value ? True : False;

    public static JsonNode FromString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new JsonNode(JsonKind.String) { _text = value };
    }

    public static JsonNode FromNumber(long value) =>
        new(JsonKind.Number) { _text = value.ToString(CultureInfo.InvariantCulture) };

    /// <summary>A number written in its shortest round-trip form, without an exponent for ordinary magnitudes.</summary>
    public static JsonNode FromNumber(double value)
    {
        if (!double.IsFinite(value)) throw new ArgumentException($"JSON has no form for the number {value}", nameof(value));
        return new JsonNode(JsonKind.Number) { _text = JsonNumberFormat.Format(value) };
    }

    /// <summary>As <see cref="FromNumber(double)"/>, but with the shortest text that reads back as this float.</summary>
    public static JsonNode FromNumber(float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"JSON has no form for the number {value}", nameof(value));
        return new JsonNode(JsonKind.Number) { _text = JsonNumberFormat.Format(value) };
    }

    /// <summary>A number from a literal the parser has already checked against the JSON grammar.</summary>
    internal static JsonNode FromNumberLiteral(string literal) => new(JsonKind.Number) { _text = literal };

    // ---- parsing and writing ----

    public static JsonNode Parse(string text, JsonParseOptions? options = null) =>
        JsonParser.Parse(text, options ?? JsonParseOptions.Default);

    /// <summary>Parses UTF-8 bytes (a leading byte-order mark is skipped); invalid UTF-8 is a parse error.</summary>
    public static JsonNode Parse(ReadOnlySpan<byte> utf8, JsonParseOptions? options = null) =>
        JsonParser.Parse(JsonText.DecodeUtf8(utf8, options ?? JsonParseOptions.Default), options ?? JsonParseOptions.Default);

    /// <summary>Compact JSON, no spaces or line breaks.</summary>
    public string ToJson() => JsonWriter.Write(this, indented: false);

    /// <summary>JSON laid out with two-space indentation, for files people read.</summary>
    public string ToIndentedJson() => JsonWriter.Write(this, indented: true);

    public override string ToString() => ToJson();

    // ---- scalar values ----

    public bool GetBool() => Kind == JsonKind.Bool ? _bool : throw WrongKind(JsonKind.Bool);

    public string GetString() => Kind == JsonKind.String ? _text! : throw WrongKind(JsonKind.String);

    /// <summary>The number's literal text as it was parsed or formatted.</summary>
    public string NumberText => Kind == JsonKind.Number ? _text! : throw WrongKind(JsonKind.Number);

    /// <summary>The number as a double; literals beyond the double range give an infinity.</summary>
    public double GetDouble() =>
        double.Parse(NumberText, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The number as a 64-bit integer, when it is integral ("5", "5.0", "5e2") and within range.</summary>
    public bool TryGetInt64(out long value)
    {
        value = 0;
        return Kind == JsonKind.Number && JsonNumberFormat.ParseInteger(_text!, out value) == IntegerParse.Ok;
    }

    // ---- arrays and objects ----

    /// <summary>Elements of an array or members of an object; 0 for other kinds.</summary>
    public int Count => _items?.Count ?? _members?.Count ?? 0;

    public IReadOnlyList<JsonNode> Items => _items ?? throw WrongKind(JsonKind.Array);

    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members => _members ?? throw WrongKind(JsonKind.Object);

    public JsonNode this[int index] => Items[index];

    /// <summary>Get: the member's value, or null when absent. Set: replaces in place or appends a new member.</summary>
    public JsonNode? this[string key]
    {
        get => TryGetValue(key, out var value) ? value : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            RequireObject();
            if (_index!.TryGetValue(key, out var at)) _members![at] = new(key, value);
            else Append(key, value);
        }
    }

    public bool TryGetValue(string key, out JsonNode value)
    {
        RequireObject();
        if (_index!.TryGetValue(key, out var at))
        {
            value = _members![at].Value;
            return true;
        }
        value = Null;
        return false;
    }

    public bool ContainsKey(string key)
    {
        RequireObject();
        return _index!.ContainsKey(key);
    }

    /// <summary>Appends a member; a key that is already present is an error.</summary>
    public void Add(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        RequireObject();
        if (_index!.ContainsKey(key)) throw new ArgumentException($"JSON object already has the key \"{key}\"", nameof(key));
        Append(key, value);
    }

    public void Add(JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_items == null) throw WrongKind(JsonKind.Array);
        _items.Add(value);
    }

    public bool Remove(string key)
    {
        RequireObject();
        if (!_index!.TryGetValue(key, out var at)) return false;
        _members!.RemoveAt(at);
        _index.Remove(key);
        for (var i = at; i < _members.Count; i++) _index[_members[i].Key] = i;
        return true;
    }

    public void RemoveAt(int index)
    {
        if (_items == null) throw WrongKind(JsonKind.Array);
        _items.RemoveAt(index);
    }

    private void Append(string key, JsonNode value)
    {
        _index![key] = _members!.Count;
        _members.Add(new(key, value));
    }

    private void RequireObject()
    {
        if (_members == null) throw WrongKind(JsonKind.Object);
    }

    private InvalidOperationException WrongKind(JsonKind wanted) =>
        new($"JSON value is {Describe()}, not {JsonText.KindName(wanted)}");

    /// <summary>"a string", "the number 5.5", ... for error messages.</summary>
    internal string Describe() => Kind switch
    {
        JsonKind.Number => $"the number {_text}",
        JsonKind.Bool => _bool ? "true" : "false",
        _ => JsonText.KindName(Kind),
    };
}
