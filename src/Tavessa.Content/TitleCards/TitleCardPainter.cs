/*
 * Renders one recipe to PNG bytes with SkiaSharp. The constructor opens the typefaces from raw
 * font bytes, and Png then lays the background, lets TextFit choose a font size for TextBox, and
 * places words and seal as one centred group. Randomness is seeded from the card's name alone, so
 * neither language nor wording changes the seed. The instance owns its typefaces, so Png has to be
 * called before Dispose.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Tavessa.Content.Audio;

namespace Tavessa.Content.TitleCards;

/// <summary>Draws one recipe to a PNG: the background of its look, the line of words fitted to the free box, the seal.</summary>
internal sealed class TitleCardPainter : IDisposable
{
    private readonly TitleCardRecipe _recipe;
    private readonly SKTypeface _face;
    private readonly SKTypeface? _sealFace;

    public TitleCardPainter(TitleCardRecipe recipe, byte[] face, byte[]? sealFace)
    {
        _recipe = recipe;
        _face = Load(face, recipe.Face);
        _sealFace = sealFace == null ? null : Load(sealFace, recipe.SealFace!);
    }

    private TitleCardLook Look => _recipe.Look;

    /// <summary>The box the words may fill (the picture less its margins, less the seal and its gap).</summary>
    public SKRect TextBox
    {
        get
        {
            var mx = (float)(Look.Width * Look.Margin);
            var my = (float)(Look.Height * Look.Margin);
            var box = new SKRect(mx, my, Look.Width - mx, Look.Height - my);
            // The factor 1.35 is the seal's own width plus the 0.35 gap that Png puts before it,
            // so the two must change together. With a 1000x200 look and a margin of 0.1 the box
            // runs from 100 to 900, the seal is 50 wide, and the right edge moves to 832.5.
            if (Look.Seal != null) box.Right -= SealSize * 1.35f;
            return box;
        }
    }

    private float SealSize => Look.Height * 0.25f;

    public byte[] Png()
    {
        var info = new SKImageInfo(Look.Width, Look.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new TitleCardException($"no drawing surface of {Look.Width}x{Look.Height}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var rng = new Rng(Seed(_recipe.Card));
        if (Look.Background == TitleCardLook.InkWash) InkWash.Draw(canvas, Look.Width, Look.Height, rng.Fork(1));

        var box = TextBox;
        var (font, bounds) = TextFit.Fit(_face, _recipe.Text, (float)(Look.Height * Look.TextHeight), box.Width, box.Height);
        using (font)
        {
            // The line and the seal are centred together, as one signed line.
            var gap = Look.Seal != null ? SealSize * 0.35f : 0;
            var group = bounds.Width + (Look.Seal != null ? gap + SealSize : 0);
            var left = (Look.Width - group) / 2;
            // Bounds are measured from the text origin, so the glyphs' own left offset is taken
            // off to make the visible ink start at left; the vertical middle is corrected likewise
            // on the next line.
            var x = left - bounds.Left;
            var y = Look.Height / 2f - bounds.MidY;
            DrawWords(canvas, font, x, y);
            if (Look.Seal != null && _sealFace != null)
            {
                // The seal sits a little low: at height 200 it is 50 high and spans 82.5 to 132.5,
                // so its centre is 7.5 below the middle.
                var sealBox = SKRect.Create(left + bounds.Width + gap, Look.Height / 2f - SealSize * 0.35f, SealSize, SealSize);
                RedSeal.Draw(canvas, sealBox, SKColor.Parse(Look.SealInk!), SKColor.Parse(Look.Ink), _sealFace, Look.Seal, rng.Fork(2));
            }
        }
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new TitleCardException("the picture could not be encoded as PNG");
        return data.ToArray();
    }

    /// <summary>The words with a faint bleed under them, as ink spreads a little into paper.</summary>
    private void DrawWords(SKCanvas canvas, SKFont font, float x, float y)
    {
        var ink = SKColor.Parse(Look.Ink);
        using (var bleed = new SKPaint { Color = ink.WithAlpha(90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.025f) })
            canvas.DrawText(_recipe.Text, x, y, SKTextAlign.Left, font, bleed);
        using var paint = new SKPaint { Color = ink, IsAntialias = true };
        canvas.DrawText(_recipe.Text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// A hash is used because string.GetHashCode differs between processes, which would change the
    /// strokes from build to build.
    /// </summary>
    private static long Seed(string card) => BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(card)), 0);

    private static SKTypeface Load(byte[] bytes, string name) =>
        SKTypeface.FromData(SKData.CreateCopy(bytes)) ?? throw new TitleCardException($"the face {name} could not be opened");

    public void Dispose()
    {
        _face.Dispose();
        _sealFace?.Dispose();
    }
}
