/*
 * Paints the wordless closing picture in layers, back to front, on a single canvas. Draw sizes the
 * scroll in proportion to the picture and derives the painting's inset and both ends of the brush
 * from that rectangle, so moving the scroll moves the rest with it. Later layers cover earlier
 * ones, so the order scroll, painting, brush must stay. The generator passed in shapes just the
 * hill ridges. Insets, stroke widths and the scroll's trimmings are fixed pixel sizes that do not
 * grow with the picture.
 */
using SkiaSharp;
using Tavessa.Content.Audio;

namespace Tavessa.Content.Hints;

/// <summary>
/// The picture of the guard hint, shown once every step is done: an ink brush resting on a finished scroll,
/// with no words, so it needs no language.
/// </summary>
internal static class GuardPicture
{
    private static readonly SKColor Ink = new(0x24, 0x20, 0x1C);
    private static readonly SKColor Wood = new(0x6A, 0x3E, 0x22);

    public static void Draw(SKCanvas canvas, int width, int height, Rng rng)
    {
        // For a picture of 760 by 428 this gives a scroll of about 547 by 257 at (106, 68). Its
        // foot lies near 325, which leaves room below for the knobs (20) and the brush's end (34).
        var scroll = SKRect.Create(width * 0.14f, height * 0.16f, width * 0.72f, height * 0.6f);
        DrawScroll(canvas, scroll);
        // A negative inflation shrinks the rectangle on each side. The paper is inset by 18 and 10
        // in DrawScroll, so 34 and 22 leave a blank margin of 16 and 12 round the painting.
        DrawPainting(canvas, SKRect.Inflate(scroll, -34, -22), rng);
        DrawBrush(canvas, new SKPoint(scroll.Right - 40, scroll.Bottom + 34), new SKPoint(scroll.MidX + 10, scroll.Bottom - 36));
    }

    private static void DrawScroll(SKCanvas canvas, SKRect r)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x20, 0x10, 0x50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
        canvas.DrawRect(SKRect.Create(r.Left + 4, r.Top + 8, r.Width, r.Height), shadow);
        using var mount = new SKPaint { Color = new SKColor(0xC9, 0xB8, 0x94) };
        canvas.DrawRect(r, mount);
        using var paper = new SKPaint { Color = new SKColor(0xF7, 0xF0, 0xDE) };
        canvas.DrawRect(SKRect.Inflate(r, -18, -10), paper);
        using var roller = new SKPaint { IsAntialias = true, Color = Wood };
        // Both rollers are 16 wide, overhang the mount by 6 and cover 10 of it, hence the unequal
        // offsets from the two edges.
        foreach (var x in new[] { r.Left - 6, r.Right - 10 })
        {
            canvas.DrawRoundRect(SKRect.Create(x, r.Top - 14, 16, r.Height + 28), 6, 6, roller);
            using var knob = new SKPaint { IsAntialias = true, Color = new SKColor(0x3C, 0x22, 0x12) };
            // The knobs stand out 3 beyond the roller on either side and overlap its ends by 4, so
            // no gap shows between them.
            canvas.DrawRoundRect(SKRect.Create(x - 3, r.Top - 20, 22, 10), 4, 4, knob);
            canvas.DrawRoundRect(SKRect.Create(x - 3, r.Bottom + 10, 22, 10), 4, 4, knob);
        }
    }

    /// <summary>A finished landscape: far and near hills in wash, a sun, a roof under trees, and the red seal.</summary>
    private static void DrawPainting(SKCanvas canvas, SKRect r, Rng rng)
    {
        // The far range goes first because both washes are filled down to the painting's foot, and
        // the near one has to lie over it.
        Hills(canvas, r, r.Top + r.Height * 0.55f, r.Height * 0.32f, new SKColor(0x9A, 0xA4, 0xA8, 0x90), rng.Fork(1));
        Hills(canvas, r, r.Top + r.Height * 0.75f, r.Height * 0.28f, new SKColor(0x4A, 0x50, 0x52, 0xB0), rng.Fork(2));
        using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(0xD8, 0x6A, 0x3A, 0xB0) };
        canvas.DrawCircle(r.Left + r.Width * 0.78f, r.Top + r.Height * 0.22f, r.Height * 0.09f, sun);
        // A little house and a pine on the near hill.
        var hx = r.Left + r.Width * 0.3f;
        var hy = r.Top + r.Height * 0.7f;
        InkBrush.Stroke(canvas, new[] { new SKPoint(hx - 26, hy), new SKPoint(hx, hy - 16), new SKPoint(hx + 28, hy) }, t => 5 * (1 - 0.5f * t), Ink);
        InkBrush.Stroke(canvas, new[] { new SKPoint(hx - 18, hy + 2), new SKPoint(hx - 18, hy + 18) }, _ => 3, Ink);
        InkBrush.Stroke(canvas, new[] { new SKPoint(hx + 20, hy + 2), new SKPoint(hx + 20, hy + 18) }, _ => 3, Ink);
        var px = hx + 60;
        InkBrush.Stroke(canvas, new[] { new SKPoint(px, hy + 18), new SKPoint(px + 2, hy - 40) }, t => 4 * (1 - 0.6f * t), Ink);
        // The boughs widen downwards: half spans of 10, 16, 22 and 28 at 36, 25, 14 and 3 above
        // hy.
        for (var i = 0; i < 4; i++)
        {
            var y = hy - 36 + i * 11;
            var span = 10 + i * 6;
            InkBrush.Stroke(canvas, new[] { new SKPoint(px - span, y + 4), new SKPoint(px, y), new SKPoint(px + span, y + 5) }, t => 4 * (1 - t * 0.7f), Ink, 200);
        }
        // The artist's seal, cinnabar, in the lower right.
        using var seal = new SKPaint { IsAntialias = true, Color = InkBrush.Cinnabar.WithAlpha(220) };
        canvas.DrawRect(SKRect.Create(r.Right - 30, r.Bottom - 34, 18, 18), seal);
    }

    private static void Hills(SKCanvas canvas, SKRect r, float baseY, float rise, SKColor colour, Rng rng)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left, r.Bottom);
        // Valleys and rounded peaks, as a wash laid with the side of the brush.
        const int peaks = 4;
        // Nine points, numbered 0 to 8: even ones are valleys on the line, odd ones are control
        // points that pull a peak upwards. The count must stay odd, since the loop below takes
        // points in pairs after the first.
        var ridge = Enumerable.Range(0, peaks * 2 + 1).Select(i => new SKPoint(
            r.Left + r.Width * i / (peaks * 2f),
            i % 2 == 1 ? baseY - rise * (float)rng.Range(0.7, 1.3) : baseY - rise * (float)rng.Range(0.0, 0.25))).ToList();
        path.LineTo(ridge[0]);
        // A quadratic curve gets only halfway to its control point: with valleys at 0.1 of the
        // rise and a control point at 1.0, the peak reaches 0.55.
        for (var i = 1; i < ridge.Count; i += 2) path.QuadTo(ridge[i], ridge[i + 1]);
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using var hills = path.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        canvas.DrawPath(hills, paint);
    }

    /// <summary>A bamboo brush lying across the scroll's foot, its wet tip on the paper.</summary>
    private static void DrawBrush(SKCanvas canvas, SKPoint end, SKPoint tip)
    {
        // The direction is found by dividing by the length, so end and tip must not coincide.
        var d = tip - end;
        var dir = new SKPoint(d.X / d.Length, d.Y / d.Length);
        var ferrule = end + new SKPoint(d.X * 0.72f, d.Y * 0.72f);
        using var handle = new SKPaint { IsAntialias = true, Color = new SKColor(0xA8, 0x7A, 0x44), StrokeWidth = 11, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(end, ferrule, handle);
        using var node = new SKPaint { IsAntialias = true, Color = Wood, StrokeWidth = 12, Style = SKPaintStyle.Stroke };
        foreach (var f in new[] { 0.2f, 0.45f })
        {
            var at = end + new SKPoint(d.X * f, d.Y * f);
            canvas.DrawLine(at, at + new SKPoint(dir.X * 3, dir.Y * 3), node);
        }
        using var band = new SKPaint { IsAntialias = true, Color = new SKColor(0x2E, 0x2A, 0x28), StrokeWidth = 13, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(ferrule, ferrule + new SKPoint(dir.X * 10, dir.Y * 10), band);
        var start = ferrule + new SKPoint(dir.X * 10, dir.Y * 10);
        // Dividing by 19 puts the last of the 20 points exactly on the tip.
        var hair = Enumerable.Range(0, 20).Select(i => start + new SKPoint((tip.X - start.X) * i / 19f, (tip.Y - start.Y) * i / 19f)).ToList();
        // The width falls slowly at first and then sharply: 13 at t = 0, about 9.9 at 0.5 and 0.65
        // at 1, which gives a full belly and a fine point.
        InkBrush.Stroke(canvas, hair, t => 13 * (1 - t * t * 0.95f), Ink, 245);
    }
}
