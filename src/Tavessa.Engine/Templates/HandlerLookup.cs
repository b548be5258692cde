using System.Reflection;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Button handlers by the rule the button itself uses when clicked (<see cref="PersistentCall.Resolve"/>), so a
/// template is judged exactly as the running game will call it. A constant is an int when it is a whole
/// number within the int range, else a float; a string; or a bool.
/// </summary>
internal static class HandlerLookup
{
    public static bool HasMethodNamed(Type type, string name) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => m.Name == name);

    public static PersistentArgument ToArgument(TemplateValue? value)
    {
        if (value is not { } v) return PersistentArgument.None;
        return v.Kind switch
        {
            JsonKind.Bool => PersistentArgument.Of(v.GetBool()),
            JsonKind.String => PersistentArgument.Of(v.GetString()),
            JsonKind.Number when v.TryGetInteger(out var n) && n is >= int.MinValue and <= int.MaxValue =>
                PersistentArgument.Of((int)n),
            JsonKind.Number => PersistentArgument.Of((float)v.GetDouble()),
            _ => PersistentArgument.None,
        };
    }

    /// <summary>The method a call binds to on <paramref name="type"/>; null with the reason when none fits.</summary>
    public static MethodInfo? Find(Type type, string name, PersistentArgument argument, out string? error)
    {
        error = null;
        var method = PersistentCall.Resolve(type, name, argument.Kind);
        if (method != null) return method;
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToArray();
        if (candidates.Length == 0)
        {
            error = $"no public method '{name}' on {type.Name}";
            return null;
        }
        var signatures = string.Join(" or ", candidates.Select(Signature));
        error = argument.Kind == PersistentArgumentKind.None
            ? $"handler {signatures} of {type.Name} needs an argument, but the button gives none"
            : $"handler {signatures} of {type.Name} does not take the {argument} that the button gives";
        return null;
    }

    private static string Signature(MethodInfo m) =>
        $"{m.Name}({string.Join(", ", m.GetParameters().Select(p => TypeWord(p.ParameterType)))})";

    private static string TypeWord(Type t) => t == typeof(int) ? "int" : t == typeof(string) ? "string"
        : t == typeof(float) ? "float" : t == typeof(bool) ? "bool" : t == typeof(double) ? "double" : t.Name;
}
