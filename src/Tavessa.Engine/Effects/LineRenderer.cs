using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Effects;

/// <summary>
/// A polyline drawn in the UI: points in the local space of its own transform, <see cref="Width"/> local units
/// wide, in <see cref="Color"/>, optionally textured with <see cref="Sprite"/> (stretched once along the whole
/// length, across the width top to bottom). Segments meet in mitred joints, or bevelled ones where the turn is
/// too sharp for a mitre, so the strip never shows a gap; the ends are cut square at the end points. It draws
/// in tree order like any graphic, so masks above it clip it and canvas groups fade it. It never catches the
/// pointer. A new line holds one point, at the origin.
/// </summary>
public sealed class LineRenderer : Component, IDrawable
{
    private readonly List<Vector3> _points = new() { Vector3.Zero };
    private readonly LineStrip _strip = new();
    private float _width = 4f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The line's thickness in local units; negative or non-finite values count as 0 (nothing drawn).</summary>
    public float Width
    {
        get => _width;
        set => _width = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>A picture stretched along the line; none: a solid line of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shader values the host may apply to the line's quads.</summary>
    public Material? Material { get; set; }

    protected internal override bool WantsFrameSteps => false;

    public int PositionCount
    {
        get => _points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"line '{GameObject}': a point count cannot be negative");
            if (value < _points.Count) { _points.RemoveRange(value, _points.Count - value); return; }
            // New points repeat the last one, so growing the count never flashes a segment to the origin.
            var fill = _points.Count > 0 ? _points[^1] : Vector3.Zero;
            while (_points.Count < value) _points.Add(fill);
        }
    }

    public IReadOnlyList<Vector3> Positions => _points;

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _points[index];
    }

    public void SetPosition(int index, Vector3 localPoint)
    {
        CheckIndex(index);
        _points[index] = localPoint;
    }

    /// <summary>Appends a point (local units) at the end of the line.</summary>
    public void AddPosition(Vector3 localPoint) => _points.Add(localPoint);

    public void SetPositions(IEnumerable<Vector3> localPoints)
    {
        ArgumentNullException.ThrowIfNull(localPoints);
        _points.Clear();
        _points.AddRange(localPoints);
    }

    /// <summary>Back to one point at the origin of the transform: nothing shows until a second point is added.</summary>
    public void ResetPositions()
    {
        _points.Clear();
        _points.Add(Vector3.Zero);
    }

    public void Draw(DrawContext context)
    {
        var tint = context.Tint(Color);
        if (tint.A <= 0f || _width <= 0f || _points.Count < 2) return;
        var (texture, uv) = Sprite != null ? SpriteUv.Of(Sprite) : (null, new Rect(0, 0, 1, 1));
        _strip.Build(_points, _width * 0.5f);
        var matrix = Transform.LocalToWorld;
        foreach (var quad in _strip.Quads)
        {
            var u0 = uv.XMin + uv.Width * quad.U0;
            var u1 = uv.XMin + uv.Width * quad.U1;
            context.List.AddQuad(texture,
                Project(quad.StartLeft, matrix), Project(quad.EndLeft, matrix), Project(quad.EndRight, matrix), Project(quad.StartRight, matrix),
                new Vector2(u0, uv.YMin), new Vector2(u1, uv.YMin), new Vector2(u1, uv.YMax), new Vector2(u0, uv.YMax),
                tint, Material);
        }
    }

    private static Vector2 Project(Vector2 local, in Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"line '{GameObject}' has {_points.Count} point(s)");
    }
}
