/*
 * Draws the seal in layers on a canvas turned about the centre of the box: the rough red square,
 * the character in paper colour, then specks of paper colour over both. All the unevenness comes
 * from the Rng passed in, drawn in the order tilt, outline, specks. Adding or moving a draw
 * therefore changes everything after it for the same seed.
 */
using SkiaSharp;
using Tavessa.Content.Audio;

namespace Tavessa.Content.TitleCards;

/// <summary>A small square seal in cinnabar with its character cut out, pressed a little askew and unevenly inked.</summary>
internal static class RedSeal
{
    public static void Draw(SKCanvas canvas, SKRect box, SKColor red, SKColor paper, SKTypeface face, string character, Rng rng)
    {
        // The saved state keeps the tilt from reaching whatever the caller draws next; all three
        // layers must come before Restore.
        canvas.Save();
        canvas.RotateDegrees((float)rng.Range(-5, 5), box.MidX, box.MidY);

        using (var square = RaggedSquare(box, rng))
        using (var paint = new SKPaint { Color = red, IsAntialias = true })
            canvas.DrawPath(square, paint);

        using (var font = new SKFont(face, box.Height * 0.72f) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None })
        using (var cut = new SKPaint { Color = paper.WithAlpha(235), IsAntialias = true })
        {
            font.MeasureText(character, out var bounds);
            // The ink may fill 74% of the box each way. In a box of 100, text starts at size 72;
            // ink 80 wide gives a scale of 0.925 and size 66.6. A character that already fits is
            // not enlarged.
            var scale = Math.Min(box.Width * 0.74f / bounds.Width, box.Height * 0.74f / bounds.Height);
            if (scale < 1) { font.Size *= scale; font.MeasureText(character, out bounds); }
            // Centres the ink itself, not the font's line box, so the bounds must be measured
            // again after a change of size.
            canvas.DrawText(character, box.MidX - bounds.MidX, box.MidY - bounds.MidY, SKTextAlign.Left, font, cut);
        }

        // Where the paste was thin the paper shows through in specks.
        using (var speck = new SKPaint { IsAntialias = true })
        {
            for (var i = 0; i < 18; i++)
            {
                speck.Color = paper.WithAlpha((byte)rng.Range(40, 140));
                canvas.DrawCircle((float)rng.Range(box.Left + 2, box.Right - 2), (float)rng.Range(box.Top + 2, box.Bottom - 2),
                    (float)rng.Range(0.4, box.Width * 0.025), speck);
            }
        }
        canvas.Restore();
    }

    private static SKPath RaggedSquare(SKRect box, Rng rng)
    {
        using var path = new SKPathBuilder();
        const int perSide = 14;
        var corners = new[] { new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Top), new SKPoint(box.Right, box.Bottom), new SKPoint(box.Left, box.Bottom) };
        var first = true;
        for (var side = 0; side < 4; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 4];
            // Stops short of the end corner, which the next side adds as its own first point: 56
            // points in all.
            for (var i = 0; i < perSide; i++)
            {
                var t = i / (float)perSide;
                var jitter = (float)rng.Range(-box.Width * 0.015, box.Width * 0.015);
                // Moves the point only across its side: top and bottom (even) shift in y, the
                // other two in x, by up to 1.5 for a box 100 wide.
                var p = new SKPoint(a.X + (b.X - a.X) * t + (side % 2 == 1 ? jitter : 0), a.Y + (b.Y - a.Y) * t + (side % 2 == 0 ? jitter : 0));
                if (first) { path.MoveTo(p); first = false; }
                else path.LineTo(p);
            }
        }
        path.Close();
        return path.Detach();
    }
}
