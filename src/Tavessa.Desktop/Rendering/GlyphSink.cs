using System.Numerics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Receives the glyph quads the rasteriser lays out (in its own pixels, y down, line top at zero) and
/// passes them to the batch after mapping every corner to target pixels, so rotated, scaled and
/// skewed texts are drawn as exactly as pictures.
/// </summary>
internal sealed class GlyphSink : IFontStashRenderer2
{
    private readonly QuadBatch _batch;

    public GlyphSink(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Maps a point of the rasteriser's layout to target pixels; set before each run.</summary>
    public Func<Vector2, Vector2> Map { get; set; } = p => p;

    /// <summary>When set, glyphs are not drawn: their corners only widen this box (target pixels, min and max).</summary>
    public (Vector2 Min, Vector2 Max)? Measured { get; private set; }

    private bool _measuring;

    public void BeginMeasure()
    {
        _measuring = true;
        Measured = null;
    }

    public void EndMeasure() => _measuring = false;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (_measuring)
        {
            Widen(Mapped(topLeft)); Widen(Mapped(topRight)); Widen(Mapped(bottomRight)); Widen(Mapped(bottomLeft));
            return;
        }
        _batch.Add(texture, Mapped(topLeft), Mapped(topRight), Mapped(bottomRight), Mapped(bottomLeft));
    }

    private void Widen(in VertexPositionColorTexture v)
    {
        var p = new Vector2(v.Position.X, v.Position.Y);
        Measured = Measured is { } m ? (Vector2.Min(m.Min, p), Vector2.Max(m.Max, p)) : (p, p);
    }

    private VertexPositionColorTexture Mapped(in VertexPositionColorTexture v)
    {
        var p = Map(new Vector2(v.Position.X, v.Position.Y));
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), v.Color, v.TextureCoordinate);
    }
}
