/*
 * Draws named sprites from their source bytes, as bitmaps for PNG and as vector pictures for the
 * rest. Draw asks Load for the decoded form, and Load decodes on first use and then answers from
 * its cache. The set owns what it decodes until Dispose, so drawing has to be finished by then.
 */
using SkiaSharp;
using Svg.Skia;
using Tavessa.Content.Assets;

namespace Tavessa.Content.Hints;

/// <summary>The sprites of one picture, each decoded once.</summary>
internal sealed class SpriteSet : IDisposable
{
    private readonly SortedDictionary<string, byte[]> _bytes;
    private readonly Dictionary<string, (SKPicture? Vector, SKBitmap? Bitmap, float W, float H)> _loaded = new(StringComparer.Ordinal);
    private readonly List<SKSvg> _documents = new();

    public SpriteSet(SortedDictionary<string, byte[]> bytes) { _bytes = bytes; }

    public void Draw(SKCanvas canvas, string sprite, SKRect target)
    {
        var (vector, bitmap, w, h) = Load(sprite);
        if (bitmap != null)
        {
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawBitmap(bitmap, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            return;
        }
        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        // Each axis scales on its own, so the picture is stretched to the target: 100 x 50 drawn
        // into 200 x 200 scales by 2 and 4. Translating first keeps the offset unscaled.
        canvas.Scale(target.Width / w, target.Height / h);
        canvas.DrawPicture(vector);
        canvas.Restore();
    }

    private (SKPicture?, SKBitmap?, float, float) Load(string sprite)
    {
        if (_loaded.TryGetValue(sprite, out var done)) return done;
        if (!_bytes.TryGetValue(sprite, out var bytes)) throw new InvalidDataException($"the sprite \"{sprite}\" is not among the hint's sources");
        // A null result means the check found no problem, so the bytes are decoded as PNG; any
        // other result sends them down the SVG path.
        if (SourceChecks.Png(bytes) == null)
        {
            var bitmap = SKBitmap.Decode(bytes) ?? throw new InvalidDataException($"the sprite \"{sprite}\" is not a readable PNG");
            return _loaded[sprite] = (null, bitmap, bitmap.Width, bitmap.Height);
        }
        SvgSize size;
        try { size = SvgSize.Read(bytes); }
        catch (FormatException e) { throw new InvalidDataException($"the sprite \"{sprite}\": {e.Message}"); }
        var svg = new SKSvg();
        // Listed before parsing, so Dispose also reaches a document whose parsing fails.
        _documents.Add(svg);
        var picture = svg.FromSvg(SvgAsset.WithExplicitSize(bytes, size)) ?? throw new InvalidDataException($"the sprite \"{sprite}\" has nothing to draw");
        return _loaded[sprite] = (picture, null, size.Width, size.Height);
    }

    public void Dispose()
    {
        foreach (var (_, bitmap, _, _) in _loaded.Values) bitmap?.Dispose();
        foreach (var svg in _documents) svg.Dispose();
    }
}
