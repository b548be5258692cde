namespace tavessa;

/// <summary>
/// A map in JSON form: two parallel arrays {"keys":[…],"values":[…]} in the map's insertion order.
/// Call <see cref="OnBeforeSerialize"/> before writing and <see cref="OnAfterDeserialize"/> after reading.
/// </summary>
[Serializable]
public class SerializationDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();

    [NonSerialized]
    private Dictionary<TKey, TValue> target = new();

    public SerializationDictionary()
    {
    }

    public SerializationDictionary(Dictionary<TKey, TValue> map) => target = map;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize()
    {
        keys = new List<TKey>(target.Keys);
        values = new List<TValue>(target.Values);
    }

    /// <summary>
    /// Pairs up keys and values as far as both lists reach. A null key is dropped and a repeated key
    /// keeps its last value, so a hand-edited file loads instead of losing the whole map.
    /// </summary>
    public void OnAfterDeserialize()
    {
        target = new Dictionary<TKey, TValue>();
        if (keys == null || values == null) return;
        var count = Math.Min(keys.Count, values.Count);
        for (var i = 0; i < count; i++)
        {
            if (keys[i] is null) continue;
            target[keys[i]] = values[i];
        }
    }
}
