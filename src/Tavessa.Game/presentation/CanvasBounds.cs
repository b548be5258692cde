using System.Numerics;
using Tavessa.Engine;

namespace tavessa;

/// <summary>The box a rectangle covers on the canvas (world units, y up), whatever its parents' scale and offset.</summary>
public static class CanvasBounds
{
    public static (Vector2 Min, Vector2 Max) Of(RectTransform t)
    {
        var r = t.Rect;
        var a = t.TransformPoint(new Vector3(r.Min, 0));
        var b = t.TransformPoint(new Vector3(r.Max, 0));
        return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
}
