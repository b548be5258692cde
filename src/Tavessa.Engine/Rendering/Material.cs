using System.Numerics;

namespace Tavessa.Engine.Rendering;

/// <summary>
/// A named shader and its property values (floats, vectors, colours, textures by name, as "_Progress" or
/// "_RendTex"). The engine only carries them: the host and the special pieces that use a shader read them.
/// <see cref="Version"/> rises on every change so a host can tell when to re-read.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Vector4> _vectors = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, ITexture?> _textures = new();

    public Material(string shader, string? name = null)
    {
        Shader = shader;
        Name = name ?? shader;
    }

    public string Shader { get; }
    public string Name { get; }
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, ITexture?> Textures => _textures;

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) { _floats[name] = value; Version++; }
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetVector(string name, Vector4 value) { _vectors[name] = value; Version++; }
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetColor(string name, Color value) { _colors[name] = value; Version++; }
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;

    public void SetTexture(string name, ITexture? value) { _textures[name] = value; Version++; }
    public ITexture? GetTexture(string name) => _textures.TryGetValue(name, out var v) ? v : null;

    /// <summary>A copy with the same values, as a component takes before changing values others share.</summary>
    public Material Clone()
    {
        var m = new Material(Shader, Name);
        foreach (var (k, v) in _floats) m._floats[k] = v;
        foreach (var (k, v) in _vectors) m._vectors[k] = v;
        foreach (var (k, v) in _colors) m._colors[k] = v;
        foreach (var (k, v) in _textures) m._textures[k] = v;
        return m;
    }

    public override string ToString() => $"Material '{Name}' ({Shader})";
}
