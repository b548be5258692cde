namespace L_SDK;

/// <summary>Between a dictionary and the two lists its JSON wrappers store.</summary>
internal static class DictionaryPairs
{
    public static void Split<TKey, TValue>(Dictionary<TKey, TValue> target, List<TKey> keys, List<TValue> values) where TKey : notnull
    {
        keys.Clear();
        values.Clear();
        foreach (var pair in target)
        {
            keys.Add(pair.Key);
            values.Add(pair.Value);
        }
    }

    /// <summary>The pairs at equal positions, up to the shorter list; a repeated key throws, naming it.</summary>
    public static Dictionary<TKey, TValue> Join<TKey, TValue>(List<TKey>? keys, List<TValue>? values) where TKey : notnull
    {
        var count = Math.Min(keys?.Count ?? 0, values?.Count ?? 0);
        var target = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++)
        {
            if (keys![i] is null) throw new ArgumentException($"the key at position {i} is null");
            if (!target.TryAdd(keys[i], values![i])) throw new ArgumentException($"the key {keys[i]} appears twice");
        }
        return target;
    }
}
