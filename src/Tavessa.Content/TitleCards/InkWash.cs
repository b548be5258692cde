using SkiaSharp;
using Tavessa.Content.Audio;

namespace Tavessa.Content.TitleCards;

/// <summary>
/// A band of black ink laid with a broad brush: a ragged outline, frayed dry-brush ends and a mottled wash
/// inside. Drawn from a seeded generator, so the same card always gets the same strokes.
/// </summary>
internal static class InkWash
{
    private static readonly SKColor Ink = new(0x0c, 0x0b, 0x0a);
    private static readonly SKColor Wash = new(0x33, 0x2e, 0x29);
    private static readonly SKColor Edge = new(0x6a, 0x62, 0x58);

    public static void Draw(SKCanvas canvas, int width, int height, Rng rng)
    {
        var band = SKRect.Create(width * 0.035f, height * 0.13f, width * 0.93f, height * 0.74f);
        using var outline = Outline(band, rng);
        using (var fill = new SKPaint { Color = Ink, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.9f) })
            canvas.DrawPath(outline, fill);
        Border(canvas, outline, rng);

        FrayedEnds(canvas, band, rng);
        BristleEdges(canvas, band, rng);

        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        Mottle(canvas, band, rng);
        canvas.Restore();
    }

    /// <summary>The band's edge, wavering slowly (the hand) and quickly (the paper's grain).</summary>
    private static SKPath Outline(SKRect band, Rng rng)
    {
        using var path = new SKPathBuilder();
        var points = new List<SKPoint>();
        const int perSide = 90;
        var phase = new[] { rng.Range(0, 6.3), rng.Range(0, 6.3), rng.Range(0, 6.3) };
        double Waver(double t, double amplitude) =>
            amplitude * (0.6 * Math.Sin(t * 7 + phase[0]) + 0.3 * Math.Sin(t * 19 + phase[1]) + 0.1 * Math.Sin(t * 53 + phase[2]))
            + rng.Range(-0.8, 0.8);

        for (var i = 0; i <= perSide; i++) // top, left to right
        {
            var t = i / (double)perSide;
            points.Add(new SKPoint((float)(band.Left + t * band.Width), (float)(band.Top + Waver(t, band.Height * 0.04))));
        }
        for (var i = 1; i <= perSide / 3; i++) // right end, top to bottom: more ragged, the brush lifts here
        {
            var t = i / (double)(perSide / 3);
            points.Add(new SKPoint((float)(band.Right + Waver(t + 2, band.Width * 0.012) + rng.Range(-4, 4)), (float)(band.Top + t * band.Height)));
        }
        for (var i = 1; i <= perSide; i++) // bottom, right to left
        {
            var t = i / (double)perSide;
            points.Add(new SKPoint((float)(band.Right - t * band.Width), (float)(band.Bottom + Waver(t + 4, band.Height * 0.04))));
        }
        for (var i = 1; i < perSide / 3; i++) // left end, bottom to top: the brush's first touch, heavier
        {
            var t = i / (double)(perSide / 3);
            points.Add(new SKPoint((float)(band.Left + Waver(t + 6, band.Width * 0.008) + rng.Range(-2, 2)), (float)(band.Bottom - t * band.Height)));
        }
        path.MoveTo(points[0]);
        foreach (var p in points.Skip(1)) path.LineTo(p);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// A broken grey line along the edge where the ink pooled as the brush turned; the overlay behind the card is
    /// black too, and without it the band's edge would vanish there.
    /// </summary>
    private static void Border(SKCanvas canvas, SKPath outline, Rng rng)
    {
        var dashes = Enumerable.Range(0, 8).Select(i => (float)(i % 2 == 0 ? rng.Range(20, 90) : rng.Range(3, 14))).ToArray();
        using var dash = SKPathEffect.CreateDash(dashes, (float)rng.Range(0, 50));
        using var rough = SKPathEffect.CreateDiscrete(6, 1.1f, (uint)(rng.NextULong() & 0xffff));
        using var effect = SKPathEffect.CreateCompose(dash, rough);
        using var paint = new SKPaint
        {
            Color = Edge.WithAlpha(170), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, PathEffect = effect,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f),
        };
        canvas.DrawPath(outline, paint);
    }

    /// <summary>Dry streaks running out past both ends, where the bristles part.</summary>
    private static void FrayedEnds(SKCanvas canvas, SKRect band, Rng rng)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 70; i++)
        {
            var right = i % 3 != 0; // most of the fraying where the stroke ends
            var y = (float)rng.Range(band.Top + 2, band.Bottom - 2);
            var length = (float)rng.Range(band.Width * 0.02, band.Width * (right ? 0.09 : 0.04));
            var inside = (float)rng.Range(band.Width * 0.01, band.Width * 0.05);
            var x0 = right ? band.Right - inside : band.Left + inside;
            var x1 = right ? x0 + length : x0 - length;
            paint.StrokeWidth = (float)rng.Range(0.8, 3.2);
            paint.Color = Ink.WithAlpha((byte)rng.Range(120, 235));
            canvas.DrawLine(x0, y, x1, y + (float)rng.Range(-2, 2), paint);
        }
    }

    /// <summary>Broken hair-lines along the long edges, the marks of single bristles.</summary>
    private static void BristleEdges(SKCanvas canvas, SKRect band, Rng rng)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        foreach (var edge in new[] { band.Top, band.Bottom })
        {
            var x = band.Left + band.Width * 0.03f;
            while (x < band.Right - band.Width * 0.05f)
            {
                var length = (float)rng.Range(band.Width * 0.03, band.Width * 0.18);
                var offset = (float)rng.Range(-band.Height * 0.07, band.Height * 0.07);
                paint.StrokeWidth = (float)rng.Range(0.7, 2.0);
                paint.Color = Ink.WithAlpha((byte)rng.Range(90, 200));
                canvas.DrawLine(x, edge + offset, x + length, edge + offset + (float)rng.Range(-1.5, 1.5), paint);
                x += length + (float)rng.Range(band.Width * 0.01, band.Width * 0.08);
            }
        }
    }

    /// <summary>Lighter pools where the wash ran thinner, soft so the words stay on calm ground.</summary>
    private static void Mottle(SKCanvas canvas, SKRect band, Rng rng)
    {
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, band.Height * 0.18f) };
        for (var i = 0; i < 9; i++)
        {
            paint.Color = Wash.WithAlpha((byte)rng.Range(40, 110));
            var cx = (float)rng.Range(band.Left, band.Right);
            var cy = (float)rng.Range(band.Top, band.Bottom);
            var rx = (float)rng.Range(band.Width * 0.05, band.Width * 0.16);
            var ry = (float)rng.Range(band.Height * 0.15, band.Height * 0.35);
            canvas.DrawOval(cx, cy, rx, ry, paint);
        }
        // Streaks along the stroke, as a broad brush leaves them.
        using var streak = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) };
        for (var i = 0; i < 26; i++)
        {
            streak.Color = Wash.WithAlpha((byte)rng.Range(25, 70));
            streak.StrokeWidth = (float)rng.Range(1, 5);
            var y = (float)rng.Range(band.Top, band.Bottom);
            var x = (float)rng.Range(band.Left, band.Right - band.Width * 0.2);
            canvas.DrawLine(x, y, x + (float)rng.Range(band.Width * 0.1, band.Width * 0.5), y + (float)rng.Range(-3, 3), streak);
        }
    }
}
