/*
 * Keeps a rectangle as centre and size and works out its edges on demand; y points up, so Top is
 * the larger y.
 */
using System.Text.Json.Serialization;

namespace Tavessa.Content.Hints;

/// <summary>A rectangle by its centre and size, in the units of its container (y up).</summary>
internal readonly record struct Rect(float X, float Y, float W, float H)
{
    [JsonIgnore] public float Left => X - W / 2;
    [JsonIgnore] public float Right => X + W / 2;
    [JsonIgnore] public float Bottom => Y - H / 2;
    [JsonIgnore] public float Top => Y + H / 2;

    /// <summary>
    /// Goes through the edges and back to a centre: x edges -10..10 and 0..30 give X 10, W 40. An
    /// empty sequence throws in Min.
    /// </summary>
    public static Rect Union(IEnumerable<Rect> rects)
    {
        var list = rects.ToList();
        var left = list.Min(r => r.Left);
        var right = list.Max(r => r.Right);
        var bottom = list.Min(r => r.Bottom);
        var top = list.Max(r => r.Top);
        return new Rect((left + right) / 2, (bottom + top) / 2, right - left, top - bottom);
    }

    public Rect Grown(float by) => this with { W = W + 2 * by, H = H + 2 * by };
}
