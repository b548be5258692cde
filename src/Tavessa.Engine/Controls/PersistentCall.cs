using System.Reflection;

namespace Tavessa.Engine.Controls;

/// <summary>
/// A call authored in a template: a public method of a target component, by name, with an optional constant
/// argument. The method is looked up on the target's run-time type when first invoked: with no argument, a
/// method without parameters; with one, a method whose single parameter takes that type (an int also fits a
/// float or double parameter, a float a double one).
/// </summary>
public sealed class PersistentCall
{
    private MethodInfo? _method;
    private Type? _resolvedFor;

    public PersistentCall(Component? target, string methodName, PersistentArgument argument = default)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    public Component? Target { get; }
    public string MethodName { get; }
    public PersistentArgument Argument { get; }

    /// <summary>
    /// The method a call of that name and argument binds to on <paramref name="targetType"/>, or null. The content
    /// check uses this too, so templates are judged by the same rule as the running game.
    /// </summary>
    public static MethodInfo? Resolve(Type targetType, string methodName, PersistentArgumentKind kind)
    {
        MethodInfo? widened = null;
        foreach (var m in targetType.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != methodName || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            if (kind == PersistentArgumentKind.None)
            {
                if (ps.Length == 0) return m;
                continue;
            }
            if (ps.Length != 1) continue;
            var p = ps[0].ParameterType;
            if (p == ExactType(kind)) return m;
            if (Widens(kind, p)) widened ??= m;
        }
        return widened;
    }

    /// <summary>Calls the method; failures are logged with <paramref name="owner"/> (the object the call belongs to) and swallowed.</summary>
    public void Invoke(string owner)
    {
        if (Target == null)
        {
            Log.Error($"'{owner}': the call to '{MethodName}' has no target component");
            return;
        }
        if (Target.IsDestroyed)
        {
            Log.Warning($"'{owner}': the target {Target.GetType().Name} of '{MethodName}' is destroyed; call skipped");
            return;
        }
        var type = Target.GetType();
        if (_resolvedFor != type)
        {
            _method = Resolve(type, MethodName, Argument.Kind);
            _resolvedFor = type;
        }
        if (_method == null)
        {
            Log.Error($"'{owner}': {type.Name} on '{Target.GameObject}' has no public method '{MethodName}' taking {Argument}");
            return;
        }
        try
        {
            var args = Argument.Kind == PersistentArgumentKind.None ? null : new[] { Convert(Argument, _method.GetParameters()[0].ParameterType) };
            _method.Invoke(Target, args);
        }
        catch (TargetInvocationException ex)
        {
            Log.Error($"'{owner}': {type.Name}.{MethodName} on '{Target.GameObject}' failed: {ex.InnerException ?? ex}");
        }
    }

    private static Type ExactType(PersistentArgumentKind kind) => kind switch
    {
        PersistentArgumentKind.Int => typeof(int),
        PersistentArgumentKind.Float => typeof(float),
        PersistentArgumentKind.String => typeof(string),
        PersistentArgumentKind.Bool => typeof(bool),
        _ => typeof(void),
    };

    private static bool Widens(PersistentArgumentKind kind, Type p) => kind switch
    {
        PersistentArgumentKind.Int => p == typeof(float) || p == typeof(double) || p == typeof(long),
        PersistentArgumentKind.Float => p == typeof(double),
        _ => false,
    };

    private static object? Convert(PersistentArgument arg, Type p)
    {
        var value = arg.Value;
        return value == null || p == value.GetType() ? value : System.Convert.ChangeType(value, p, System.Globalization.CultureInfo.InvariantCulture);
    }

    public override string ToString() => $"{Target?.GetType().Name ?? "(no target)"}.{MethodName}({Argument})";
}
