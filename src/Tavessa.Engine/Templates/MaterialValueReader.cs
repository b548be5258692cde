using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Reads a <see cref="Material"/>: <c>{ "shader": name, "name": optional, "floats": { property: number },
/// "vectors": { property: [x, y] to [x, y, z, w] }, "colors": { property: colour }, "textures": { property:
/// sprite name or null } }</c>. A texture property takes the whole texture of the sprite named. Every field
/// gets a material of its own. Any wrong piece fails the whole material, naming the property, so a field
/// never holds half a material.
/// </summary>
public sealed class MaterialValueReader : ITemplateValueReader
{
    private static readonly HashSet<string> Keys = new(StringComparer.Ordinal) { "shader", "name", "floats", "vectors", "colors", "textures" };

    public bool CanRead(Type type) => type == typeof(Material);

    public bool TryRead(TemplateValue value, Type type, IAssetResolver assets, out object? result, out string? error)
    {
        result = null;
        error = Read(value, assets, out var material);
        result = material;
        return error == null;
    }

    private static string? Read(TemplateValue value, IAssetResolver assets, out Material? material)
    {
        material = null;
        if (value.Kind != JsonKind.Object)
            return $"expected a material {{ \"shader\": name, ... }}, got {value.Describe()}";
        foreach (var (key, _) in value.Members)
            if (!Keys.Contains(key)) return $"unknown material key '{key}' (known: {string.Join(", ", Keys)})";
        if (!value.TryGet("shader", out var shader) || shader.Kind != JsonKind.String || shader.GetString().Length == 0)
            return "a material needs \"shader\": the shader's name";
        string? name = null;
        if (value.TryGet("name", out var nameValue))
        {
            if (nameValue.Kind != JsonKind.String) return $"material.name: expected a string, got {nameValue.Describe()}";
            name = nameValue.GetString();
        }
        var m = new Material(shader.GetString(), name);
        var error = Each(value, "floats", (key, v) =>
        {
            if (v.Kind != JsonKind.Number) return $"expected a number, got {v.Describe()}";
            m.SetFloat(key, (float)v.GetDouble());
            return null;
        }) ?? Each(value, "vectors", (key, v) =>
        {
            var e = TemplateVectors.ReadFloats(v, 2, 4, out var n);
            if (e != null) return e;
            m.SetVector(key, new Vector4(n[0], n[1], n.Length > 2 ? n[2] : 0f, n.Length > 3 ? n[3] : 0f));
            return null;
        }) ?? Each(value, "colors", (key, v) =>
        {
            var e = TemplateVectors.ReadColor(v, out var c);
            if (e == null) m.SetColor(key, c);
            return e;
        }) ?? Each(value, "textures", (key, v) => ReadTexture(m, key, v, assets));
        if (error != null) return error;
        material = m;
        return null;
    }

    /// <summary>Runs <paramref name="read"/> on each member of the object under <paramref name="group"/>; the first error, prefixed.</summary>
    private static string? Each(TemplateValue value, string group, Func<string, TemplateValue, string?> read)
    {
        if (!value.TryGet(group, out var members)) return null;
        if (members.Kind != JsonKind.Object) return $"material.{group}: expected an object of properties, got {members.Describe()}";
        foreach (var (key, v) in members.Members)
            if (read(key, v) is { } e) return $"material.{group}.{key}: {e}";
        return null;
    }

    private static string? ReadTexture(Material m, string key, TemplateValue v, IAssetResolver assets)
    {
        if (v.IsNull)
        {
            m.SetTexture(key, null);
            return null;
        }
        if (v.Kind != JsonKind.String || v.GetString().Length == 0) return $"expected a sprite name or null, got {v.Describe()}";
        var name = v.GetString();
        if (!assets.TryResolve(typeof(Sprite), name, out var asset))
            return assets.WhereFrom(typeof(Sprite)) is { } from ? $"no Sprite named '{name}' in {from}" : $"no Sprite named '{name}'";
        switch (asset)
        {
            case null: m.SetTexture(key, null); return null; // a name-only check: the name exists
            case Sprite sprite: m.SetTexture(key, sprite.Texture); return null;
            default: return $"'{name}' is a {asset.GetType().Name}, not a Sprite";
        }
    }
}
