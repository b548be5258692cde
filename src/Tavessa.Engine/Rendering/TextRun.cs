using System.Numerics;

namespace Tavessa.Engine.Rendering;

/// <summary>
/// A piece of laid-out text of one font, size and colour. The engine has already placed it: the host draws
/// <see cref="Text"/> with its baseline starting at <see cref="Origin"/> (in the text rectangle's local
/// units), mapped to canvas units by <see cref="LocalToWorld"/>. <see cref="Size"/> is the font size in local
/// units (pixels per em).
/// </summary>
public sealed class TextRun
{
    public required string Text { get; init; }
    public required IFontSource Font { get; init; }

    /// <summary>The face in <see cref="Font"/> when it is a collection; 0 for a plain font file.</summary>
    public int FaceIndex { get; init; }

    public required float Size { get; init; }

    /// <summary>
    /// The same size for a rasteriser that sizes fonts by ascent minus descent rather than by the em (as
    /// FontStashSharp does): glyphs drawn at this size match the layout. Zero when the producer did not know it;
    /// then <see cref="Size"/> is the best there is.
    /// </summary>
    public float RasterSize { get; init; }
    public required Color Color { get; init; }
    public required Vector2 Origin { get; init; }
    public required Matrix4x4 LocalToWorld { get; init; }
    public bool Bold { get; init; }
    public bool Italic { get; init; }
}
