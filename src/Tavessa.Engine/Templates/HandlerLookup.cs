using System.Reflection;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Finds the public method a button call names, and converts the call's constant argument to the method's
/// parameter type: a whole number for int-like and enum parameters, any number for float and double, a
/// string for string (or an enum's value name), true/false for bool.
/// </summary>
internal static class HandlerLookup
{
    public static bool HasMethodNamed(Type type, string name) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => m.Name == name);

    /// <summary>Null when a method fits; else why not (the method exists under that name but does not fit).</summary>
    public static MethodInfo? Find(Type type, string name, TemplateValue? argument, out object? converted, out string? error)
    {
        converted = null;
        error = null;
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToArray();
        if (candidates.Length == 0)
        {
            error = $"no public method '{name}' on {type.Name}";
            return null;
        }
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (argument == null && ps.Length == 0) return m;
            if (argument is { } a && ps.Length == 1 && TryConvert(a, ps[0].ParameterType, out converted)) return m;
        }
        var signatures = string.Join(" or ", candidates.Select(Signature));
        error = argument is { } given
            ? $"handler {signatures} of {type.Name} does not take {given.Describe()} as its argument"
            : $"handler {signatures} of {type.Name} needs an argument, but the button gives none";
        return null;
    }

    public static string Signature(MethodInfo m) =>
        $"{m.Name}({string.Join(", ", m.GetParameters().Select(p => TypeWord(p.ParameterType)))})";

    private static string TypeWord(Type t) => t == typeof(int) ? "int" : t == typeof(string) ? "string"
        : t == typeof(float) ? "float" : t == typeof(bool) ? "bool" : t == typeof(double) ? "double" : t.Name;

    public static bool TryConvert(TemplateValue v, Type type, out object? value)
    {
        value = null;
        switch (v.Kind)
        {
            case TemplateValueKind.Bool when type == typeof(bool):
                value = v.GetBool();
                return true;
            case TemplateValueKind.String when type == typeof(string):
                value = v.GetString();
                return true;
            case TemplateValueKind.String when type.IsEnum && Enum.GetNames(type).Contains(v.GetString()):
                value = Enum.Parse(type, v.GetString());
                return true;
            case TemplateValueKind.Number when type == typeof(float) || type == typeof(double):
                value = Convert.ChangeType(v.GetDouble(), type, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            case TemplateValueKind.Number when type.IsEnum && v.TryGetInteger(out var e):
                var boxed = Enum.ToObject(type, e);
                if (!Enum.IsDefined(type, boxed)) return false;
                value = boxed;
                return true;
            case TemplateValueKind.Number when (type == typeof(int) || type == typeof(long) || type == typeof(short)) && v.TryGetInteger(out var n):
                try
                {
                    value = Convert.ChangeType(n, type, System.Globalization.CultureInfo.InvariantCulture);
                    return true;
                }
                catch (OverflowException)
                {
                    return false;
                }
            default:
                return false;
        }
    }
}
