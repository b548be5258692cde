using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left, y up), canvas points and a rectangle's own
/// units. A camera, when given, supplies the view offset; without one the world's current offset applies.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A screen pixel as a canvas point.</summary>
    public static Vector2 ScreenToCanvas(World world, Vector2 screen, Camera? camera = null)
    {
        if (camera == null) return world.Screen.ScreenToCanvas(screen);
        var p = camera.ScreenToWorldPoint(screen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The point of <paramref name="rect"/>'s plane under a screen pixel, in the rectangle's local units (pivot
    /// at the origin). False when the rectangle is seen edge-on (turned 90 degrees about x or y), as no point
    /// of it lies under the pixel then.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        var canvas = ScreenToCanvas(rect.World, screen, camera);
        return rect.WorldToLocalOnPlane(canvas, out local);
    }

    /// <summary>The world (canvas) point on <paramref name="rect"/>'s plane under a screen pixel; false when edge-on.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector3 world)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local))
        {
            world = default;
            return false;
        }
        world = rect.TransformPoint(new Vector3(local, 0));
        return true;
    }

    /// <summary>True when the screen pixel lies on the rectangle as it shows.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>A world (canvas) point as a screen pixel.</summary>
    public static Vector2 WorldToScreenPoint(World world, Vector3 point, Camera? camera = null) =>
        camera?.WorldToScreenPoint(point) ?? world.Screen.CanvasToScreen(new Vector2(point.X, point.Y));
}
