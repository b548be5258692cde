using System.Reflection;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Finds component classes by the names templates write: the simple class name ("ItemData"), or the full
/// name ("tavessa.ItemData") where two assemblies share a simple name. The engine's assembly is always in;
/// the game adds its own with <see cref="Add"/>. It also holds the value readers (<see cref="AddReader"/>) that
/// give types such as materials their template form; the engine's own (materials, font faces) are always in.
/// </summary>
public sealed class ComponentTypeRegistry
{
    private readonly HashSet<Assembly> _assemblies = new();
    private readonly Dictionary<string, List<Type>> _bySimpleName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly List<ITemplateValueReader> _readers = new();
    private readonly HashSet<string> _unusable = new(StringComparer.Ordinal);

    /// <summary>A registry of the engine's components, plus whatever <see cref="Add"/> brings.</summary>
    public ComponentTypeRegistry() : this(includeEngine: true)
    {
    }

    /// <param name="includeEngine">False for a registry of only the assemblies added (tests with stand-in components).</param>
    public ComponentTypeRegistry(bool includeEngine)
    {
        if (includeEngine) Add(typeof(Component).Assembly);
        _readers.Add(new MaterialValueReader());
        _readers.Add(new FontFaceValueReader());
    }

    public IReadOnlyCollection<Assembly> Assemblies => _assemblies;

    /// <summary>Readers for value types with a template form of their own, asked in the order added.</summary>
    public IReadOnlyList<ITemplateValueReader> Readers => _readers;

    public ComponentTypeRegistry AddReader(ITemplateValueReader reader)
    {
        _readers.Add(reader);
        return this;
    }

    public ComponentTypeRegistry Add(Assembly assembly)
    {
        if (!_assemblies.Add(assembly)) return this;
        foreach (var type in LoadableTypes(assembly))
        {
            if (!typeof(Component).IsAssignableFrom(type) || type == typeof(RectTransform)) continue;
            if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) == null)
            {
                // Known, so a template naming it learns why it cannot be added.
                _unusable.Add(type.Name);
                continue;
            }
            _byFullName[type.FullName ?? type.Name] = type;
            if (!_bySimpleName.TryGetValue(type.Name, out var list)) _bySimpleName[type.Name] = list = new List<Type>();
            list.Add(type);
        }
        return this;
    }

    /// <summary>Resolves a component class name; on failure <paramref name="error"/> says why (unknown or ambiguous).</summary>
    public bool TryResolve(string name, out Type type, out string error)
    {
        error = "";
        if (_byFullName.TryGetValue(name, out var full)) { type = full; return true; }
        if (_bySimpleName.TryGetValue(name, out var list))
        {
            if (list.Count == 1) { type = list[0]; return true; }
            type = typeof(Component);
            error = $"component type '{name}' is ambiguous: write one of {string.Join(", ", list.Select(t => t.FullName))}";
            return false;
        }
        type = typeof(Component);
        error = name == nameof(RectTransform)
            ? "'RectTransform' is not added as a component: every object has one; set it with \"rect\""
            : _unusable.Contains(name)
                ? $"component type '{name}' cannot be added: it is abstract, generic or has no parameterless constructor"
                : $"unknown component type '{name}'";
        return false;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            // Keep what loaded; one broken type must not hide every other.
            Log.Warning($"Some types of assembly '{assembly.GetName().Name}' could not be loaded for templates: {ex.LoaderExceptions.FirstOrDefault()?.Message}");
            return ex.Types.Where(t => t != null).Cast<Type>();
        }
    }
}
