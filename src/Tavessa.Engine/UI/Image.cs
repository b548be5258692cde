using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle, tinted by its colour; with no sprite, a solid quad of its colour.
/// Sliced drawing keeps the <see cref="Border"/> (left, bottom, right, top, in sprite pixels) at its size and
/// stretches the rest; <see cref="PreserveAspect"/> fits the picture inside the rectangle, centred.
/// </summary>
public sealed class Image : Graphic, ILayoutElement, Controls.ISpriteSwapTarget
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's pressed picture).</summary>
    public object? OverrideSprite { get; set; }

    private Sprite? ShownSprite => OverrideSprite as Sprite ?? Sprite;

    /// <summary>A texture to show whole instead of the sprite's (render textures, painted pictures).</summary>
    public ITexture? Texture { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Border widths for sliced drawing: X left, Y bottom, Z right, W top, in sprite pixels.</summary>
    public Vector4 Border { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Size of what is shown in pixels: the sprite's, else the texture's, else zero.</summary>
    public Vector2 NativeSize =>
        Sprite?.NativeSize ?? (Texture != null ? new Vector2(Texture.Width, Texture.Height) : Vector2.Zero);

    /// <summary>Sizes the rectangle to the picture's native size (nothing happens without a picture).</summary>
    public void SetNativeSize()
    {
        var size = NativeSize;
        if (size == Vector2.Zero) return;
        Transform.SetSizeWithCurrentAnchors(0, size.X);
        Transform.SetSizeWithCurrentAnchors(1, size.Y);
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => NativeSize.X;
    public float PreferredHeight => NativeSize.Y;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public override void Draw(DrawContext context)
    {
        var tint = context.Tint(DrawColor);
        if (tint.A <= 0f) return;
        var rect = Transform.Rect;
        if (rect.Width == 0 || rect.Height == 0) return;
        var matrix = Transform.LocalToWorld;
        var (texture, uv) = Source();
        if (PreserveAspect && NativeSize.X > 0 && NativeSize.Y > 0) rect = FitAspect(rect, NativeSize);

        if (Type == ImageType.Sliced && Border != Vector4.Zero && texture != null)
            DrawSliced(context, matrix, rect, texture, uv, tint);
        else
            AddQuad(context, matrix, rect, texture, uv, tint);
    }

    /// <summary>The texture and its UV rectangle (u right, v down) for what this image shows.</summary>
    private (ITexture? Texture, Rect Uv) Source()
    {
        if (Texture != null) return (Texture, new Rect(0, 0, 1, 1));
        var sprite = ShownSprite;
        if (sprite == null) return (null, new Rect(0, 0, 1, 1));
        var t = sprite.Texture;
        var r = sprite.Rect; // pixels from the bottom-left
        var uv = new Rect(r.XMin / t.Width, 1f - r.YMax / t.Height, r.Width / t.Width, r.Height / t.Height);
        return (t, uv);
    }

    private static Rect FitAspect(Rect rect, Vector2 native)
    {
        var aspect = native.X / native.Y;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        return new Rect(rect.Center - size * 0.5f, size);
    }

    private void DrawSliced(DrawContext context, Matrix4x4 matrix, Rect rect, ITexture texture, Rect uv, Color tint)
    {
        var pixels = NativeSize;
        // Borders wider than the rectangle shrink together so the corners still meet.
        var scaleX = Border.X + Border.Z > rect.Width ? rect.Width / (Border.X + Border.Z) : 1f;
        var scaleY = Border.Y + Border.W > rect.Height ? rect.Height / (Border.Y + Border.W) : 1f;
        float[] xs = { rect.XMin, rect.XMin + Border.X * scaleX, rect.XMax - Border.Z * scaleX, rect.XMax };
        float[] ys = { rect.YMin, rect.YMin + Border.Y * scaleY, rect.YMax - Border.W * scaleY, rect.YMax };
        float[] us = { uv.XMin, uv.XMin + uv.Width * Border.X / pixels.X, uv.XMax - uv.Width * Border.Z / pixels.X, uv.XMax };
        // v runs down: the bottom of the picture is the largest v.
        float[] vs = { uv.YMax, uv.YMax - uv.Height * Border.Y / pixels.Y, uv.YMin + uv.Height * Border.W / pixels.Y, uv.YMin };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
            var part = Rect.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
            var partUv = Rect.FromMinMax(new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]));
            AddQuad(context, matrix, part, texture, partUv, tint);
        }
    }

    private void AddQuad(DrawContext context, Matrix4x4 matrix, Rect rect, ITexture? texture, Rect uv, Color tint)
    {
        var (tl, tr, br, bl) = DrawContext.Corners(matrix, rect);
        context.List.AddQuad(texture, tl, tr, br, bl,
            new Vector2(uv.XMin, uv.YMin), new Vector2(uv.XMax, uv.YMin), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMin, uv.YMax),
            tint, Material);
    }
}
