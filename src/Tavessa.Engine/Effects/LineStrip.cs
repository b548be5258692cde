using System.Numerics;

namespace Tavessa.Engine.Effects;

/// <summary>
/// Turns a polyline into quads, in the points' own plane (z is ignored). Consecutive segments share their
/// mitred joint corners, so the strip is seamless; where the turn is sharper than 120 degrees, or a mitre
/// would reach past half of a short neighbouring segment, the joint is bevelled instead: both segments end
/// square and a triangle fills the outer wedge. Repeated points are skipped. The buffers are reused.
/// </summary>
internal sealed class LineStrip
{
    /// <summary>cos of half the smallest angle between segments that still gets a mitre (120 degree turn).</summary>
    private const float MiterLimitCos = 0.5f;

    private readonly List<Vector2> _points = new();
    private readonly List<float> _along = new();
    private readonly List<LineQuad> _quads = new();

    public IReadOnlyList<LineQuad> Quads => _quads;

    public void Build(IReadOnlyList<Vector3> points, float halfWidth)
    {
        _quads.Clear();
        Compact(points);
        var n = _points.Count;
        if (n < 2 || halfWidth <= 0f) return;
        var total = _along[n - 1];

        var dir = Direction(0);
        var startLeft = _points[0] + Normal(dir) * halfWidth;
        var startRight = _points[0] - Normal(dir) * halfWidth;
        for (var i = 1; i < n; i++)
        {
            var p = _points[i];
            var nIn = Normal(Direction(i - 1));
            Vector2 endLeft = p + nIn * halfWidth, endRight = p - nIn * halfWidth;
            Vector2 nextLeft = endLeft, nextRight = endRight;
            LineQuad? bevel = null;
            if (i < n - 1)
            {
                var nOut = Normal(Direction(i));
                nextLeft = p + nOut * halfWidth;
                nextRight = p - nOut * halfWidth;
                if (TryMiter(i, nIn, nOut, halfWidth, out var miter))
                {
                    endLeft = nextLeft = p + miter;
                    endRight = nextRight = p - miter;
                }
                else
                {
                    bevel = Bevel(i, endLeft, endRight, nextLeft, nextRight);
                }
            }
            _quads.Add(new LineQuad(startLeft, endLeft, endRight, startRight, _along[i - 1] / total, _along[i] / total));
            if (bevel is { } b) _quads.Add(b);
            startLeft = nextLeft;
            startRight = nextRight;
        }
    }

    private void Compact(IReadOnlyList<Vector3> points)
    {
        _points.Clear();
        _along.Clear();
        foreach (var p3 in points)
        {
            var p = new Vector2(p3.X, p3.Y);
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (_points.Count > 0 && Vector2.DistanceSquared(_points[^1], p) < 1e-10f) continue;
            _along.Add(_points.Count == 0 ? 0f : _along[^1] + Vector2.Distance(_points[^1], p));
            _points.Add(p);
        }
    }

    private Vector2 Direction(int segment) => Vector2.Normalize(_points[segment + 1] - _points[segment]);

    private static Vector2 Normal(Vector2 direction) => new(-direction.Y, direction.X);

    private float SegmentLength(int segment) => _along[segment + 1] - _along[segment];

    /// <summary>The offset from the joint to its left corner when a mitre fits.</summary>
    private bool TryMiter(int joint, Vector2 nIn, Vector2 nOut, float halfWidth, out Vector2 offset)
    {
        offset = default;
        var sum = nIn + nOut;
        if (sum.LengthSquared() < 1e-12f) return false; // the line turns straight back
        var m = Vector2.Normalize(sum);
        var cosHalf = Vector2.Dot(m, nIn);
        if (cosHalf < MiterLimitCos) return false;
        // The inner corner moves back along both segments by this much; past half a segment the quads would fold.
        var retreat = halfWidth * MathF.Sqrt(MathF.Max(0f, 1f - cosHalf * cosHalf)) / cosHalf;
        if (retreat > 0.5f * MathF.Min(SegmentLength(joint - 1), SegmentLength(joint))) return false;
        offset = m * (halfWidth / cosHalf);
        return true;
    }

    /// <summary>The triangle on the outer side of a bevelled joint, as a quad with two equal corners.</summary>
    private LineQuad? Bevel(int joint, Vector2 endLeft, Vector2 endRight, Vector2 nextLeft, Vector2 nextRight)
    {
        var a = Direction(joint - 1);
        var b = Direction(joint);
        var cross = a.X * b.Y - a.Y * b.X;
        if (MathF.Abs(cross) < 1e-6f) return null; // straight back: the square ends already cover each other
        var p = _points[joint];
        var u = _along[joint] / _along[^1];
        // A left turn opens the gap on the right side, a right turn on the left.
        return cross > 0f
            ? new LineQuad(p, endRight, nextRight, nextRight, u, u)
            : new LineQuad(p, endLeft, nextLeft, nextLeft, u, u);
    }
}
