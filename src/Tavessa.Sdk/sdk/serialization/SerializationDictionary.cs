/*
 * Keeps a dictionary as two parallel lists while it is serialized. OnBeforeSerialize splits target
 * into keys and values, and OnAfterDeserialize joins them into a new target, so ToDictionary gives
 * the loaded content only after that call.
 */
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The SDK's copy of the dictionary wrapper, {"keys":[...],"values":[...]}; a repeated key is logged before the
/// read fails.
/// </summary>
[Serializable]
public sealed class SerializationDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();
    [NonSerialized] public Dictionary<TKey, TValue> target = new();

    public SerializationDictionary() { }

    public SerializationDictionary(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize() => DictionaryPairs.Split(target, keys, values);

    public void OnAfterDeserialize()
    {
        try { target = DictionaryPairs.Join(keys, values); }
        catch (ArgumentException ex)
        {
            // For the log, the first key that occurs more than once: a, b, a gives a. It is null
            // when no key repeats.
            var key = keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => (object)g.Key).FirstOrDefault();
            Log.Error("----------->: " + key + " " + ex.Message);
            throw;
        }
    }
}
