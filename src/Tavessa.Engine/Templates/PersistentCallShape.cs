/*
 * Finds where a button class keeps its calls, using reflection, and appends new calls there. Of is
 * the entry point: it returns the cached answer for a type or runs Discover, which offers public
 * members to FromList, first on the button and then one level down. CanCarry tells whether a
 * handler's constant fits, and Add creates a call, fills it and stores it. A shape holds member
 * descriptions but no button, so one instance serves every button of its type.
 */
using System.Collections;
using System.Reflection;

namespace Tavessa.Engine.Templates;

/// <summary>
/// How a button type stores its persistent calls, found by shape rather than by name: a public list or array
/// (directly on the button, or on one object the button holds, as a click event would) whose element has a
/// member for the target component, a string member for the method name and, optionally, a member for the
/// constant argument. The button shorthand fills calls through this.
/// </summary>
internal sealed class PersistentCallShape
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private static readonly Dictionary<Type, PersistentCallShape?> Cache = new();

    /// <summary>
    /// Null when the list sits directly on the button; otherwise the button's member whose object
    /// owns the list.
    /// </summary>
    private readonly MemberInfo? _holder;
    private readonly MemberInfo _list;
    private readonly Type _callType;
    private readonly MemberInfo _target;
    private readonly MemberInfo _method;
    private readonly MemberInfo? _argument;

    private PersistentCallShape(MemberInfo? holder, MemberInfo list, Type callType, MemberInfo target, MemberInfo method, MemberInfo? argument)
    {
        _holder = holder;
        _list = list;
        _callType = callType;
        _target = target;
        _method = method;
        _argument = argument;
    }

    public Type? ArgumentType => _argument == null ? null : TypeOf(_argument);

    /// <summary>
    /// Null means the type has no usable list. That answer is cached too, so a type without one is
    /// searched just once. The lock covers lookup and discovery together, because a plain
    /// Dictionary does not allow concurrent writes.
    /// </summary>
    public static PersistentCallShape? Of(Type buttonType)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(buttonType, out var shape)) Cache[buttonType] = shape = Discover(buttonType);
            return shape;
        }
    }

    private static PersistentCallShape? Discover(Type buttonType)
    {
        foreach (var member in Members(buttonType))
            if (FromList(null, member) is { } direct) return direct;
        foreach (var holder in Members(buttonType))
        {
            var holderType = TypeOf(holder);
            // Struct holders are passed over: reflection would hand Add a boxed copy, and a list
            // set on that copy would never reach the button.
            if (!holderType.IsClass || holderType == typeof(string) || typeof(IEnumerable).IsAssignableFrom(holderType)) continue;
            // Links to components and scene objects are not followed, so a list belonging to
            // another object is not taken for the button's own.
            if (typeof(Component).IsAssignableFrom(holderType) || holderType == typeof(GameObject)) continue;
            foreach (var member in Members(holderType))
                if (FromList(holder, member) is { } nested) return nested;
        }
        return null;
    }

    private static PersistentCallShape? FromList(MemberInfo? holder, MemberInfo list)
    {
        var listType = TypeOf(list);
        var element = listType.IsArray ? listType.GetElementType()
            : listType.IsGenericType && listType.GetGenericTypeDefinition() == typeof(List<>) ? listType.GetGenericArguments()[0]
            : null;
        if (element == null || element.IsPrimitive || element == typeof(string)) return null;
        var members = Members(element).Where(Writable).ToList();
        // The member must be able to hold any Component, so its type is Component, a base of it or
        // an interface it implements; one typed as a particular component class does not qualify.
        // A member typed object does, which is why the name hint matters when the argument is also
        // an object.
        var target = Prefer(members.Where(m => TypeOf(m).IsAssignableFrom(typeof(Component)) && TypeOf(m) != typeof(string)), "target");
        var method = Prefer(members.Where(m => TypeOf(m) == typeof(string)), "method", "handler");
        if (target == null || method == null) return null;
        // Excluding the chosen target is essential here, since the word "target" itself contains
        // "arg".
        var argument = Prefer(members.Where(m => m != target && m != method && m.Name.Contains("arg", StringComparison.OrdinalIgnoreCase)), "arg");
        return new PersistentCallShape(holder, list, element, target, method, argument);
    }

    /// <summary>
    /// The words only rank candidates: with no name match the first candidate wins, and with no
    /// candidates the result is null.
    /// </summary>
    private static MemberInfo? Prefer(IEnumerable<MemberInfo> candidates, params string[] words)
    {
        var list = candidates.ToList();
        return list.FirstOrDefault(m => words.Any(w => m.Name.Contains(w, StringComparison.OrdinalIgnoreCase))) ?? list.FirstOrDefault();
    }

    /// <summary>Whether a constant of this handler parameter type can be stored in the call's argument member.</summary>
    public bool CanCarry(Type? parameterType)
    {
        // A handler without a parameter needs no storage, so it fits even when the call has no
        // argument member.
        if (parameterType == null) return true;
        var arg = ArgumentType;
        // Types must match exactly unless the member is an object: an int parameter is refused for
        // a float member.
        return arg != null && (arg == typeof(object) || arg == parameterType);
    }

    public void Add(Component button, Component target, string method, object? argument)
    {
        // The call is filled before it is stored. If its type is a struct, this is a boxed copy,
        // and changes made after storing would be lost.
        var call = Activator.CreateInstance(_callType)!;
        Set(call, _target, target);
        Set(call, _method, method);
        if (_argument != null && argument != null) Set(call, _argument, argument);

        object owner = button;
        if (_holder != null)
        {
            var held = Get(button, _holder);
            if (held == null)
            {
                // A missing holder is created through its parameterless constructor and attached
                // to the button before the list is touched.
                held = Activator.CreateInstance(TypeOf(_holder))!;
                Set(button, _holder, held);
            }
            owner = held;
        }
        var existing = Get(owner, _list);
        var listType = TypeOf(_list);
        if (listType.IsArray)
        {
            var old = existing as Array ?? Array.CreateInstance(_callType, 0);
            // Arrays cannot grow, so a longer copy replaces the old one: with 2 calls stored, the
            // new array has length 3 and the call goes to index 2.
            var grown = Array.CreateInstance(_callType, old.Length + 1);
            old.CopyTo(grown, 0);
            grown.SetValue(call, old.Length);
            Set(owner, _list, grown);
        }
        else
        {
            if (existing is not IList list)
            {
                list = (IList)Activator.CreateInstance(listType)!;
                Set(owner, _list, list);
            }
            // An existing list is extended in place and not assigned back, so a list property
            // without a setter works as long as it already holds a list.
            list.Add(call);
        }
    }

    /// <summary>
    /// Fields come before properties, which decides the winner when several members would fit.
    /// Indexers are left out because they cannot be read without an index.
    /// </summary>
    private static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetFields(Public).Cast<MemberInfo>()
            .Concat(type.GetProperties(Public).Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true }));

    private static bool Writable(MemberInfo m) => m switch
    {
        FieldInfo f => !f.IsInitOnly,
        PropertyInfo p => p.SetMethod is { IsPublic: true },
        _ => false,
    };

    private static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? Get(object target, MemberInfo m) => m is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)m).GetValue(target);

    private static void Set(object target, MemberInfo m, object? value)
    {
        if (m is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)m).SetValue(target, value);
    }
}
