using L_SDK;

/// <summary>
/// Lets the JSON records store a dictionary as {"keys":[...],"values":[...]}. Call <see cref="OnBeforeSerialize"/>
/// before writing and <see cref="OnAfterDeserialize"/> after reading (the records have no hooks of their own);
/// a repeated key makes the read fail.
/// </summary>
[Serializable]
public sealed class Serialization<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();
    [NonSerialized] public Dictionary<TKey, TValue> target = new();

    public Serialization() { }

    public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize() => DictionaryPairs.Split(target, keys, values);

    public void OnAfterDeserialize() => target = DictionaryPairs.Join(keys, values);
}
