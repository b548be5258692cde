using System.Numerics;
using Tavessa.Engine;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Where the canvas lands in a target of pixels: scaled uniformly to fit and centred, with bars where the
/// aspects differ. Target pixels have the origin at the top-left and y down; canvas units have the origin at
/// the canvas centre and y up.
/// </summary>
public readonly record struct CanvasViewport(int TargetWidth, int TargetHeight, Vector2 CanvasSize, float Scale, Vector2 Offset)
{
    public static CanvasViewport Fit(int targetWidth, int targetHeight, Vector2 canvasSize)
    {
        targetWidth = Math.Max(1, targetWidth);
        targetHeight = Math.Max(1, targetHeight);
        if (!(canvasSize.X > 0) || !(canvasSize.Y > 0) || !float.IsFinite(canvasSize.X) || !float.IsFinite(canvasSize.Y))
            canvasSize = new Vector2(targetWidth, targetHeight);
        var scale = MathF.Min(targetWidth / canvasSize.X, targetHeight / canvasSize.Y);
        var used = canvasSize * scale;
        var offset = new Vector2((targetWidth - used.X) * 0.5f, (targetHeight - used.Y) * 0.5f);
        return new CanvasViewport(targetWidth, targetHeight, canvasSize, scale, offset);
    }

    /// <summary>The pixels the canvas covers (x, y of the top-left corner, width, height).</summary>
    public Rect PixelRect => new(Offset, CanvasSize * Scale);

    /// <summary>A canvas point (relative to the view, camera offset already taken off) to target pixels.</summary>
    public Vector2 CanvasToPixel(Vector2 canvas) =>
        new(Offset.X + (canvas.X + CanvasSize.X * 0.5f) * Scale, Offset.Y + (CanvasSize.Y * 0.5f - canvas.Y) * Scale);

    public Vector2 PixelToCanvas(Vector2 pixel) =>
        new((pixel.X - Offset.X) / Scale - CanvasSize.X * 0.5f, CanvasSize.Y * 0.5f - (pixel.Y - Offset.Y) / Scale);

    /// <summary>
    /// A canvas rectangle as whole target pixels for a scissor test, clamped to the canvas area; empty when
    /// they do not meet. Edges round to the nearest pixel so neighbouring clips share their border.
    /// </summary>
    public PixelBox ClipToPixels(Rect canvasRect)
    {
        var topLeft = CanvasToPixel(new Vector2(canvasRect.XMin, canvasRect.YMax));
        var bottomRight = CanvasToPixel(new Vector2(canvasRect.XMax, canvasRect.YMin));
        var area = PixelRect;
        var x0 = (int)MathF.Round(MathF.Max(topLeft.X, area.XMin));
        var y0 = (int)MathF.Round(MathF.Max(topLeft.Y, area.YMin));
        var x1 = (int)MathF.Round(MathF.Min(bottomRight.X, area.XMax));
        var y1 = (int)MathF.Round(MathF.Min(bottomRight.Y, area.YMax));
        return new PixelBox(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The whole canvas area in whole pixels.</summary>
    public PixelBox CanvasPixels
    {
        get
        {
            var area = PixelRect;
            var x0 = (int)MathF.Round(area.XMin);
            var y0 = (int)MathF.Round(area.YMin);
            return new PixelBox(x0, y0, (int)MathF.Round(area.XMax) - x0, (int)MathF.Round(area.YMax) - y0);
        }
    }
}
