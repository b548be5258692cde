/*
 * Turns path text from a template into objects and components of the tree under one root.
 * FindObject walks child names downwards, and FindComponent strips the type suffix, uses
 * FindObject for the rest and then searches that object's components. Failures come back as text
 * for the caller to report. A warning is separate from the error: it can accompany a result or a
 * later failure.
 */
namespace Tavessa.Engine.Templates;

/// <summary>
/// Resolves the paths that template fields use for objects, transforms and components. Paths are relative to
/// the template's root: "." is the root, "Table/GetM2YanTai" a grandchild. "path#TypeName" picks the component
/// whose class (or a base class) has that name. Each method returns null and sets an error when it fails.
/// </summary>
internal sealed class ReferenceResolver
{
    private readonly GameObject _root;

    public ReferenceResolver(GameObject root) => _root = root;

    public GameObject? FindObject(string path, out string? error, out string? warning)
    {
        error = null;
        warning = null;
        if (path.Length == 0) { error = "empty path (write \".\" for the template's root)"; return null; }
        var current = _root;
        foreach (var part in path.Split('/'))
        {
            // Empty and "." steps stay on the current object, so "./Table//Icon" equals
            // "Table/Icon". There is no step upwards: ".." is looked up as a child's name.
            if (part is "." or "") continue;
            GameObject? next = null;
            var count = 0;
            foreach (var child in current.Transform.Children)
            {
                if (child.GameObject.Name != part) continue;
                // The first match is kept, but the loop goes on so that the warning can give the
                // full count.
                next ??= child.GameObject;
                count++;
            }
            if (next == null)
            {
                error = current == _root
                    ? $"no object at path '{path}' (the root has no child '{part}')"
                    : $"no object at path '{path}' ('{RelativePath(current)}' has no child '{part}')";
                return null;
            }
            // Only the first ambiguous step is reported. The walk does not backtrack: if just the
            // second of two "Row" children has an "Icon", "Row/Icon" fails.
            if (count > 1 && warning == null)
                warning = $"path '{path}' is ambiguous: '{RelativePath(current)}' has {count} children named '{part}'; the first is used";
            current = next;
        }
        return current;
    }

    /// <summary>Resolves "path" or "path#TypeName" to a component assignable to <paramref name="expected"/>.</summary>
    public object? FindComponent(string spec, Type expected, out string? error, out string? warning)
    {
        var hash = spec.LastIndexOf('#');
        var path = hash < 0 ? spec : spec[..hash];
        var typeName = hash < 0 ? null : spec[(hash + 1)..];
        // "#Image" has an empty path and means the root, while a wholly empty spec stays empty and
        // gets FindObject's error.
        var go = FindObject(path.Length == 0 && hash >= 0 ? "." : path, out error, out warning);
        if (go == null) return null;
        if (expected == typeof(GameObject))
        {
            if (typeName != null) { error = $"'{spec}': a '#Type' suffix picks a component, but the field holds an object"; return null; }
            return go;
        }
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            if (typeName != null && !HasTypeName(c.GetType(), typeName)) continue;
            if (expected.IsInstanceOfType(c)) return c;
            // A component that matches the written name but not the field's type ends the search
            // with an error. Without a suffix, unsuitable components are passed over until one
            // fits.
            if (typeName != null)
            {
                error = $"'{spec}': the {c.GetType().Name} there is not a {expected.Name}";
                return null;
            }
        }
        var have = string.Join(", ", go.Components.Select(c => c.GetType().Name));
        error = typeName != null
            ? $"'{RelativePath(go)}' has no component {typeName} (it has {have})"
            : $"'{RelativePath(go)}' has no component of type {expected.Name} (it has {have})";
        return null;
    }

    /// <summary>
    /// Climbs the base classes, so with B derived from A, "#A" also picks a B. Short and full names
    /// both match, case-sensitively; interfaces and object itself do not count.
    /// </summary>
    private static bool HasTypeName(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            if (t.Name == name || t.FullName == name) return true;
        return false;
    }

    private string RelativePath(GameObject go)
    {
        if (go == _root) return ".";
        var parts = new List<string>();
        // Names are gathered from the object upwards, stopping before the root, then reversed:
        // Icon, Table becomes "Table/Icon".
        for (var t = go.Transform; t != null && t != _root.Transform; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
