using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The guide's dark overlay with a round hole: it covers its whole rectangle in its colour except a circle
/// of radius "_Silder" around "_Center" (its material's values, in local units), whose soft edge is the
/// <see cref="m_HoleSprite"/> picture (clear in the middle, opaque at the corners). Being one rectangle it
/// catches every tap, inside the hole too; the guide decides what to pass on.
/// </summary>
public sealed class GuideSpotlight : Graphic
{
    public const string CenterProperty = "_Center";
    public const string RadiusProperty = "_Silder";

    public Sprite? m_HoleSprite;

    public Vector2 Center => Material == null ? Vector2.Zero : new Vector2(Material.GetVector(CenterProperty).X, Material.GetVector(CenterProperty).Y);

    public float Radius => Material?.GetFloat(RadiusProperty, 0f) ?? 0f;

    public override void Draw(DrawContext context)
    {
        var tint = context.Tint(DrawColor);
        if (tint.A <= 0f) return;
        var rect = Transform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var matrix = Transform.LocalToWorld;
        var r = MathF.Max(0f, Radius);
        var hole = new Rect(Center - new Vector2(r), new Vector2(2 * r));
        // The four bands around the hole's square, clipped to the overlay.
        Band(context, matrix, tint, rect.XMin, rect.YMin, rect.XMax, MathF.Min(hole.YMin, rect.YMax));
        Band(context, matrix, tint, rect.XMin, MathF.Max(hole.YMax, rect.YMin), rect.XMax, rect.YMax);
        var yMin = MathF.Max(hole.YMin, rect.YMin);
        var yMax = MathF.Min(hole.YMax, rect.YMax);
        Band(context, matrix, tint, rect.XMin, yMin, MathF.Min(hole.XMin, rect.XMax), yMax);
        Band(context, matrix, tint, MathF.Max(hole.XMax, rect.XMin), yMin, rect.XMax, yMax);
        if (r > 0f && m_HoleSprite != null) Quad(context, matrix, tint, hole, m_HoleSprite);
    }

    private void Band(DrawContext context, Matrix4x4 matrix, Color tint, float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        var (tl, tr, br, bl) = DrawContext.Corners(matrix, Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)));
        context.List.AddQuad(null, tl, tr, br, bl, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, tint, null);
    }

    private static void Quad(DrawContext context, Matrix4x4 matrix, Color tint, Rect rect, Sprite sprite)
    {
        var t = sprite.Texture;
        var s = sprite.Rect;
        var uv = new Rect(s.XMin / t.Width, 1f - s.YMax / t.Height, s.Width / t.Width, s.Height / t.Height);
        var (tl, tr, br, bl) = DrawContext.Corners(matrix, rect);
        context.List.AddQuad(t, tl, tr, br, bl,
            new Vector2(uv.XMin, uv.YMin), new Vector2(uv.XMax, uv.YMin), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMin, uv.YMax),
            tint, null);
    }
}
