using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer hits of its object's descendants to its rectangle (the axis-aligned
/// bounds of its corners on the canvas). Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component, IClipper
{
    protected internal override bool WantsFrameSteps => false;

    public bool IsClipping => IsActiveAndEnabled;

    public Rect CanvasClipRect
    {
        get
        {
            var corners = Transform.GetWorldCorners();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var p = new Vector2(c.X, c.Y);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    public bool Contains(Vector2 canvasPoint) => CanvasClipRect.Contains(canvasPoint);
}
