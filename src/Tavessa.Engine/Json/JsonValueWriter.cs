/*
 * Builds a JsonNode tree from a value by recursion: Write picks the form, and WriteRecord and
 * WriteList call it back for fields and elements with a longer path and a depth one higher.
 * Scalars are chosen by the runtime value, lists and records by the declared type. The first value
 * that cannot be written ends the whole call with a JsonException.
 */
using System.Collections;
using System.Globalization;

namespace Tavessa.Engine.Json;

/// <summary>Turns supported .NET values into JSON nodes; records become objects of their fields in order.</summary>
internal static class JsonValueWriter
{
    /// <summary>A record that refers to itself would recurse forever; save records nest a few levels.</summary>
    public const int MaxDepth = 200;

    public static JsonNode Write(object? value, Type type, string path, JsonRecordOptions options, int depth = 0)
    {
        if (depth > MaxDepth)
            throw new JsonException($"{path}: records nest deeper than {MaxDepth} levels (does a record contain itself?)", path: path);
        // Asked before the null test, so a converter decides how null is written for its type.
        var converter = options.ConverterFor(type);
        if (converter != null) return converter.Write(value, type, path);
        if (value == null) return JsonNode.Null;

        switch (value)
        {
            case string s: return JsonNode.FromString(s);
            case bool b: return JsonNode.FromBool(b);
            case int i: return JsonNode.FromNumber(i);
            case long l: return JsonNode.FromNumber(l);
            case float f:
                return float.IsFinite(f) ? JsonNode.FromNumber(f) : throw NotFinite(path, f.ToString(CultureInfo.InvariantCulture));
            case double d:
                return double.IsFinite(d) ? JsonNode.FromNumber(d) : throw NotFinite(path, d.ToString(CultureInfo.InvariantCulture));
            case Enum:
                // Converting to the underlying type first gives digits; formatting the enum itself
                // would give its name. Passing the digits as a literal also carries ulong values
                // above long.MaxValue.
                var number = Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), CultureInfo.InvariantCulture);
                return JsonNode.FromNumberLiteral(Convert.ToString(number, CultureInfo.InvariantCulture)!);
        }

        var element = RecordLayout.ElementType(type);
        // The cast holds because ElementType returns a type only for one-dimensional arrays and
        // List, and both implement IList.
        if (element != null) return WriteList((IList)value, element, path, options, depth);
        if (RecordLayout.IsRecordType(type)) return WriteRecord(value, type, path, options, depth);
        throw new JsonException($"{path}: the type {type.Name} cannot be written as JSON", path: path);
    }

    /// <summary>
    /// Fields come from the declared type, so those added by a derived runtime type are not
    /// written. The record itself is not offered to a converter here; only its field values are,
    /// through Write.
    /// </summary>
    public static JsonNode WriteRecord(object record, Type type, string path, JsonRecordOptions options, int depth = 0)
    {
        var node = JsonNode.NewObject();
        foreach (var field in RecordLayout.Fields(type, options))
        {
            var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            // Null fields get a key as well, so reading the result back sets them to null instead
            // of keeping an existing value.
            node.Add(field.Name, Write(field.GetValue(record), field.FieldType, fieldPath, options, depth + 1));
        }
        return node;
    }

    private static JsonNode WriteList(IList list, Type element, string path, JsonRecordOptions options, int depth)
    {
        var node = JsonNode.NewArray();
        for (var i = 0; i < list.Count; i++)
            node.Add(Write(list[i], element, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", options, depth + 1));
        return node;
    }

    private static JsonException NotFinite(string path, string value) =>
        new($"{path}: {value} has no JSON form", path: path);
}
