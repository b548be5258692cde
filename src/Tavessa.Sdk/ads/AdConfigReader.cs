using Tavessa.Engine.Json;

/// <summary>
/// Reads and checks the ad configuration before anything uses it: both groups present, as many values as
/// keys, every key an ADTYPE name, weights from 0 to <see cref="MaxValue"/> whose total fits the draw.
/// The keys A_Auto and A_Config name no network (A_Config would ask for the draw again) and are dropped.
/// </summary>
public static class AdConfigReader
{
    public const int MaxValue = 1_000_000;

    public sealed record Result(List<ItemRandomObject> Cn, List<ItemRandomObject> Other, int OneAdPlayMaxCount, List<string> Dropped);

    /// <summary>The checked configuration, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static Result? Read(string? json, out string error)
    {
        AdConfig? config;
        try { config = JsonRecord.FromJson<AdConfig>(json ?? ""); }
        catch (JsonException ex) { error = "not an ad configuration: " + ex.Message; return null; }
        if (config == null) { error = "empty text"; return null; }
        if (config.oneAdPlayMaxCount < 0) { error = "oneAdPlayMaxCount is negative"; return null; }
        var dropped = new List<string>();
        var cn = Group(config.cn, "cn", dropped, out error);
        if (cn == null) return null;
        var other = Group(config.other, "other", dropped, out error);
        if (other == null) return null;
        return new Result(cn, other, config.oneAdPlayMaxCount, dropped);
    }

    private static List<ItemRandomObject>? Group(AdConfigItem? group, string name, List<string> dropped, out string error)
    {
        error = "";
        if (group == null) { error = $"'{name}' is missing"; return null; }
        var keys = group.key ?? Array.Empty<string>();
        var values = group.value ?? Array.Empty<int>();
        if (values.Length < keys.Length) { error = $"'{name}' has {keys.Length} keys but {values.Length} values"; return null; }
        var list = new List<ItemRandomObject>();
        long total = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i] ?? "";
            if (!Enum.GetNames<ADTYPE>().Contains(key)) { error = $"'{name}' key '{key}' is no ad network"; return null; }
            if (values[i] < 0 || values[i] > MaxValue) { error = $"'{name}' weight of {key} must be from 0 to {MaxValue}"; return null; }
            var type = Enum.Parse<ADTYPE>(key);
            if (type is ADTYPE.A_Auto or ADTYPE.A_Config) { dropped.Add($"{name}.{key}"); continue; }
            total += values[i] * 100L;
            list.Add(new ItemRandomObject { item = i, Weight = values[i] * 100, name = key, adtype = type });
        }
        if (total > int.MaxValue) { error = $"'{name}' weights add up past {int.MaxValue / 100}"; return null; }
        return list;
    }
}
