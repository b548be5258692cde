using System.Text;
using SkiaSharp;

namespace Tavessa.Content.TitleCards;

/// <summary>Chooses the text size at which a line fits its box: the look's size, or smaller for a long line, never cut.</summary>
internal static class TextFit
{
    /// <summary>Below this a line is no longer a title; the words must be shortened instead.</summary>
    public const float SmallestSize = 14f;

    /// <summary>A font of the largest size not above <paramref name="size"/> whose ink fits the box; its ink bounds at origin.</summary>
    public static (SKFont Font, SKRect Bounds) Fit(SKTypeface face, string text, float size, float maxWidth, float maxHeight)
    {
        CheckGlyphs(face, text);
        var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };
        // The ink width is not quite proportional to the size (rounding), so shrink until it fits.
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var bounds = Bounds(font, text);
            var scale = Math.Min(maxWidth / bounds.Width, maxHeight / bounds.Height);
            if (scale >= 1) return (font, bounds);
            font.Size = (float)Math.Floor(font.Size * scale * 0.995f * 4) / 4;
            if (font.Size < SmallestSize)
            {
                font.Dispose();
                throw new TitleCardException(
                    $"\"{text}\" is too long: it would need a text size under {SmallestSize} px to fit {maxWidth:0}x{maxHeight:0}; shorten it");
            }
        }
        font.Dispose();
        throw new TitleCardException($"\"{text}\" could not be fitted into {maxWidth:0}x{maxHeight:0}");
    }

    /// <summary>The ink extent of the line drawn at the origin (left bearing and ascent included).</summary>
    public static SKRect Bounds(SKFont font, string text)
    {
        font.MeasureText(text, out var bounds);
        return bounds;
    }

    /// <summary>A character the face cannot draw would become an empty box; say which instead.</summary>
    private static void CheckGlyphs(SKTypeface face, string text)
    {
        using var font = new SKFont(face, 12);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune)) continue;
            if (font.GetGlyph(rune.Value) == 0)
                throw new TitleCardException($"the face {face.FamilyName} has no glyph for '{rune}' (U+{rune.Value:X4}) in \"{text}\"");
        }
    }
}
