using System.Numerics;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Tests.Effects;

/// <summary>Point-in-quad and distance helpers for checking what drawn quads cover.</summary>
internal static class QuadGeometry
{
    /// <summary>True when <paramref name="p"/> lies in the quad (its two triangles, so a quad with two equal corners works too).</summary>
    public static bool Covers(DrawCommand q, Vector2 p, float slack = 1e-3f) =>
        InTriangle(p, q.P0, q.P1, q.P2, slack) || InTriangle(p, q.P0, q.P2, q.P3, slack);

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float slack)
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f) return false;
        var s = MathF.Sign(area);
        var scale = MathF.Sqrt(MathF.Abs(area));
        return s * Cross(b - a, p - a) >= -slack * scale && s * Cross(c - b, p - b) >= -slack * scale && s * Cross(a - c, p - c) >= -slack * scale;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
