using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine.Assets;
using tavessa;

namespace Tavessa.Bench;

/// <summary>
/// One brush stroke across a 1136x640 picture, as a drawing sees it at 60 frames per second: a left-to-right
/// stroke over one second is 60 frames of two square stamps (radius 40) and one apply each; with the upload,
/// each frame also prepares the whole working texture for the GPU as the desktop host does (premultiplied
/// copy; the GPU copy itself needs a window and is not timed here). The completion measure is the alpha sum
/// over the whole texture at release.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BrushBenchmark
{
    private const int Width = 1136;
    private const int Height = 640;
    private const int Frames = 60;

    private Texture _picture = null!;
    private PaintSurface _surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _picture = Texture.CreateWritable("picture", Width, Height);
        var p = _picture.WritablePixels;
        for (var i = 0; i < p.Length; i++) p[i] = (byte)(i * 31);
        _picture.Apply();
    }

    [IterationSetup]
    public void NewSurface() => _surface = new PaintSurface(_picture, DrawType.Draw, 80, new Vector2(Width, Height), "stroke");

    /// <summary>60 frames of stamps: the stroke's brush work alone.</summary>
    [Benchmark]
    public int StrokeStamps()
    {
        var previous = new Vector2(0, Height / 2f);
        for (var f = 1; f <= Frames; f++)
        {
            var now = new Vector2(Width * f / (float)Frames, Height / 2f + 40 * MathF.Sin(f * 0.2f));
            _surface.StampSquare(now);
            _surface.StampSquare((previous + now) * 0.5f);
            previous = now;
        }
        return _surface.Working.Version;
    }

    /// <summary>The same stroke with the host's per-frame upload preparation of the whole texture.</summary>
    [Benchmark]
    public int StrokeStampsAndUpload()
    {
        var previous = new Vector2(0, Height / 2f);
        var bytes = 0;
        // The host keeps one premultiplied buffer per changing texture and reuses it for every upload.
        var staging = new byte[_surface.Working.GetPixelsRgba().Length];
        for (var f = 1; f <= Frames; f++)
        {
            var now = new Vector2(Width * f / (float)Frames, Height / 2f + 40 * MathF.Sin(f * 0.2f));
            _surface.StampSquare(now);
            _surface.StampSquare((previous + now) * 0.5f);
            previous = now;
            PixelFormats.Premultiply(_surface.Working.GetPixelsRgba(), staging);
            bytes += staging.Length;
        }
        return bytes;
    }

    /// <summary>The completion measure at pointer-up.</summary>
    [Benchmark]
    public bool Completion() => _surface.IsComplete(0.75f);
}
