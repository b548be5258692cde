using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// Reads the save files value by value. What cannot be read, or holds a value the game never writes, is
/// left out (a settings field keeps its default) and named in <see cref="Problems"/>; everything else
/// is kept, so one bad value costs that value and not the whole file.
/// </summary>
public sealed class SaveFileReader
{
    private readonly string _file;
    private readonly List<string> _problems = new();

    private SaveFileReader(string file) => _file = file;

    /// <summary>What was wrong with the file, one line each; empty for a sound file.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public bool Damaged => _problems.Count > 0;

    private void Problem(string what) => _problems.Add(what);

    /// <summary>The root object of the file's text, salvaged where damaged; null for an empty file or one with nothing readable.</summary>
    private JsonNode? Root(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var root = SaveSalvage.Parse(text, out var salvaged);
        if (root == null)
        {
            Problem("no part of it is JSON");
            return null;
        }
        if (salvaged) Problem("it is not whole JSON; the values before the damage are kept");
        if (root.Kind == JsonKind.Object) return root;
        Problem($"it holds a {root.Kind} instead of an object");
        return null;
    }

    // ---- settings ----

    public static SetttingData ReadSettings(string text, out SaveFileReader reader)
    {
        reader = new SaveFileReader(AppConst.SettingFile);
        var data = new SetttingData();
        var root = reader.Root(text);
        if (root == null) return data;
        reader.Bool(root, "Apprise", v => data.Apprise = v);
        reader.Bool(root, "Sound", v => data.Sound = v);
        // A language the game does not know is the language manager's to replace (it falls back to the system's).
        reader.Int(root, "Language", v => v is >= int.MinValue and <= int.MaxValue, v => data.Language = (int)v);
        reader.Int(root, "GoldCount", v => v is >= 0 and <= int.MaxValue, v => data.GoldCount = (int)v);
        reader.Int(root, "InstallTime", v => v >= 0, v => data.InstallTime = v);
        reader.Int(root, "LastAdTime", v => v >= 0, v => data.LastAdTime = v);
        reader.Int(root, "WatchAdCount", v => v is >= 0 and <= int.MaxValue, v => data.WatchAdCount = (int)v);
        if (root.TryGetValue("UserID", out var user))
        {
            if (user.Kind == JsonKind.String) data.UserID = user.GetString();
            else reader.Problem($"UserID is {user.ToJson()}, not a text; reset");
        }
        reader.Bool(root, "CloseChange", v => data.CloseChange = v);
        reader.Int(root, "TTAdLockCount", v => v is >= 0 and <= int.MaxValue, v => data.TTAdLockCount = (int)v);
        reader.Int(root, "TTAdLockCountResetTime", v => v is >= int.MinValue and <= int.MaxValue, v => data.TTAdLockCountResetTime = (int)v);
        return data;
    }

    private void Bool(JsonNode root, string key, Action<bool> set)
    {
        if (!root.TryGetValue(key, out var node)) return;
        if (node.Kind == JsonKind.Bool) set(node.GetBool());
        else Problem($"{key} is {Short(node)}, not true or false; reset to its default");
    }

    private void Int(JsonNode root, string key, Func<long, bool> valid, Action<long> set)
    {
        if (!root.TryGetValue(key, out var node)) return;
        if (node.Kind == JsonKind.Number && node.TryGetInt64(out var value) && valid(value)) set(value);
        else Problem($"{key} is {Short(node)}, out of its range; reset to its default");
    }

    // ---- maps and the bag ----

    /// <summary>
    /// A {"keys":[…],"values":[…]} map: pairs as far as both lists reach, a pair whose key is no text or whose
    /// value <paramref name="read"/> refuses left out. A repeated key keeps its last value.
    /// </summary>
    public static Dictionary<string, T> ReadMap<T>(string file, string text, Func<string, JsonNode, T?> read, out SaveFileReader reader)
        where T : struct
    {
        reader = new SaveFileReader(file);
        var map = new Dictionary<string, T>();
        var root = reader.Root(text);
        if (root == null) return map;
        var keys = reader.Array(root, "keys");
        var values = reader.Array(root, "values");
        if (keys == null || values == null) return map;
        if (keys.Count != values.Count) reader.Problem($"{keys.Count} keys but {values.Count} values; the pairs both lists reach are kept");
        var count = Math.Min(keys.Count, values.Count);
        for (var i = 0; i < count; i++)
        {
            if (keys[i].Kind != JsonKind.String)
            {
                reader.Problem($"key {i} is {Short(keys[i])}, not a text; left out");
                continue;
            }
            var key = keys[i].GetString();
            var value = read(key, values[i]);
            if (value == null) reader.Problem($"{key} holds {Short(values[i])}, which it cannot; left out");
            else map[key] = value.Value;
        }
        return map;
    }

    /// <summary>A {"target":[…]} list of item names; a name that is no text, or that <paramref name="known"/> refuses, is left out.</summary>
    public static List<string> ReadList(string file, string text, Func<string, bool> known, out SaveFileReader reader)
    {
        reader = new SaveFileReader(file);
        var list = new List<string>();
        var root = reader.Root(text);
        var items = root == null ? null : reader.Array(root, "target");
        if (items == null) return list;
        foreach (var item in items)
        {
            if (item.Kind == JsonKind.String && known(item.GetString())) list.Add(item.GetString());
            else reader.Problem($"the bag holds {Short(item)}, which is no item; left out");
        }
        return list;
    }

    private IReadOnlyList<JsonNode>? Array(JsonNode root, string key)
    {
        if (!root.TryGetValue(key, out var node))
        {
            Problem($"it has no \"{key}\"");
            return null;
        }
        if (node.Kind == JsonKind.Array) return node.Items;
        Problem($"\"{key}\" is {Short(node)}, not a list");
        return null;
    }

    /// <summary>A progress value: a whole number that fits, and for the mission values the game reads, one in their range.</summary>
    public static int? ProgressValue(string key, JsonNode node)
    {
        if (node.Kind != JsonKind.Number || !node.TryGetInt64(out var value) || value is < int.MinValue or > int.MaxValue) return null;
        return key switch
        {
            "ChapterIndex" when value is < 1 or > 7 => null,
            AppConst.LastSceneTag when !Enum.IsDefined(typeof(MissionName), (int)value) => null,
            _ => (int)value,
        };
    }

    public static bool? FlagValue(string key, JsonNode node) => node.Kind == JsonKind.Bool ? node.GetBool() : null;

    private static string Short(JsonNode node)
    {
        var json = node.ToJson();
        return json.Length <= 40 ? json : json[..40] + "…";
    }

    public override string ToString() => $"{_file}: {string.Join("; ", _problems)}";
}
