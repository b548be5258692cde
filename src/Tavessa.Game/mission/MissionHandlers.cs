using System.Collections.Concurrent;
using System.Reflection;
using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The operation handlers of each mission class, by name: its public methods without parameters that return
/// nothing, declared by the mission class itself or a class between it and <see cref="MissionBase"/>. The
/// base's own operations (Open, Close, …) are never handlers, so an operation that happens to share such a
/// name cannot reopen or close the scene. Each table is built once per class.
/// </summary>
public static class MissionHandlers
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MethodInfo>> Tables = new();

    public static IReadOnlyDictionary<string, MethodInfo> For(Type missionType) => Tables.GetOrAdd(missionType, Build);

    public static bool Has(MissionBase mission, string name) => !string.IsNullOrEmpty(name) && For(mission.GetType()).ContainsKey(name);

    /// <summary>Calls the handler of that name; false when the class has none. A handler that throws is logged.</summary>
    public static bool Invoke(MissionBase mission, string name)
    {
        if (string.IsNullOrEmpty(name) || !For(mission.GetType()).TryGetValue(name, out var method)) return false;
        try
        {
            method.Invoke(mission, null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Log.Error($"Mission {mission.GetType().Name}: handler {name} failed: {e.InnerException}");
        }
        return true;
    }

    private static IReadOnlyDictionary<string, MethodInfo> Build(Type type)
    {
        var table = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(MissionBase) && typeof(MissionBase).IsAssignableFrom(t); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (method.GetParameters().Length != 0 || method.ReturnType != typeof(void) || method.IsSpecialName) continue;
                if (method.IsGenericMethodDefinition) continue;
                // Overrides of the base's own operations (Open, ChargeChat, …) are not handlers.
                var origin = method.GetBaseDefinition().DeclaringType;
                if (origin != null && origin.IsAssignableFrom(typeof(MissionBase))) continue;
                // The most derived declaration wins: walking from the class upwards, it is found first.
                table.TryAdd(method.Name, method);
            }
        }
        return table;
    }
}
