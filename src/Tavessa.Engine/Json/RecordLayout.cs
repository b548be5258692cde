using System.Collections.Concurrent;
using System.Reflection;

namespace Tavessa.Engine.Json;

/// <summary>
/// Which types the record serialiser handles and which fields of a record it writes, in declaration order
/// (base class fields first). Cached per type; safe to use from several threads.
/// </summary>
internal static class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Candidates = new();
    private static readonly ConcurrentDictionary<Type, bool> BuiltIn = new();

    /// <summary>Our own classes and structs marked [Serializable]. Framework types are left out even when
    /// marked (dictionaries, dates...): their fields are private details, not a file format.</summary>
    public static bool IsRecordType(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && (type.IsClass || (type.IsValueType && !type.IsPrimitive && !type.IsEnum))
        && !type.IsAbstract
        && !type.IsArray
        && !type.ContainsGenericParameters
        && !IsFrameworkType(type);

    public static bool IsSupported(Type type, JsonRecordOptions options) =>
        options.ConverterFor(type) != null || BuiltIn.GetOrAdd(type, static t => IsBuiltIn(t, JsonRecordOptions.Default))
        || (options.Converters.Count > 0 && IsBuiltIn(type, options));

    public static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.IsSZArray ? type.GetElementType() : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>The fields written for <paramref name="type"/> with these options, in order.</summary>
    public static IReadOnlyList<FieldInfo> Fields(Type type, JsonRecordOptions options)
    {
        var all = Candidates.GetOrAdd(type, FindCandidates);
        List<FieldInfo>? kept = null;
        for (var i = 0; i < all.Length; i++)
        {
            if (IsSupported(all[i].FieldType, options))
            {
                kept?.Add(all[i]);
                continue;
            }
            kept ??= new List<FieldInfo>(all.AsSpan(0, i).ToArray());
        }
        return kept ?? (IReadOnlyList<FieldInfo>)all;
    }

    private static bool IsBuiltIn(Type type, JsonRecordOptions options)
    {
        if (type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)
            || type == typeof(bool) || type == typeof(string) || type.IsEnum)
            return true;
        var element = ElementType(type);
        if (element != null) return IsSupported(element, options);
        return IsRecordType(type);
    }

    private static bool IsFrameworkType(Type type)
    {
        var ns = type.Namespace;
        return ns != null && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
                              || ns == "Microsoft" || ns.StartsWith("Microsoft.", StringComparison.Ordinal));
    }

    private static FieldInfo[] FindCandidates(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Reflection does not promise declaration order; metadata tokens follow it.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in declared)
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), inherit: false)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), inherit: false)) continue;
                // A derived field hiding a base field of the same name wins: one JSON key per name.
                fields.RemoveAll(existing => existing.Name == f.Name);
                fields.Add(f);
            }
        }
        return fields.ToArray();
    }
}
