/*
 * Tests how TextPlacement chooses the pixel size for a run's glyphs and maps points of that raster
 * to window pixels. Each test builds a TextRun with Run, fits a viewport and passes both to
 * TextPlacement with the metrics and a camera offset. Raster points have y down from the top of
 * the line; the run's origin marks the start of its baseline in canvas units with y up.
 */
using System.Numerics;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Tests.Rendering;

public class TextPlacementTests
{
    /// <summary>
    /// Ascent plus descent equals the em, 800 + 200 = 1000, so raster and em sizes are the same
    /// number in the expectations below.
    /// </summary>
    private static readonly FontMetrics Metrics = new(1000, 800, -200);

    private sealed class NoFont : IFontSource
    {
        public string Name => "fixture";
        /// <summary>
        /// Empty bytes are enough because the metrics are passed to TextPlacement separately.
        /// </summary>
        public byte[] Bytes { get; } = Array.Empty<byte>();
        public object? HostCache { get; set; }
    }

    private static TextRun Run(float size, Matrix4x4 toWorld, bool italic = false) => new()
    {
        Text = "A", Font = new NoFont(), Size = size, Color = Color.White, Origin = new Vector2(10, 20),
        LocalToWorld = toWorld, Italic = italic,
    };

    [Fact]
    public void The_baseline_start_lands_on_the_origin()
    {
        var viewport = CanvasViewport.Fit(1136, 640, new Vector2(1136, 640));
        var p = new TextPlacement(Run(30, Matrix4x4.CreateTranslation(100, 50, 0)), Metrics, viewport, Vector2.Zero);
        var baselineStart = new Vector2(0, Metrics.BaselineForRasterSize(p.RasterSize));
        // The origin (10, 20) moved by (100, 50) gives the canvas point (110, 70).
        Assert.Equal(viewport.CanvasToPixel(new Vector2(110, 70)), p.ToPixel(baselineStart));
        // One raster pixel up from the baseline is one canvas unit up at scale 1: one pixel less in y.
        Assert.Equal(viewport.CanvasToPixel(new Vector2(110, 71)).Y, p.ToPixel(baselineStart - Vector2.UnitY).Y, 3);
    }

    [Theory]
    // em size, object scale, window scale -> glyph raster size
    [InlineData(30f, 1f, 1f, 30)]
    [InlineData(30f, 2f, 1f, 60)]
    [InlineData(30f, 1f, 2f, 60)]
    [InlineData(30f, 0.6f, 1.5f, 27)]
    [InlineData(200f, 2f, 2f, TextPlacement.MaxRasterSize)]
    public void Glyphs_are_made_at_the_size_they_are_shown(float size, float scale, float windowScale, int expected)
    {
        // The three factors multiply: 30 * 0.6 * 1.5 = 27. The last case would need 200 * 2 * 2 =
        // 800 and is held at MaxRasterSize.
        var viewport = CanvasViewport.Fit((int)(1136 * windowScale), (int)(640 * windowScale), new Vector2(1136, 640));
        var p = new TextPlacement(Run(size, Matrix4x4.CreateScale(scale)), Metrics, viewport, Vector2.Zero);
        Assert.True(p.IsVisible);
        Assert.Equal(expected, p.RasterSize);
    }

    [Fact]
    public void Text_scaled_to_nothing_is_not_drawn()
    {
        var viewport = CanvasViewport.Fit(1136, 640, new Vector2(1136, 640));
        // A scale of 0 leaves no size to make glyphs at, so the run must report itself invisible.
        Assert.False(new TextPlacement(Run(30, Matrix4x4.CreateScale(0f)), Metrics, viewport, Vector2.Zero).IsVisible);
    }

    [Fact]
    public void Capped_sizes_still_cover_the_full_shown_size()
    {
        var viewport = CanvasViewport.Fit(1136, 640, new Vector2(1136, 640));
        var p = new TextPlacement(Run(1000, Matrix4x4.Identity), Metrics, viewport, Vector2.Zero);
        var top = p.ToPixel(Vector2.Zero);
        // The raster's full height is mapped, whatever size was chosen, so a capped raster must be
        // stretched to make up the difference.
        var bottom = p.ToPixel(new Vector2(0, p.RasterSize));
        Assert.Equal(1000f, bottom.Y - top.Y, 2); // a 1000-unit line on a 1:1 canvas is 1000 pixels tall
    }

    [Fact]
    public void Italic_slants_glyph_tops_to_the_right_and_the_camera_moves_the_text()
    {
        var viewport = CanvasViewport.Fit(1136, 640, new Vector2(1136, 640));
        var upright = new TextPlacement(Run(30, Matrix4x4.Identity), Metrics, viewport, Vector2.Zero);
        var italic = new TextPlacement(Run(30, Matrix4x4.Identity, italic: true), Metrics, viewport, Vector2.Zero);
        // Raster y = 0 is the top of the line, above the baseline, where the slant pushes to the
        // right.
        Assert.True(italic.ToPixel(Vector2.Zero).X > upright.ToPixel(Vector2.Zero).X);
        // The last argument is the camera's position: moving it 5 to the right shifts the text 5
        // pixels to the left at scale 1.
        var shaken = new TextPlacement(Run(30, Matrix4x4.Identity), Metrics, viewport, new Vector2(5, 0));
        Assert.Equal(upright.ToPixel(Vector2.Zero).X - 5, shaken.ToPixel(Vector2.Zero).X, 3);
    }
}
