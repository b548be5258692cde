/*
 * Checks how CanvasViewport fits a canvas into a window and converts between the two spaces.
 * Canvas points have their origin in the centre with y up, while pixels start at the top left with
 * y down. Fit yields one scale and an offset for the bars, and the point and clip conversions are
 * then tested on its result.
 */
using System.Numerics;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;

namespace Tavessa.Desktop.Tests.Rendering;

public class CanvasViewportTests
{
    [Theory]
    // window, canvas -> scale and bars
    [InlineData(1136, 640, 1136, 640, 1.0f, 0, 0)]
    [InlineData(2272, 1280, 1136, 640, 2.0f, 0, 0)]
    [InlineData(1136, 1280, 1136, 640, 1.0f, 0, 320)] // taller window: bars above and below
    [InlineData(2000, 640, 1136, 640, 1.0f, 432, 0)]  // wider window: bars left and right
    [InlineData(800, 480, 1136, 640, 0.7042254f, 0, 14.647888f)]
    public void Fits_the_canvas_uniformly_and_centres_it(int w, int h, float cw, float ch, float scale, float offsetX, float offsetY)
    {
        // For 800x480 the ratios are 800/1136 = 0.704 and 480/640 = 0.75. The smaller one wins so
        // that the whole canvas fits; it is then 450.7 pixels tall, which leaves (480 - 450.7) / 2
        // = 14.65 above and below.
        var v = CanvasViewport.Fit(w, h, new Vector2(cw, ch));
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(offsetX, v.Offset.X, 3);
        Assert.Equal(offsetY, v.Offset.Y, 3);
    }

    [Fact]
    public void Maps_canvas_corners_to_the_pixels_of_the_canvas_area_and_back()
    {
        // The scale is 1 and each side bar is (2000 - 1136) / 2 = 432 wide, so the canvas's left
        // edge at x = -568 lands on pixel 432.
        var v = CanvasViewport.Fit(2000, 640, new Vector2(1136, 640));
        Assert.Equal(new Vector2(432, 0), v.CanvasToPixel(new Vector2(-568, 320)));
        Assert.Equal(new Vector2(1568, 640), v.CanvasToPixel(new Vector2(568, -320)));
        Assert.Equal(new Vector2(1000, 320), v.CanvasToPixel(Vector2.Zero));
        var p = new Vector2(123.5f, -77.25f);
        var back = v.PixelToCanvas(v.CanvasToPixel(p));
        Assert.True(Vector2.Distance(p, back) < 1e-3f);
    }

    [Fact]
    public void A_degenerate_canvas_size_falls_back_to_the_target_size()
    {
        var v = CanvasViewport.Fit(640, 480, new Vector2(0, float.NaN));
        Assert.Equal(1f, v.Scale);
        Assert.Equal(Vector2.Zero, v.Offset);
    }

    [Fact]
    public void Clips_become_pixel_boxes_clamped_to_the_canvas_area()
    {
        // A Rect starts at its lower left corner. The first clip has its top at -300 + 200 = -100,
        // which is pixel row 320 + 100 = 420, and its left at 568 + 200 = 768.
        var v = CanvasViewport.Fit(1136, 640, new Vector2(1136, 640));
        Assert.Equal(new PixelBox(768, 420, 200, 200), v.ClipToPixels(new Rect(200, -300, 200, 200)));
        // Reaching past the canvas edge stops at the edge.
        Assert.Equal(new PixelBox(1068, 0, 68, 100), v.ClipToPixels(new Rect(500, 220, 400, 400)));
        // The canvas ends at x = 568, so a clip starting at 700 has nothing left.
        Assert.True(v.ClipToPixels(new Rect(700, 0, 50, 50)).IsEmpty);
    }

    [Fact]
    public void Nested_clips_intersect()
    {
        var outer = new PixelBox(0, 0, 100, 100);
        Assert.Equal(new PixelBox(50, 60, 50, 40), outer.Intersect(new PixelBox(50, 60, 80, 80)));
        Assert.True(outer.Intersect(new PixelBox(200, 0, 10, 10)).IsEmpty);
    }
}
