using System.IO.Compression;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Tavessa.Content.Building;

namespace Tavessa.Content.Assets;

/// <summary>A vector picture drawn to a PNG at the size it asks for.</summary>
internal sealed class SvgAsset : Asset
{
    public SvgAsset(string name, string sourcePath) : base(name, sourcePath, ".png") { }

    public override string Kind => "svg";

    public override CompressionLevel Compression => CompressionLevel.NoCompression;

    public override byte[] Produce(byte[] source) => DrawReporting(source, ReadSize(source), bmp: false);

    /// <summary>
    /// The picture drawn at a width of its own choosing (the height keeps its proportions), as PNG or, for
    /// what reads only that (the window's icon), as a 32-bit BMP.
    /// </summary>
    public byte[] ProduceAtWidth(byte[] source, int width, bool bmp)
    {
        var size = ReadSize(source);
        if (width < 1 || width > SvgSize.MaxSide)
            throw new ContentBuildException($"{SourcePath}: a width of {width} pixels is outside 1 to {SvgSize.MaxSide}");
        var height = Math.Max(1, (int)Math.Round(width * size.Height / size.Width));
        return DrawReporting(source, size with { OutputWidth = width, OutputHeight = height }, bmp);
    }

    /// <summary>Draws the picture; whatever goes wrong in the drawing library is reported by the source's path.</summary>
    private byte[] DrawReporting(byte[] source, SvgSize size, bool bmp)
    {
        try
        {
            return Draw(source, size, bmp);
        }
        catch (ContentBuildException) { throw; }
        catch (Exception e)
        {
            throw new ContentBuildException($"{SourcePath}: the picture could not be drawn: {e.Message}", e);
        }
    }

    private SvgSize ReadSize(byte[] source)
    {
        try { return SvgSize.Read(source); }
        catch (FormatException e) { throw new ContentBuildException($"{SourcePath}: {e.Message}"); }
    }

    /// <summary>
    /// The document with both width and height set to its own size, so the drawing library never has to
    /// guess a missing side (it would take 100% of something).
    /// </summary>
    internal static string WithExplicitSize(byte[] source, SvgSize size)
    {
        using var reader = XmlReader.Create(new MemoryStream(source), SvgSize.ReaderSettings);
        var document = XDocument.Load(reader);
        var root = document.Root!;
        // The invariant culture keeps a decimal point, since a size written as "12,5" would not be
        // a valid SVG length.
        root.SetAttributeValue("width", size.Width.ToString(CultureInfo.InvariantCulture));
        root.SetAttributeValue("height", size.Height.ToString(CultureInfo.InvariantCulture));
        // Indenting the output could add white space that shows up inside text elements.
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private byte[] Draw(byte[] source, SvgSize size, bool bmp)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(WithExplicitSize(source, size))
            ?? throw new ContentBuildException($"{SourcePath}: the picture could not be drawn (nothing to draw)");

        var info = new SKImageInfo(size.OutputWidth, size.OutputHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new ContentBuildException($"{SourcePath}: no drawing surface of {size.OutputWidth}x{size.OutputHeight}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size.OutputWidth / size.Width, size.OutputHeight / size.Height);
        canvas.DrawPicture(picture);
        canvas.Flush();

        using var image = surface.Snapshot();
        if (bmp) return BmpEncoder.Encode(image);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new ContentBuildException($"{SourcePath}: the picture could not be encoded as PNG");
        return data.ToArray();
    }
}
