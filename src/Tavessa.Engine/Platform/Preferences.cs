using System.Text.Json;

namespace Tavessa.Engine.Platform;

/// <summary>
/// A persistent key-value store for small settings, kept as one JSON file ("prefs.json") in the data
/// folder and rewritten atomically on every change. A damaged file is logged and starts empty.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    private readonly IStorage _storage;
    private readonly Dictionary<string, string> _values;

    public Preferences(IStorage storage)
    {
        _storage = storage;
        _values = Load(storage);
    }

    private static Dictionary<string, string> Load(IStorage storage)
    {
        var text = storage.ReadText(FileName);
        if (string.IsNullOrEmpty(text)) return new();
        try { return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new(); }
        catch (JsonException ex)
        {
            Log.Warning($"Preferences file {FileName} is damaged ({ex.Message}); starting empty");
            return new();
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) ? v : fallback;
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && int.TryParse(v, out var i) ? i : fallback;

    public void SetString(string key, string value) { _values[key] = value; Save(); }
    public void SetInt(string key, int value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void DeleteKey(string key) { if (_values.Remove(key)) Save(); }

    private void Save() => _storage.WriteText(FileName, JsonSerializer.Serialize(_values));
}
