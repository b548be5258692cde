using System.Reflection;

namespace Tavessa.Engine.Json;

/// <summary>
/// Plain records to and from JSON by field name, the form of the save files and text tables.
/// <para>A record is one of our classes or structs marked [System.Serializable]. Its public instance fields, and
/// non-public ones marked <see cref="SerializeFieldAttribute"/>, are written in declaration order (base class
/// first); readonly and [NonSerialized] fields, properties and statics are not. Field types: int, long, float,
/// double, bool, string, enums (written as their integer; read from the integer or the value's name),
/// List&lt;T&gt; and T[] of these, and nested records. Fields of other types (dictionaries among them) are
/// skipped, unless a converter in the options handles them.</para>
/// <para>Reading: fields missing from the JSON keep their defaults, unknown keys are ignored, and a value of the
/// wrong type is a <see cref="JsonException"/> naming the field. Null is read as null into strings, lists and
/// records. Empty input (or only white space) means "no record".</para>
/// </summary>
public static class JsonRecord
{
    /// <summary>Compact JSON such as {"GoldCount":5,"Sound":true}, or indented.</summary>
    public static string ToJson(object record, bool indented = false, JsonRecordOptions? options = null)
    {
        var node = ToNode(record, options);
        return indented ? node.ToIndentedJson() : node.ToJson();
    }

    public static JsonNode ToNode(object record, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        RequireRecordType(type);
        return JsonValueWriter.WriteRecord(record, type, type.Name, options ?? JsonRecordOptions.Default);
    }

    /// <summary>A new record read from <paramref name="text"/>; default (null for classes) when the text is
    /// empty or the JSON literal null.</summary>
    public static T? FromJson<T>(string text, JsonRecordOptions? options = null) =>
        FromJson(text, typeof(T), options) is T record ? record : default;

    public static object? FromJson(string text, Type type, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        options ??= JsonRecordOptions.Default;
        RequireRecordType(type);
        if (IsBlank(text)) return null;
        return FromNode(JsonNode.Parse(text, options.Parse), type, options);
    }

    public static object? FromNode(JsonNode node, Type type, JsonRecordOptions? options = null)
    {
        RequireRecordType(type);
        if (node.IsNull) return null;
        return JsonValueReader.ReadRecord(node, type, type.Name, null, options ?? JsonRecordOptions.Default);
    }

    /// <summary>Reads <paramref name="text"/> over an existing record: fields present in the JSON are replaced,
    /// the others keep their values. On an error the record is left as it was.</summary>
    public static void FromJsonOverwrite(string text, object record, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(record);
        options ??= JsonRecordOptions.Default;
        RequireRecordType(record.GetType());
        if (IsBlank(text)) return;
        FromNodeOverwrite(JsonNode.Parse(text, options.Parse), record, options);
    }

    public static void FromNodeOverwrite(JsonNode node, object record, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        options ??= JsonRecordOptions.Default;
        var type = record.GetType();
        RequireRecordType(type);
        if (node.IsNull) return;
        // Bind onto a copy first so that a bad field half-way through changes nothing.
        var updated = JsonValueReader.ReadRecord(node, type, type.Name, record, options);
        foreach (var field in RecordLayout.Fields(type, options)) field.SetValue(record, field.GetValue(updated));
    }

    /// <summary>Reads one JSON value as a <paramref name="type"/> by the record rules (for template fields).
    /// <paramref name="path"/> names the value in errors; a record is read over a copy of <paramref name="current"/>.</summary>
    public static object? ReadValue(JsonNode node, Type type, string path, object? current = null, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(type);
        return JsonValueReader.Read(node, type, path, current, options ?? JsonRecordOptions.Default);
    }

    /// <summary>Sets <paramref name="field"/> of <paramref name="target"/> from <paramref name="node"/>.</summary>
    public static void BindField(object target, FieldInfo field, JsonNode node, string path, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(field);
        field.SetValue(target, ReadValue(node, field.FieldType, path, field.GetValue(target), options));
    }

    /// <summary>Writes one value of a supported <paramref name="type"/>.</summary>
    public static JsonNode WriteValue(object? value, Type type, string path, JsonRecordOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        return JsonValueWriter.Write(value, type, path, options ?? JsonRecordOptions.Default);
    }

    /// <summary>The fields of a type that reading and writing use, in their order.</summary>
    public static IReadOnlyList<FieldInfo> SerializedFields(Type type, JsonRecordOptions? options = null) =>
        RecordLayout.Fields(type, options ?? JsonRecordOptions.Default);

    public static bool IsSupported(Type type, JsonRecordOptions? options = null) =>
        RecordLayout.IsSupported(type, options ?? JsonRecordOptions.Default);

    public static bool IsRecordType(Type type) => RecordLayout.IsRecordType(type);

    private static void RequireRecordType(Type type)
    {
        if (!RecordLayout.IsRecordType(type))
            throw new ArgumentException($"{type.FullName} is not a record: mark it [Serializable] (and give classes a constructor without parameters)", nameof(type));
    }

    private static bool IsBlank(string text)
    {
        foreach (var c in text)
        {
            if (c != '\uFEFF' && !char.IsWhiteSpace(c)) return false;
        }
        return true;
    }
}
