namespace Tavessa.Engine.Tests.Json.Fixtures;

/// <summary>The map wrapper of the save files: parallel key and value lists; the map itself is not written.</summary>
[Serializable]
public class SerializationDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();
    public Dictionary<TKey, TValue> target = new();

    public SerializationDictionary() { }

    public SerializationDictionary(Dictionary<TKey, TValue> map)
    {
        target = map;
        keys = map.Keys.ToList();
        values = map.Values.ToList();
    }

    public Dictionary<TKey, TValue> ToDictionary()
    {
        var map = new Dictionary<TKey, TValue>();
        for (var i = 0; i < Math.Min(keys.Count, values.Count); i++) map.Add(keys[i], values[i]);
        return map;
    }
}
