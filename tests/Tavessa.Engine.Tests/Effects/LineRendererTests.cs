/*
 * Checks the quads a line renderer emits for a list of points: their number, corners, tint,
 * texture coordinates and clipping. Tests build a line in a fresh UI tree, draw the tree and
 * inspect the resulting commands. Exact corners are compared for one simple right angle. Harder
 * shapes are sampled on a grid instead, where a separate geometric model of the stroke decides
 * which points must be covered, and a distance check keeps the corners from straying.
 */
using System.Numerics;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tests.UI;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.Effects;

public class LineRendererTests
{
    /// <summary>
    /// With no points given, SetPositions is skipped and the renderer keeps its initial state,
    /// which the first test relies on to see the single point at the origin.
    /// </summary>
    private static (UiTree Ui, LineRenderer Line) Line(float width, params Vector2[] points)
    {
        var ui = new UiTree();
        var line = ui.Add("m_Line", Vector2.Zero, new Vector2(10, 10)).AddComponent<LineRenderer>();
        line.Width = width;
        if (points.Length > 0) line.SetPositions(points.Select(p => new Vector3(p, 0)));
        return (ui, line);
    }

    /// <summary>
    /// Draws the tree anew on each call, so a list taken before a change to the line does not show
    /// that change.
    /// </summary>
    private static List<DrawCommand> Quads(UiTree ui) => ui.Draw().Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();

    [Fact]
    public void Points_are_appended_counted_and_reset_to_one_point_at_the_origin()
    {
        var (ui, line) = Line(4);
        Assert.Equal(new[] { Vector3.Zero }, line.Positions);
        Assert.Empty(Quads(ui));                                 // one point draws nothing

        line.AddPosition(new Vector3(150, 0, 0));
        line.PositionCount = 4;                                  // new points repeat the last: no stray segment
        Assert.Equal(new Vector3(150, 0, 0), line.GetPosition(3));
        line.SetPosition(3, new Vector3(150, 100, 0));
        // The positions are now (0, 0), (150, 0), (150, 0) and (150, 100). The middle piece has no
        // length, so two visible quads remain; filtering on alpha lets a fully transparent quad
        // pass.
        Assert.Equal(2, Quads(ui).Count(q => q.Tint.A > 0));     // the repeated point adds no piece

        line.PositionCount = 2;
        Assert.Equal(new Vector3(150, 0, 0), line.GetPosition(1));
        // With two points the valid indices are 0 and 1, so 2 is the first one out of range. The
        // message must carry the object's path so that the faulty line can be found.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
        Assert.Contains("Canvas/m_Line", error.Message);

        line.ResetPositions();
        Assert.Equal(new[] { Vector3.Zero }, line.Positions);
        Assert.Empty(Quads(ui));
    }

    [Fact]
    public void A_right_angle_is_mitred_so_the_two_pieces_share_their_corners()
    {
        var (ui, _) = Line(10, new(0, 0), new(100, 0), new(100, 100));
        var quads = Quads(ui);
        Assert.Equal(2, quads.Count);
        var (first, second) = (quads[0], quads[1]);
        // P0/P1 run along the left side of the line, P3/P2 along the right.
        Assert.Equal(new Vector2(0, 5), first.P0);
        Assert.Equal(new Vector2(0, -5), first.P3);
        // The joint's corners are where the offset edges meet: on the left y = 5 crosses x = 95,
        // on the right y = -5 crosses x = 105.
        Assert.Equal(new Vector2(95, 5), first.P1);
        Assert.Equal(new Vector2(105, -5), first.P2);
        Assert.Equal(first.P1, second.P0);
        Assert.Equal(first.P2, second.P3);
        Assert.Equal(new Vector2(95, 100), second.P1);
        Assert.Equal(new Vector2(105, 100), second.P2);
    }

    /// <summary>
    /// Shapes that strain the joints: a hairpin whose mitre would shoot far out, a line that
    /// doubles back on itself, and steps of length 3 that are shorter than the half width of 6.
    /// Neighbouring points must differ, because the stroke model normalises the step between them.
    /// </summary>
    public static TheoryData<string, Vector2[]> Figures => new()
    {
        { "straight", new Vector2[] { new(-150, 0), new(150, 0) } },
        { "gentle turns", new Vector2[] { new(-150, 100), new(0, 90), new(150, 60), new(160, -100) } },
        { "spell zigzag", new Vector2[] { new(-150, 100), new(0, 0), new(-150, -100), new(150, -100) } },
        { "hairpin", new Vector2[] { new(0, 0), new(150, 0), new(0, 20) } },
        { "straight back", new Vector2[] { new(0, 0), new(150, 0), new(50, 0) } },
        { "short steps", new Vector2[] { new(0, 0), new(3, 0), new(3, 3), new(6, 3), new(6, 60) } },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_point_within_the_stroke_is_covered_and_no_corner_strays(string figure, Vector2[] points)
    {
        // Coverage is tested to 95 percent of the half width, 5.7 of 6, so rounding at the very
        // edge of a quad is not reported as a gap.
        const float width = 12, half = width / 2;
        var (ui, _) = Line(width, points);
        var quads = Quads(ui);
        for (var x = -170f; x <= 170f; x += 1.5f)
        for (var y = -120f; y <= 120f; y += 1.5f)
        {
            var p = new Vector2(x, y);
            if (!InsideStroke(p, points, half * 0.95f)) continue;
            Assert.True(quads.Any(q => QuadGeometry.Covers(q, p)), $"{figure}: gap at {p}");
        }
        // A mitre never reaches further than twice the half width from the line.
        foreach (var corner in quads.SelectMany(q => new[] { q.P0, q.P1, q.P2, q.P3 }))
            Assert.True(DistanceToLine(corner, points) <= 2 * half + 1e-3f, $"{figure}: corner {corner} strays");
    }

    [Fact]
    public void The_line_follows_its_transform_is_clipped_by_masks_faded_by_groups_and_maps_its_sprite_along_its_length()
    {
        var ui = new UiTree();
        var pad = ui.Add("Pad", new Vector2(100, 50), new Vector2(400, 300));
        pad.AddComponent<RectMask>();
        pad.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var line = ui.Add("m_Line", new Vector2(-150, 100), new Vector2(10, 10), pad).AddComponent<LineRenderer>();
        line.Color = new Color(1, 0, 0, 0.8f);
        line.Sprite = UiTree.Sprite("line", 64, 32, new Rect(0, 16, 64, 16));   // the top half of its texture
        line.Width = 8;
        // The pieces are 100 and 300 long, which puts the joint at a quarter of the total length
        // of 400.
        line.SetPositions(new[] { Vector3.Zero, new Vector3(100, 0, 0), new Vector3(100, -300, 0) });

        var commands = ui.Draw().Commands;
        Assert.Equal(new[] { DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.PopClip },
            commands.Select(c => c.Kind));
        var (first, second) = (commands[1], commands[2]);
        Assert.Equal(new Vector2(-50, 154), first.P0);            // pad (100, 50) + line (-150, 100) + half width up
        // The line's own alpha of 0.8 is multiplied by the group's 0.5.
        Assert.Equal(0.4f, first.Tint.A, 5);
        Assert.Same(line.Sprite.Texture, first.Texture);
        // u runs over the whole length (100 of 400 for the first piece), v over the sprite's rows.
        Assert.Equal((0f, 0.25f, 0f, 0.5f), (first.Uv0.X, first.Uv1.X, first.Uv0.Y, first.Uv3.Y));
        Assert.Equal((0.25f, 1f), (second.Uv0.X, second.Uv1.X));
    }

    [Fact]
    public void Zero_width_or_transparent_lines_draw_nothing()
    {
        var (ui, line) = Line(0, new(0, 0), new(100, 0));
        Assert.Empty(Quads(ui));
        // The width is restored before the colour is cleared, so that transparency alone must
        // suppress the quads.
        line.Width = 3;
        line.Color = Color.Clear;
        Assert.Empty(Quads(ui));
    }

    /// <summary>
    /// In the stroke of a bevel-joined line: within <paramref name="radius"/> of a segment and not past its
    /// ends, or in the outer wedge of a joint between the two segments' edges.
    /// </summary>
    private static bool InsideStroke(Vector2 p, Vector2[] points, float radius)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var dir = Vector2.Normalize(b - a);
            // Splits the offset from a into a part along the piece and a part across it. For a =
            // (0, 0), b = (100, 0) and p = (40, 3) these are 40 and 3, which is inside for a
            // radius of 5.
            var along = Vector2.Dot(p - a, dir);
            var across = MathF.Abs(Vector2.Dot(p - a, new Vector2(-dir.Y, dir.X)));
            if (along >= 0 && along <= Vector2.Distance(a, b) && across <= radius) return true;
        }
        for (var i = 1; i + 1 < points.Length; i++)
        {
            var (dirIn, dirOut) = (Vector2.Normalize(points[i] - points[i - 1]), Vector2.Normalize(points[i + 1] - points[i]));
            // The cross product of the two directions is positive for a left turn: (1, 0) followed
            // by (0, 1) gives 1.
            var turn = dirIn.X * dirOut.Y - dirIn.Y * dirOut.X;
            // Parallel pieces, straight on or straight back, leave no wedge between their edges.
            if (MathF.Abs(turn) < 1e-6f) continue;
            // The offsets below use the left normal. A left turn opens its gap on the right, hence
            // the minus sign.
            var outer = turn > 0 ? -1f : 1f;
            // P3 repeats P0, so the quad shrinks to the triangle P0, P1, P2; its second half has
            // no area and is ignored by Covers.
            var wedge = new DrawCommand
            {
                P0 = points[i], P1 = points[i] + outer * radius * new Vector2(-dirIn.Y, dirIn.X),
                P2 = points[i] + outer * radius * new Vector2(-dirOut.Y, dirOut.X), P3 = points[i],
            };
            if (QuadGeometry.Covers(wedge, p, 0f)) return true;
        }
        return false;
    }

    private static float DistanceToLine(Vector2 p, Vector2[] points)
    {
        // A single point has no segment, and the loop below would leave the distance at its
        // maximum.
        if (points.Length == 1) return Vector2.Distance(p, points[0]);
        var best = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++) best = Math.Min(best, QuadGeometry.DistanceToSegment(p, points[i], points[i + 1]));
        return best;
    }
}
