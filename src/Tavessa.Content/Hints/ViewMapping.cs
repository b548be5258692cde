using SkiaSharp;

namespace Tavessa.Content.Hints;

/// <summary>From the view's units (centre origin, y up) to the picture's pixels.</summary>
internal sealed class ViewMapping
{
    private readonly float _scale, _width, _height;

    public ViewMapping(Rect extent, int width, int height, bool isScene)
    {
        Extent = extent;
        IsScene = isScene;
        _width = width;
        _height = height;
        // A scene fills the picture; a pop-up keeps a rim so it reads as a pop-up.
        var fill = isScene ? 1f : 0.86f;
        _scale = Math.Min(width * fill / extent.W, height * fill / extent.H);
    }

    public Rect Extent { get; }
    public bool IsScene { get; }

    public SKRect ToScreen(Rect r)
    {
        var x = _width / 2 + (r.X - Extent.X) * _scale;
        var y = _height / 2 - (r.Y - Extent.Y) * _scale;
        return SKRect.Create(x - r.W * _scale / 2, y - r.H * _scale / 2, r.W * _scale, r.H * _scale);
    }
}
