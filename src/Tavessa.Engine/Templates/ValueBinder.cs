/*
 * Converts JSON values into .NET objects by reflection and sets them on the members of a target
 * object. BindMembers looks up the member for each key, reads its current value, lets TryRead
 * convert the JSON and then sets the result. TryRead picks the conversion from the target type and
 * recurses for the elements of collections, while ReadRecord goes back through BindMembers for
 * nested objects. Readers, asset lookup, reference lookup and the problem sink come from the
 * shared context. A false result means that the problem has already been reported, so callers just
 * move on.
 */
using System.Collections;
using System.Numerics;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Turns template values into field values of a given type. Each failure is one problem naming
/// <c>where</c> ("ItemData.m_HideImages[2]") and leaves that value unset; elements of a collection that fail
/// stay at their default (null for references), so indices keep their meaning.
/// </summary>
internal sealed class ValueBinder
{
    private readonly BindContext _ctx;

    public ValueBinder(BindContext ctx) => _ctx = ctx;

    /// <summary>
    /// The order of the tests is part of the behaviour: null is settled first, then come the custom
    /// readers, simple types, assets, references, collections and, last, records. True can come
    /// with a null value. current matters to ReadRecord alone.
    /// </summary>
    public bool TryRead(TemplateValue v, Type type, object? current, string where, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        // A nullable type is unwrapped and read as its inner type: for int?, null gives null and 5
        // gives a boxed int 5, which reflection accepts for a nullable member.
        if (underlying != null)
        {
            if (v.IsNull) return true;
            return TryRead(v, underlying, current, where, out value);
        }
        if (v.IsNull)
        {
            if (!type.IsValueType) return true;
            return Fail(where, $"expected {Describe(type)}, got null");
        }
        // The first reader that accepts the type decides; its failure does not fall through to the
        // built-in conversions. Readers come before those, so one can replace the handling of,
        // say, string, and they are not shown a JSON null.
        foreach (var reader in _ctx.Readers)
        {
            if (!reader.CanRead(type)) continue;
            try
            {
                if (reader.TryRead(v, type, _ctx.Assets, out value, out var error)) return true;
                return Fail(where, error ?? $"not a {Describe(type)}");
            }
            catch (Exception ex)
            {
                return Fail(where, $"reading a {Describe(type)} failed: {ex.Message}");
            }
        }
        if (type == typeof(string)) return Expect(v, JsonKind.String, where, "a string", () => v.GetString(), out value);
        if (type == typeof(bool)) return Expect(v, JsonKind.Bool, where, "true or false", () => v.GetBool(), out value);
        if (IsInteger(type)) return ReadInteger(v, type, where, out value);
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            if (v.Kind != JsonKind.Number) return Fail(where, $"expected a number, got {v.Describe()}");
            value = Convert.ChangeType(v.GetDouble(), type, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        if (type.IsEnum) return ReadEnum(v, type, where, out value);
        // Arguments are evaluated left to right, so the out variable is filled before it is passed
        // as the second argument.
        if (type == typeof(Vector2)) return Vector(TemplateVectors.ReadVector2(v, out var v2), v2, where, out value);
        if (type == typeof(Vector3)) return Vector(TemplateVectors.ReadVector3(v, out var v3), v3, where, out value);
        if (type == typeof(Vector4)) return Vector(TemplateVectors.ReadVector4(v, out var v4), v4, where, out value);
        if (type == typeof(Color)) return Vector(TemplateVectors.ReadColor(v, out var c), c, where, out value);
        // Assets and references must be tested before IsRecord, or a class among them with a
        // parameterless constructor could be built as a plain record.
        if (_ctx.Assets.IsAssetType(type)) return ReadAsset(v, type, where, out value);
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type) || type.IsInterface && !IsCollection(type))
            return ReadReference(v, type, where, out value);
        if (type.IsArray) return ReadArray(v, type.GetElementType()!, where, out value);
        // The interface types in this list receive a generic List too. Other collections, such as
        // a HashSet, match no branch and end in the last Fail.
        if (GenericOf(type, typeof(List<>), typeof(IList<>), typeof(IReadOnlyList<>), typeof(IEnumerable<>), typeof(ICollection<>), typeof(IReadOnlyCollection<>)) is { } itemType)
            return ReadList(v, itemType, where, out value);
        if (GenericOf(type, typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)) is { } && type.GetGenericArguments() is [var keyType, var valueType])
            return ReadDictionary(v, keyType, valueType, where, out value);
        if (IsRecord(type)) return ReadRecord(v, type, current, where, out value);
        return Fail(where, $"a field of type {Describe(type)} cannot be set from a template");
    }

    /// <summary>Binds the members of a JSON object onto <paramref name="target"/> by code name.</summary>
    public void BindMembers(object target, IEnumerable<KeyValuePair<string, TemplateValue>> fields, string label, bool loose,
        Func<string, string>? alias = null)
    {
        var type = target.GetType();
        foreach (var (key, v) in fields)
        {
            var member = TemplateMembers.Find(type, key, loose) ?? (alias != null ? TemplateMembers.Find(type, alias(key), loose) : null);
            var where = $"{label}.{key}";
            if (member == null) { Fail(where, $"unknown field '{key}' on {type.Name}"); continue; }
            if (!member.CanWrite) { Fail(where, $"field '{member.Name}' of {type.Name} is read-only"); continue; }
            object? current;
            // The present value is fetched for ReadRecord, which changes it instead of starting
            // from a new object. A getter that throws costs this field alone.
            try { current = member.GetValue(target); }
            catch (Exception ex) { Fail(where, $"reading the current value failed: {Inner(ex).Message}"); continue; }
            if (!TryRead(v, member.Type, current, where, out var value)) continue;
            // A name-only asset check (the content check) finds the asset but has nothing to assign.
            if (value == null && v.Kind == JsonKind.String && _ctx.Assets.IsAssetType(member.Type)) continue;
            try { member.SetValue(target, value); }
            catch (Exception ex) { Fail(where, $"setting it failed: {Inner(ex).Message}"); }
        }
    }

    private static Exception Inner(Exception ex) => ex is System.Reflection.TargetInvocationException { InnerException: { } i } ? i : ex;

    /// <summary>
    /// Returns false so that a caller can report and leave in one statement. The out value has to
    /// be assigned by then, which is why the Read methods start with value = null.
    /// </summary>
    private bool Fail(string where, string message)
    {
        _ctx.Problem($"{where}: {message}");
        return false;
    }

    private bool Expect(TemplateValue v, JsonKind kind, string where, string what, Func<object> read, out object? value)
    {
        value = null;
        if (v.Kind != kind) return Fail(where, $"expected {what}, got {v.Describe()}");
        value = read();
        return true;
    }

    private bool Vector<T>(string? error, T read, string where, out object? value)
    {
        value = error == null ? read : null;
        return error == null || Fail(where, error);
    }

    private static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(sbyte)
        || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort);

    private bool ReadInteger(TemplateValue v, Type type, string where, out object? value)
    {
        value = null;
        if (v.Kind != JsonKind.Number) return Fail(where, $"expected a whole number, got {v.Describe()}");
        if (!v.TryGetInteger(out var n)) return Fail(where, $"expected a whole number, got {v.Describe()}");
        try
        {
            // ChangeType throws when the number does not fit: 300 for a byte becomes the problem
            // "300 is out of range for Byte".
            value = Convert.ChangeType(n, type, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return Fail(where, $"{n} is out of range for {Describe(type)}");
        }
    }

    private bool ReadEnum(TemplateValue v, Type type, string where, out object? value)
    {
        value = null;
        if (v.Kind == JsonKind.String)
        {
            var name = v.GetString();
            // The name must match exactly, case included. Checking the list first matters because
            // Enum.Parse alone would also take numeric text such as "1" and comma-separated names.
            if (Enum.GetNames(type).Contains(name)) { value = Enum.Parse(type, name); return true; }
            return Fail(where, $"'{name}' is not a value of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
        }
        if (v.Kind == JsonKind.Number && v.TryGetInteger(out var n))
        {
            var boxed = Enum.ToObject(type, n);
            // A flags enum takes numbers that have no name of their own: with members 1 and 2, 3
            // is their combination. Other enums need a defined value.
            if (Enum.IsDefined(type, boxed) || type.IsDefined(typeof(FlagsAttribute), false)) { value = boxed; return true; }
            return Fail(where, $"{n} is not a value of {type.Name}");
        }
        return Fail(where, $"expected a {type.Name} name or number, got {v.Describe()}");
    }

    private bool ReadAsset(TemplateValue v, Type type, string where, out object? value)
    {
        value = null;
        if (v.Kind != JsonKind.String || v.GetString().Length == 0)
            return Fail(where, $"expected the name of a {type.Name}, got {v.Describe()}");
        var name = v.GetString();
        bool found;
        object? asset;
        try { found = _ctx.Assets.TryResolve(type, name, out asset); }
        catch (Exception ex) { return Fail(where, $"loading {type.Name} '{name}' failed: {ex.Message}"); }
        if (!found)
        {
            var from = _ctx.Assets.WhereFrom(type);
            return Fail(where, from == null ? $"no {type.Name} named '{name}'" : $"no {type.Name} named '{name}' in {from}");
        }
        if (asset != null && !type.IsInstanceOfType(asset))
            return Fail(where, $"'{name}' is a {asset.GetType().Name}, not a {type.Name}");
        value = asset;
        return true;
    }

    private bool ReadReference(TemplateValue v, Type type, string where, out object? value)
    {
        value = null;
        if (v.Kind != JsonKind.String)
            return Fail(where, $"expected a path to {(type == typeof(GameObject) ? "an object" : "a " + type.Name)}, got {v.Describe()}");
        value = _ctx.References.FindComponent(v.GetString(), type, out var error, out var warning);
        // A warning is reported without failing the read; an error alone makes it fail.
        if (warning != null) _ctx.Problem($"{where}: {warning}");
        return error == null || Fail(where, error);
    }

    private bool ReadArray(TemplateValue v, Type itemType, string where, out object? value)
    {
        value = null;
        if (v.Kind != JsonKind.Array) return Fail(where, $"expected an array, got {v.Describe()}");
        var array = Array.CreateInstance(itemType, v.Count);
        var i = 0;
        foreach (var item in v.Items)
        {
            // A failed element is left at the default that CreateInstance put there: [1, "x", 3]
            // for an int array gives 1, 0, 3 and a problem at [1].
            if (TryRead(item, itemType, null, $"{where}[{i}]", out var element)) array.SetValue(element, i);
            i++;
        }
        value = array;
        return true;
    }

    private bool ReadList(TemplateValue v, Type itemType, string where, out object? value)
    {
        value = null;
        if (v.Kind != JsonKind.Array) return Fail(where, $"expected an array, got {v.Describe()}");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        var i = 0;
        foreach (var item in v.Items)
        {
            // A list has no slots filled in advance, so the default is added by hand; leaving it
            // out would shift later elements.
            list.Add(TryRead(item, itemType, null, $"{where}[{i}]", out var element) ? element : Default(itemType));
            i++;
        }
        value = list;
        return true;
    }

    private bool ReadDictionary(TemplateValue v, Type keyType, Type valueType, string where, out object? value)
    {
        value = null;
        if (keyType != typeof(string)) return Fail(where, $"a dictionary field needs string keys, not {Describe(keyType)}");
        if (v.Kind != JsonKind.Object) return Fail(where, $"expected an object, got {v.Describe()}");
        var dict = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        // A failed entry is left out, as there are no positions to keep: {"a": 1, "b": "x"} for
        // int values holds just a.
        foreach (var (key, item) in v.Members)
            if (TryRead(item, valueType, null, $"{where}.{key}", out var element)) dict[key] = element;
        value = dict;
        return true;
    }

    private bool ReadRecord(TemplateValue v, Type type, object? current, string where, out object? value)
    {
        value = null;
        if (v.Kind != JsonKind.Object) return Fail(where, $"expected an object ({type.Name}), got {v.Describe()}");
        object record;
        // Starts from the current object, so members not written keep their values: {"x": 1} on x
        // = 0, y = 5 gives x = 1, y = 5. A class instance is changed in place; a struct is a boxed
        // copy that takes effect when the outer BindMembers sets it.
        try { record = current ?? Activator.CreateInstance(type)!; }
        catch (Exception ex) { return Fail(where, $"cannot create a {type.Name}: {Inner(ex).Message}"); }
        // Failed members are reported inside, and the record still counts as read. Nested keys are
        // looked up with loose off and without the alias.
        BindMembers(record, v.Members, where, loose: false);
        value = record;
        return true;
    }

    private static bool IsRecord(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.IsPrimitive && !IsCollection(type)
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null)
        && !typeof(Delegate).IsAssignableFrom(type) && type != typeof(object);

    /// <summary>
    /// string is excluded because it implements IEnumerable as a sequence of characters.
    /// </summary>
    private static bool IsCollection(Type type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// Matches the exact generic definition, so a class derived from a generic List is not
    /// recognised. Gives the first type argument: the item type of a list, the key type of a
    /// dictionary.
    /// </summary>
    private static Type? GenericOf(Type type, params Type[] definitions)
    {
        if (!type.IsGenericType) return null;
        var def = type.GetGenericTypeDefinition();
        return definitions.Contains(def) ? type.GetGenericArguments()[0] : null;
    }

    private static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    private static string Describe(Type t) => t.Name switch
    {
        "Int32" => "int",
        "Int64" => "long",
        "Single" => "float",
        "Double" => "double",
        "Boolean" => "bool",
        "String" => "string",
        _ => t.Name,
    };
}
