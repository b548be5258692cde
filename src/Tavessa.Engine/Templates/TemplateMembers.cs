using System.Collections.Concurrent;
using System.Reflection;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Templates;

/// <summary>
/// The members a template can set on a type, by code name: public instance fields, non-public fields marked
/// [SerializeField] (base classes' included), and public properties with a public getter and setter.
/// </summary>
internal static class TemplateMembers
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, TemplateMember>> Cache = new();

    public static IReadOnlyDictionary<string, TemplateMember> Of(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>Exact code name first; for shorthands also ignoring case and a leading "m_".</summary>
    public static TemplateMember? Find(Type type, string name, bool loose)
    {
        var members = Of(type);
        if (members.TryGetValue(name, out var exact)) return exact;
        if (!loose) return null;
        var wanted = Normalise(name);
        foreach (var m in members.Values)
            if (Normalise(m.Name) == wanted) return m;
        return null;
    }

    private static string Normalise(string name)
    {
        var n = name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name;
        return n.TrimStart('_').ToLowerInvariant();
    }

    private static IReadOnlyDictionary<string, TemplateMember> Build(Type type)
    {
        var result = new Dictionary<string, TemplateMember>(StringComparer.Ordinal);
        // Walk from the most derived type down, so a member a derived class hides wins.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                if (f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), inherit: true)) continue;
                result.TryAdd(f.Name, new TemplateMember(f));
            }
            foreach (var p in t.GetProperties(flags))
            {
                if (p.GetIndexParameters().Length > 0) continue;
                if (p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true }) continue;
                result.TryAdd(p.Name, new TemplateMember(p));
            }
        }
        return result;
    }
}
