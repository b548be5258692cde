using SkiaSharp;

namespace Tavessa.Content.Hints;

/// <summary>
/// From the view's units (centre origin, y up) to the picture's pixels. A scene covers the whole picture:
/// what does not fit is cut off at the sides (or top and bottom), keeping the circled objects in the middle
/// as far as the scene's edges allow. A pop-up is fitted inside with a rim, so it reads as a pop-up.
/// </summary>
internal sealed class ViewMapping
{
    private readonly float _scale, _width, _height;
    private readonly float _centreX, _centreY;

    public ViewMapping(Rect extent, int width, int height, bool isScene, IReadOnlyList<Rect>? marks = null)
    {
        Extent = extent;
        IsScene = isScene;
        _width = width;
        _height = height;
        _centreX = extent.X;
        _centreY = extent.Y;
        if (!isScene)
        {
            _scale = Math.Min(width * 0.86f / extent.W, height * 0.86f / extent.H);
            return;
        }
        _scale = Math.Max(width / extent.W, height / extent.H);
        if (marks is { Count: > 0 })
        {
            // The middle of the circled objects, moved back where the cut would leave the scene's edge in view.
            var focusX = marks.Average(m => m.X);
            var focusY = marks.Average(m => m.Y);
            _centreX = Clamp(focusX, extent.X, extent.W, width / _scale);
            _centreY = Clamp(focusY, extent.Y, extent.H, height / _scale);
        }
    }

    public Rect Extent { get; }
    public bool IsScene { get; }

    public SKRect ToScreen(Rect r)
    {
        var x = _width / 2 + (r.X - _centreX) * _scale;
        var y = _height / 2 - (r.Y - _centreY) * _scale;
        return SKRect.Create(x - r.W * _scale / 2, y - r.H * _scale / 2, r.W * _scale, r.H * _scale);
    }

    /// <summary>A window of <paramref name="shown"/> units round <paramref name="focus"/>, kept inside the extent.</summary>
    private static float Clamp(float focus, float centre, float size, float shown)
    {
        var room = Math.Max(0f, (size - shown) / 2);
        return Math.Clamp(focus, centre - room, centre + room);
    }
}
