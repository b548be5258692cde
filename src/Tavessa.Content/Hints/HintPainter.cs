using SkiaSharp;
using Svg.Skia;
using Tavessa.Content.Assets;
using Tavessa.Content.Audio;

namespace Tavessa.Content.Hints;

/// <summary>
/// Draws a hint picture from its <see cref="HintSource"/>: the view fitted into the picture, the red ink circle
/// round each marked object with a small arrow at it, and the item to use on a paper tag in a corner.
/// </summary>
internal static class HintPainter
{
    /// <summary>
    /// The hint window shows the picture 600 units wide in a frame 556 high and scrolls a taller one. A picture
    /// of the frame's own shape fills it: a scene is cut to that shape round what is circled, a pop-up lies on
    /// paper. A row marked tall is drawn a fifth taller than the frame, so that it scrolls.
    /// </summary>
    public const int Width = 760, Height = 704, TallHeight = 880;

    public static int HeightOf(HintRow row) => row.Tall ? TallHeight : Height;

    public static readonly SKColor Paper = new(0xEC, 0xE2, 0xCB);
    private const float TagSize = 118, Margin = 12;

    public static byte[] Paint(HintSource source)
    {
        var height = HeightOf(source.Row);
        var info = new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no drawing surface of {Width}x{height}");
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        var plan = source.Plan;
        var rng = new Rng(plan.Step);
        if (plan.Guard) GuardPicture.Draw(canvas, Width, height, rng);
        else DrawHint(canvas, source, height, rng);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("the picture could not be encoded as PNG");
        return data.ToArray();
    }

    private static void DrawHint(SKCanvas canvas, HintSource source, int height, Rng rng)
    {
        var plan = source.Plan;
        var view = new ViewMapping(plan.Extent, Width, height, isScene: plan.Extent == Hints.HintPlanner.Canvas, plan.Marks);
        if (!view.IsScene) DrawPopUpGround(canvas, view);

        using var pictures = new SpriteSet(source.Pictures);
        foreach (var piece in plan.Pieces) pictures.Draw(canvas, piece.Sprite, view.ToScreen(piece.Rect));

        var tag = plan.ItemSprite is null ? (SKRect?)null : TagRect(plan.Marks.Select(view.ToScreen).ToList(), height);
        var circles = plan.Marks.Select(m => Circle(view.ToScreen(m), height)).ToList();
        foreach (var c in circles) InkBrush.Circle(canvas, c.Centre, c.Rx, c.Ry, 7, rng.Fork(1));
        foreach (var c in circles) PointAt(canvas, c, tag, height, rng.Fork(2));
        if (tag is { } t)
        {
            DrawTag(canvas, t, plan.ItemSprite!, pictures, rng.Fork(3));
            if (circles.Count > 0) TagArrow(canvas, t, circles[0], rng.Fork(4));
        }
    }

    /// <summary>A pop-up floats over the dimmed scene; here, over a wash of paper with a soft shadow.</summary>
    private static void DrawPopUpGround(SKCanvas canvas, ViewMapping view)
    {
        var rect = view.ToScreen(view.Extent);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x40, 0x30, 0x20, 0x50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        canvas.DrawRect(SKRect.Create(rect.Left + 5, rect.Top + 7, rect.Width, rect.Height), shadow);
        using var ground = new SKPaint { Color = new SKColor(0xF5, 0xEE, 0xDC) };
        canvas.DrawRect(rect, ground);
    }

    /// <summary>The loop round a marked object: a little larger than it, never a thin sliver nor a dot.</summary>
    private static InkRing Circle(SKRect r, float h)
    {
        var rx = Math.Max(22, r.Width / 2 * 1.12f + 10);
        var ry = Math.Max(22, r.Height / 2 * 1.12f + 10);
        rx = Math.Max(rx, ry * 0.5f);
        ry = Math.Max(ry, rx * 0.5f);
        // Keep the loop inside the picture; round a big object it may run over the object's own edge instead.
        // (The loop wobbles and widens by up to an eighth as it goes round.)
        rx = Math.Min(rx, Math.Max((Math.Min(r.MidX, Width - r.MidX) - 8) / 1.13f, r.Width / 2 * 0.8f));
        ry = Math.Min(ry, Math.Max((Math.Min(r.MidY, h - r.MidY) - 8) / 1.13f, r.Height / 2 * 0.8f));
        return new InkRing(new SKPoint(r.MidX, r.MidY), rx, ry);
    }

    private static SKPoint Edge(InkRing c, SKPoint dir, float gap)
    {
        var scale = c.Rx * c.Ry / MathF.Sqrt(MathF.Pow(c.Ry * dir.X, 2) + MathF.Pow(c.Rx * dir.Y, 2));
        return c.Centre + new SKPoint(dir.X * (scale + gap), dir.Y * (scale + gap));
    }

    /// <summary>
    /// The small arrow comes from whichever of eight directions leaves it inside the picture, away from the tag,
    /// and from the picture's open middle where it can.
    /// </summary>
    private static void PointAt(SKCanvas canvas, InkRing c, SKRect? tag, float h, Rng rng)
    {
        const float length = 56, gap = 8;
        var middle = new SKPoint(Width / 2f, h / 2f);
        var best = (Score: float.MinValue, From: SKPoint.Empty, To: SKPoint.Empty);
        for (var k = 0; k < 8; k++)
        {
            var a = MathF.PI / 4 * k + MathF.PI / 8;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var to = Edge(c, dir, gap);
            var from = to + new SKPoint(dir.X * length, dir.Y * length);
            var score = 0f;
            if (from.X < Margin || from.X > Width - Margin || from.Y < Margin || from.Y > h - Margin) score -= 100;
            if (to.X < 0 || to.X > Width || to.Y < 0 || to.Y > h) score -= 50;
            if (tag is { } t)
            {
                if (t.Contains(from)) score -= 40;
                // Away from the tag's own arrow, which comes from the tag's side.
                var toTag = new SKPoint(t.MidX, t.MidY) - c.Centre;
                if (toTag.Length > 1) score -= 3 * Math.Max(0, (dir.X * toTag.X + dir.Y * toTag.Y) / toTag.Length - 0.2f);
            }
            var toMiddle = middle - c.Centre;
            if (toMiddle.Length > 1) score += (dir.X * toMiddle.X + dir.Y * toMiddle.Y) / toMiddle.Length;
            // Upper left first among equals, the way the eye reads the picture.
            score += 0.2f * (-dir.X - dir.Y) / 2;
            if (score > best.Score) best = (score, from, to);
        }
        InkBrush.Arrow(canvas, best.From, best.To, 6, rng);
    }

    /// <summary>The tag sits in the corner farthest from the marked objects.</summary>
    private static SKRect TagRect(IReadOnlyList<SKRect> marks, float h)
    {
        var corners = new[]
        {
            SKRect.Create(Margin, Margin, TagSize, TagSize),
            SKRect.Create(Width - Margin - TagSize, Margin, TagSize, TagSize),
            SKRect.Create(Margin, h - Margin - TagSize, TagSize, TagSize),
            SKRect.Create(Width - Margin - TagSize, h - Margin - TagSize, TagSize, TagSize),
        };
        if (marks.Count == 0) return corners[3];
        return corners.OrderByDescending(corner => marks.Min(m => Distance(new SKPoint(m.MidX, m.MidY), new SKPoint(corner.MidX, corner.MidY)))).First();
    }

    private static void DrawTag(SKCanvas canvas, SKRect tag, string sprite, SpriteSet pictures, Rng rng)
    {
        canvas.Save();
        canvas.RotateDegrees((float)rng.Range(-5, 5), tag.MidX, tag.MidY);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x20, 0x10, 0x48), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawRoundRect(SKRect.Create(tag.Left + 3, tag.Top + 4, tag.Width, tag.Height), 10, 10, shadow);
        using var paper = new SKPaint { IsAntialias = true, Color = new SKColor(0xF8, 0xF1, 0xDF) };
        canvas.DrawRoundRect(tag, 10, 10, paper);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x6B, 0x58, 0x44, 0xC0) };
        canvas.DrawRoundRect(SKRect.Inflate(tag, -4, -4), 8, 8, edge);
        // The string hole of a paper tag.
        canvas.DrawCircle(tag.Left + 14, tag.Top + 14, 4, edge);
        var inner = SKRect.Inflate(tag, -16, -16);
        pictures.Draw(canvas, sprite, inner);
        canvas.Restore();
    }

    private static void TagArrow(SKCanvas canvas, SKRect tag, InkRing c, Rng rng)
    {
        var tagCentre = new SKPoint(tag.MidX, tag.MidY);
        var d = c.Centre - tagCentre;
        if (d.Length < 1) return;
        var dir = new SKPoint(d.X / d.Length, d.Y / d.Length);
        // From the tag's edge towards the loop, at most a short stroke long.
        var half = TagSize / 2 + 6;
        var exit = Math.Min(half / Math.Max(1e-3f, Math.Abs(dir.X)), half / Math.Max(1e-3f, Math.Abs(dir.Y)));
        var from = tagCentre + new SKPoint(dir.X * exit, dir.Y * exit);
        var to = Edge(c, new SKPoint(-dir.X, -dir.Y), 10);
        var length = Distance(from, to);
        if (length < 24) return;
        // It runs all the way, so it joins the tag to its circle; a long one is drawn lighter.
        InkBrush.Arrow(canvas, from, to, length > 200 ? 4 : 5, rng);
    }

    private static float Distance(SKPoint a, SKPoint b) => (a - b).Length;
}
