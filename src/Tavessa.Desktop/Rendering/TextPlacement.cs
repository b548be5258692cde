using System.Numerics;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// How one text run is rasterised and placed: the glyph size in pixels (the em size times the scale the
/// run is finally drawn at, so text stays crisp on any window), and the mapping from the rasteriser's
/// layout back to target pixels.
/// </summary>
public readonly struct TextPlacement
{
    /// <summary>Glyphs are never rasterised larger than this; bigger text is drawn scaled up.</summary>
    public const int MaxRasterSize = 256;

    private const float ItalicSlant = 0.2f;

    private readonly TextRun _run;
    private readonly CanvasViewport _viewport;
    private readonly Vector2 _cameraOffset;
    private readonly float _rasterPerLocal;
    private readonly float _baseline;

    public TextPlacement(TextRun run, FontMetrics metrics, CanvasViewport viewport, Vector2 cameraOffset)
    {
        _run = run;
        _viewport = viewport;
        _cameraOffset = cameraOffset;
        var up = Vector2.TransformNormal(Vector2.UnitY, run.LocalToWorld).Length();
        var pixelsPerLocal = up * viewport.Scale;
        var localRaster = metrics.RasterSizeForEm(run.Size);
        var wanted = localRaster * pixelsPerLocal;
        IsVisible = float.IsFinite(wanted) && wanted >= 0.5f;
        // Whole pixel sizes keep the glyph cache small while a scale tween runs.
        RasterSize = IsVisible ? Math.Clamp((int)MathF.Round(wanted), 1, MaxRasterSize) : 1;
        _rasterPerLocal = localRaster > 0 ? RasterSize / localRaster : 1f;
        _baseline = metrics.BaselineForRasterSize(RasterSize);
    }

    public bool IsVisible { get; }
    public int RasterSize { get; }

    /// <summary>The sideways shift, in local units, that draws a run a second time for a synthetic bold.</summary>
    public float BoldOffset => _run.Size / 28f;

    /// <summary>A point of the rasteriser's layout (y down from the line top) to target pixels.</summary>
    public Vector2 ToPixel(Vector2 raster, float extraX = 0f)
    {
        var up = (_baseline - raster.Y) / _rasterPerLocal;
        var x = raster.X / _rasterPerLocal + extraX + (_run.Italic ? up * ItalicSlant : 0f);
        var local = _run.Origin + new Vector2(x, up);
        var canvas = Vector2.Transform(local, _run.LocalToWorld);
        return _viewport.CanvasToPixel(canvas - _cameraOffset);
    }
}
