using Microsoft.Xna.Framework.Graphics;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Collects quads of one texture in target pixels (top-left origin, y down) and draws them in one call.
/// Quads with four arbitrary corners are two triangles each, so skewed and rotated pictures draw exactly.
/// </summary>
public sealed class QuadBatch
{
    private const int MaxQuads = 4096;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private int _quads;
    private Texture2D? _texture;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            _indices[i] = v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = v; _indices[i + 4] = (short)(v + 2); _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Quads drawn since the counter was last reset (a frame statistic).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Sets the pixel size of the target being drawn; flushes what was collected first.</summary>
    public void Begin(int targetWidth, int targetHeight)
    {
        Flush();
        _effect.World = XnaMatrix.Identity;
        _effect.View = XnaMatrix.Identity;
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
    }

    /// <summary>Adds a quad: corners top-left, top-right, bottom-right, bottom-left.</summary>
    public void Add(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomRight, in VertexPositionColorTexture bottomLeft)
    {
        if (_texture != texture || _quads == MaxQuads) Flush();
        _texture = texture;
        var v = _quads * 4;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomRight;
        _vertices[v + 3] = bottomLeft;
        _quads++;
    }

    public void Add(Texture2D texture, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2, System.Numerics.Vector2 p3,
        System.Numerics.Vector2 uv0, System.Numerics.Vector2 uv1, System.Numerics.Vector2 uv2, System.Numerics.Vector2 uv3, XnaColor color)
    {
        Add(texture, Vertex(p0, uv0, color), Vertex(p1, uv1, color), Vertex(p2, uv2, color), Vertex(p3, uv3, color));
    }

    public void Flush()
    {
        if (_quads == 0 || _texture == null) { _quads = 0; return; }
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        _quads = 0;
    }

    private static VertexPositionColorTexture Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, XnaColor color) =>
        new(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv.X, uv.Y));
}
