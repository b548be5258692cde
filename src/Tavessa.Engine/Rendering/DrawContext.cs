using System.Numerics;

namespace Tavessa.Engine.Rendering;

/// <summary>
/// What a drawable needs while it adds its commands: the list to add them to and the opacity inherited from
/// the groups above it, which every colour it emits must be multiplied by (<see cref="Tint"/>).
/// </summary>
public sealed class DrawContext
{
    public DrawContext(DrawList list, float alpha = 1f)
    {
        List = list;
        Alpha = alpha;
    }

    public DrawList List { get; internal set; }

    /// <summary>Product of the alphas of the canvas groups above (0..1).</summary>
    public float Alpha { get; internal set; }

    public Color Tint(Color color) => color.WithAlpha(color.A * Alpha);

    /// <summary>
    /// The four corners of a local rectangle as the canvas shows them: transformed with the full 3D matrix
    /// and seen straight along z, so a turn about x or y narrows the card and a negative scale mirrors it.
    /// Order: top-left, top-right, bottom-right, bottom-left of the local rectangle.
    /// </summary>
    public static (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners(Matrix4x4 localToWorld, Rect local)
    {
        static Vector2 P(float x, float y, in Matrix4x4 m)
        {
            var v = Vector3.Transform(new Vector3(x, y, 0), m);
            return new Vector2(v.X, v.Y);
        }
        return (P(local.XMin, local.YMax, localToWorld), P(local.XMax, local.YMax, localToWorld),
                P(local.XMax, local.YMin, localToWorld), P(local.XMin, local.YMin, localToWorld));
    }
}
