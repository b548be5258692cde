using SkiaSharp;
using Tavessa.Content.Audio;

namespace Tavessa.Content.Hints;

/// <summary>
/// Brush strokes in the game's ink style: a line whose width swells and dries out along its length, drawn as
/// one filled outline, with a fainter second pass for the dry edge of the brush. All shapes take a seeded
/// <see cref="Rng"/>, so a picture is the same in every build.
/// </summary>
internal static class InkBrush
{
    public static readonly SKColor Cinnabar = new(0xB3, 0x1E, 0x16);

    /// <summary>Strokes the polyline; <paramref name="width"/> gives the width at t in [0, 1] along it.</summary>
    public static void Stroke(SKCanvas canvas, IReadOnlyList<SKPoint> points, Func<float, float> width, SKColor colour, byte alpha = 230)
    {
        if (points.Count < 2) return;
        using var path = Outline(points, width);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(alpha), Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    private static SKPath Outline(IReadOnlyList<SKPoint> points, Func<float, float> width)
    {
        var left = new SKPoint[points.Count];
        var right = new SKPoint[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var before = points[Math.Max(0, i - 1)];
            var after = points[Math.Min(points.Count - 1, i + 1)];
            var tangent = after - before;
            var length = Math.Max(1e-3f, tangent.Length);
            var normal = new SKPoint(-tangent.Y / length, tangent.X / length);
            var half = width(i / (float)(points.Count - 1)) / 2;
            left[i] = points[i] + new SKPoint(normal.X * half, normal.Y * half);
            right[i] = points[i] - new SKPoint(normal.X * half, normal.Y * half);
        }
        using var path = new SKPathBuilder();
        path.MoveTo(left[0]);
        for (var i = 1; i < left.Length; i++) path.LineTo(left[i]);
        for (var i = right.Length - 1; i >= 0; i--) path.LineTo(right[i]);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// A loop drawn by hand around an ellipse: it starts at the upper left, wobbles a little, and runs past its
    /// start on a slightly wider turn, as a quick brush does.
    /// </summary>
    public static void Circle(SKCanvas canvas, SKPoint centre, float rx, float ry, float width, Rng rng)
    {
        var start = (float)rng.Range(-2.6, -2.0);
        var sweep = MathF.PI * 2 * 1.12f;
        var (p1, p2) = ((float)rng.Range(0, 6.28), (float)rng.Range(0, 6.28));
        const int count = 120;
        var points = new List<SKPoint>(count);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var a = start + sweep * t;
            var wobble = 1 + 0.035f * MathF.Sin(3 * a + p1) + 0.02f * MathF.Sin(5 * a + p2) + 0.07f * t;
            // Screen y grows downwards; a goes round clockwise on screen.
            points.Add(new SKPoint(centre.X + rx * wobble * MathF.Cos(a), centre.Y + ry * wobble * MathF.Sin(a)));
        }
        Stroke(canvas, points, t => width * Pressure(t, 0.06f, 0.12f) * (1 - 0.45f * t), Cinnabar);
        // The dry edge: a thin fainter line just inside the loop.
        var inner = points.Select(p => centre + new SKPoint((p.X - centre.X) * 0.96f, (p.Y - centre.Y) * 0.96f)).ToList();
        Stroke(canvas, inner, t => width * 0.3f * Pressure(t, 0.1f, 0.3f), Cinnabar, 110);
    }

    /// <summary>A short arrow from <paramref name="from"/> to its tip at <paramref name="to"/>, its shaft slightly bowed.</summary>
    public static void Arrow(SKCanvas canvas, SKPoint from, SKPoint to, float width, Rng rng)
    {
        var d = to - from;
        var length = d.Length;
        if (length < 8) return;
        var dir = new SKPoint(d.X / length, d.Y / length);
        var normal = new SKPoint(-dir.Y, dir.X);
        var bow = (float)rng.Range(0.08, 0.16) * (rng.NextDouble() < 0.5 ? -1 : 1) * length;
        var control = new SKPoint((from.X + to.X) / 2 + normal.X * bow, (from.Y + to.Y) / 2 + normal.Y * bow);
        var shaft = Enumerable.Range(0, 40).Select(i => Bezier(from, control, to, i / 39f)).ToList();
        Stroke(canvas, shaft, t => width * Pressure(t, 0.08f, 0.05f) * (1 - 0.5f * t), Cinnabar);

        // The head follows the shaft's last direction, two strokes laid from their outer ends into the tip.
        var end = shaft[^1] - shaft[^4];
        var endLength = Math.Max(1e-3f, end.Length);
        var back = new SKPoint(-end.X / endLength, -end.Y / endLength);
        var barb = Math.Clamp(length * 0.3f, 10, 20);
        foreach (var side in new[] { -1f, 1f })
        {
            var angle = side * 0.55f;
            var arm = new SKPoint(back.X * MathF.Cos(angle) - back.Y * MathF.Sin(angle), back.X * MathF.Sin(angle) + back.Y * MathF.Cos(angle));
            var outer = to + new SKPoint(arm.X * barb, arm.Y * barb);
            var stroke = Enumerable.Range(0, 10).Select(i => outer + new SKPoint((to.X - outer.X) * i / 9f, (to.Y - outer.Y) * i / 9f)).ToList();
            Stroke(canvas, stroke, t => width * 0.8f * Pressure(t, 0.15f, 0.1f), Cinnabar);
        }
    }

    /// <summary>The brush pressing down at the start and lifting at the end.</summary>
    private static float Pressure(float t, float press, float lift) =>
        Math.Clamp(Math.Min(0.25f + t / press, (1 - t) / lift + 0.15f), 0.15f, 1f);

    private static SKPoint Bezier(SKPoint a, SKPoint c, SKPoint b, float t)
    {
        var u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
    }
}
