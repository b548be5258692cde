/*
 * Turns a JSON node into a .NET value by dispatching on the requested type: Read tries converters
 * first, then null, scalars, enums, lists and records. ReadRecord and ReadList call Read again for
 * their fields and elements, extending a path such as Bag.Items[2] that starts the error messages
 * raised here. No state is kept between calls. The result is returned, not written into the
 * current value, so the caller must store it.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavessa.Engine.Json;

/// <summary>
/// Binds JSON values onto .NET values of the types <see cref="RecordLayout"/> supports. Records are read into a
/// copy of their current value (or a new instance), so a failure half-way leaves the caller's object untouched
/// and fields the JSON does not mention keep what they had.
/// </summary>
internal static class JsonValueReader
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The copy is shallow: nested objects stay
    /// shared with the source until ReadRecord puts a nested copy or a new list in their place.
    /// </summary>
    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static object? Read(JsonNode node, Type type, string path, object? current, JsonRecordOptions options)
    {
        // Converters run before the null test and the built-in types, so they also receive JSON
        // null and can override how an int or a string is read.
        var converter = options.ConverterFor(type);
        if (converter != null) return converter.Read(node, type, path, current);

        // An explicit null clears a string, list or class field, unlike a missing key, which keeps
        // the old value. Value types cannot hold null, so they fail.
        if (node.IsNull)
        {
            if (type.IsValueType) throw Mismatch(path, Expected(type), node);
            return null;
        }
        if (type == typeof(string)) return node.Kind == JsonKind.String ? node.GetString() : throw Mismatch(path, "a string", node);
        if (type == typeof(bool)) return node.Kind == JsonKind.Bool ? node.GetBool() : throw Mismatch(path, "true or false", node);
        // The cast cannot lose digits, because ReadInteger has already limited the value to the
        // int range.
        if (type == typeof(int)) return (int)ReadInteger(node, path, int.MinValue, int.MaxValue);
        if (type == typeof(long)) return ReadInteger(node, path, long.MinValue, long.MaxValue);
        if (type == typeof(float)) return ReadFloat(node, path);
        if (type == typeof(double)) return ReadDouble(node, path);
        if (type.IsEnum) return ReadEnum(node, type, path);

        var element = RecordLayout.ElementType(type);
        if (element != null) return ReadList(node, type, element, path, options);
        if (RecordLayout.IsRecordType(type)) return ReadRecord(node, type, path, current, options);
        // RecordLayout.Fields drops fields of unsupported types, so this is reached through the
        // type the caller asked for or its list elements.
        throw new JsonException($"{path}: the type {type.Name} cannot be read from JSON", path: path);
    }

    /// <summary>Binds an object node onto a copy of <paramref name="current"/> (or a new instance) and returns it.</summary>
    public static object ReadRecord(JsonNode node, Type type, string path, object? current, JsonRecordOptions options)
    {
        if (node.Kind != JsonKind.Object) throw Mismatch(path, $"an object ({type.Name})", node);
        // GetObjectValue copies the box of a struct. Without it, SetValue below would change the
        // caller's boxed value in place.
        var record = current != null
            ? (type.IsValueType ? RuntimeHelpers.GetObjectValue(current)! : CloneMethod.Invoke(current, null)!)
            : NewRecord(type, path);
        // The loop follows the record's fields, not the JSON members, so keys that match no field
        // are ignored.
        foreach (var field in RecordLayout.Fields(type, options))
        {
            if (!node.TryGetValue(field.Name, out var child)) continue;
            var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            // The field's present value goes in as current, so a nested record merges too: JSON
            // that gives only one of its fields keeps the others. SetValue on a boxed struct
            // changes the box held in record, which is why record stays an object until it is
            // returned.
            field.SetValue(record, Read(child, field.FieldType, fieldPath, field.GetValue(record), options));
        }
        return record;
    }

    /// <summary>
    /// A class needs a parameterless constructor, which may be private. Testing for it first gives
    /// an error with the path instead of a reflection exception. Structs need no declared
    /// constructor.
    /// </summary>
    private static object NewRecord(Type type, string path)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null)
            throw new JsonException($"{path}: the record type {type.Name} has no constructor without parameters", path: path);
        return Activator.CreateInstance(type, nonPublic: true)!;
    }

    /// <summary>
    /// Lists are replaced, not merged: elements are read with no current value, so records in them
    /// start from new instances.
    /// </summary>
    private static object ReadList(JsonNode node, Type type, Type element, string path, JsonRecordOptions options)
    {
        if (node.Kind != JsonKind.Array) throw Mismatch(path, "an array", node);
        var items = node.Items;
        // The count is the fixed length of an array but only the starting capacity of a List,
        // whose Count is still 0. That is why the loop assigns by index for arrays and calls Add
        // for lists.
        IList list = type.IsArray
            ? Array.CreateInstance(element, items.Count)
            : (IList)Activator.CreateInstance(type, items.Count)!;
        for (var i = 0; i < items.Count; i++)
        {
            var value = Read(items[i], element, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", null, options);
            if (type.IsArray) list[i] = value;
            else list.Add(value);
        }
        return list;
    }

    /// <summary>
    /// Two range tests are needed: OutOfRange comes from the parser, while min and max narrow the
    /// result to the target. For a byte enum, 300 parses as a long but fails against 255.
    /// </summary>
    private static long ReadInteger(JsonNode node, string path, long min, long max)
    {
        if (node.Kind != JsonKind.Number) throw Mismatch(path, "an integer", node);
        var outcome = JsonNumberFormat.ParseInteger(node.NumberText, out var value);
        if (outcome == IntegerParse.NotIntegral) throw Mismatch(path, "an integer", node);
        if (outcome == IntegerParse.OutOfRange || value < min || value > max)
            throw new JsonException($"{path}: the number {node.NumberText} is out of range ({min} to {max})", path: path);
        return value;
    }

    /// <summary>
    /// Parses the literal straight to float, which avoids rounding twice through double. A literal
    /// too large, such as 1e39, parses to infinity and is rejected here.
    /// </summary>
    private static float ReadFloat(JsonNode node, string path)
    {
        if (node.Kind != JsonKind.Number) throw Mismatch(path, "a number", node);
        var value = float.Parse(node.NumberText, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!float.IsFinite(value)) throw new JsonException($"{path}: the number {node.NumberText} is out of range for a float", path: path);
        return value;
    }

    private static double ReadDouble(JsonNode node, string path)
    {
        if (node.Kind != JsonKind.Number) throw Mismatch(path, "a number", node);
        var value = node.GetDouble();
        // Only finite values are accepted, matching JsonValueWriter, which refuses to write NaN
        // and infinities.
        if (!double.IsFinite(value)) throw new JsonException($"{path}: the number {node.NumberText} is out of range for a double", path: path);
        return value;
    }

    /// <summary>Enums are written as their integer; templates may also name the value ("Circle").</summary>
    private static object ReadEnum(JsonNode node, Type type, string path)
    {
        if (node.Kind == JsonKind.String)
        {
            var name = node.GetString();
            // Enum.Parse alone would also accept digits in a string or a comma-separated list, so
            // the text must first equal one declared name, including case.
            if (Array.IndexOf(Enum.GetNames(type), name) < 0)
                throw new JsonException($"{path}: \"{name}\" is not a value of {type.Name}", path: path);
            return Enum.Parse(type, name);
        }
        var underlying = Enum.GetUnderlyingType(type);
        // Values above long.MaxValue do not fit ReadInteger, so ulong enums parse on their own.
        // NumberStyles.None admits digits only: -1, 1.0 and 1e2 all end in the mismatch error.
        if (underlying == typeof(ulong))
        {
            if (node.Kind == JsonKind.Number && ulong.TryParse(node.NumberText, NumberStyles.None, CultureInfo.InvariantCulture, out var big))
                return Enum.ToObject(type, big);
            throw Mismatch(path, $"an integer or a name of {type.Name}", node);
        }
        if (node.Kind != JsonKind.Number) throw Mismatch(path, $"an integer or a name of {type.Name}", node);
        var (min, max) = IntegerRange(underlying);
        // The number only has to fit the underlying type; it need not equal a declared member, so
        // combined flags can be read.
        return Enum.ToObject(type, ReadInteger(node, path, min, max));
    }

    /// <summary>
    /// Limits are given as long, which holds the whole uint range. The last case serves long;
    /// ReadEnum handles ulong before calling this.
    /// </summary>
    private static (long Min, long Max) IntegerRange(Type t) =>
        t == typeof(int) ? (int.MinValue, int.MaxValue)
        : t == typeof(uint) ? (uint.MinValue, uint.MaxValue)
        : t == typeof(short) ? (short.MinValue, short.MaxValue)
        : t == typeof(ushort) ? (ushort.MinValue, ushort.MaxValue)
        : t == typeof(byte) ? (byte.MinValue, byte.MaxValue)
        : t == typeof(sbyte) ? (sbyte.MinValue, sbyte.MaxValue)
        : (long.MinValue, long.MaxValue);

    /// <summary>
    /// Used only when null meets a value type, so the final case means a struct; strings, lists and
    /// classes accept null and never get here.
    /// </summary>
    private static string Expected(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(int) || type == typeof(long) ? "an integer"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type.IsEnum ? $"an integer or a name of {type.Name}"
        : $"an object ({type.Name})";

    private static JsonException Mismatch(string path, string expected, JsonNode found) =>
        new($"{path}: expected {expected}, found {found.Describe()}", path: path);
}
