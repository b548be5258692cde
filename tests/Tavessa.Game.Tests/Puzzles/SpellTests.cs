/*
 * Checks how the drawing pad of SpellPop turns strokes over a three by three grid of points into
 * figure numbers. Most tests trace whole strokes through the pointer path and read what
 * TestSpellPaper recorded; the segment tests call the pad's drag handlers directly, so that its
 * state can be read before the stroke ends. A stroke counts only when the red pen is selected and
 * the drag begins on a point.
 */
using System.Numerics;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Events;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class SpellTests : IDisposable
{
    /// <summary>
    /// The initializer sets Selected after the pop-up is built. That is early enough, because the
    /// scene's handler reads Selected each time it is asked.
    /// </summary>
    private readonly PuzzleScene _scene = new("SpellPop") { Selected = SpellPad.RedPen };

    private TestSpellPaper Paper => _scene.Get<TestSpellPaper>("//SpellPop");
    private DrawSpell Pad => _scene.Get<DrawSpell>("//Pad");

    /// <summary>
    /// Points are numbered row by row from the top left, 150 units apart across and 100 down: 1 is
    /// (-150, 100), 5 is (0, 0) and 9 is (150, -100).
    /// </summary>
    private static Vector2 Point(int n) => new(((n - 1) % 3 - 1) * 150f, (1 - (n - 1) / 3) * 100f);

    /// <summary>Traces the points given as digits ("1236" is 1 to 2 to 3 to 6) through the pointer path.</summary>
    private void Trace(string points) => _scene.Trace(points.Select(c => Point(c - '0')).ToArray());

    [Theory]
    [InlineData("123698741", 0)] [InlineData("147896321", 0)]   // the outer square from each corner,
    [InlineData("369874123", 0)] [InlineData("321478963", 0)]   // both ways round
    [InlineData("987412369", 0)] [InlineData("963214789", 0)]
    [InlineData("741236987", 0)] [InlineData("789632147", 0)]
    [InlineData("7532159", 1)]
    [InlineData("24862", 2)]
    [InlineData("896351475", 3)]
    [InlineData("1235789", 4)] [InlineData("9875321", 4)]
    public void The_five_figures_are_recognised_in_any_order_and_direction(string points, int figure)
    {
        // After the release the paper holds one figure, while the pad's key is empty and its line
        // is back to a single position, ready for another stroke.
        Trace(points);
        Assert.Equal(new[] { figure }, Paper.Spells);
        Assert.Equal("", Pad.m_myKey);
        Assert.Single(_scene.Get<LineRenderer>("//m_LineTrans").Positions);
    }

    [Theory]
    [InlineData("1236987415")]   // the square and one more segment
    [InlineData("12369874")]     // the square less one segment
    [InlineData("159")]
    public void Other_figures_are_discarded(string points)
    {
        Trace(points);
        Assert.Empty(Paper.Spells);
        Assert.False(Pad.m_StartDraw);
    }

    [Fact]
    public void Retracing_a_segment_adds_nothing_and_the_line_does_not_grow()
    {
        // The handlers take screen positions, so the canvas points are converted first.
        var screen = (int n) => _scene.World.Screen.CanvasToScreen(Point(n));
        Pad.OnBeginDrag(new PointerEventData(null) { Position = screen(1) });
        Pad.OnDrag(new PointerEventData(null) { Position = screen(2) });
        Pad.OnDrag(new PointerEventData(null) { Position = screen(1) });
        Assert.Equal("a", Pad.m_myKey);
        Assert.Equal(2, _scene.Get<LineRenderer>("//m_LineTrans").PositionCount);
        Assert.Equal(new Vector2(-150, 100), _scene.Find("//m_LineTrans").Transform.AnchoredPosition);
    }

    [Theory]
    [InlineData(1, 6)]   // 1 x 6 is the product of 2-3
    [InlineData(2, 9)]   // 2 x 9 is 3-6
    [InlineData(3, 4)]   // 3 x 4 is 2-6
    [InlineData(1, 8)]   // 1 x 8 is 2-4
    public void A_knight_move_that_skips_a_band_is_no_segment(int from, int to)
    {
        // These points lie two steps apart on one axis and one on the other. The product of their
        // numbers equals that of a real segment, so a product alone cannot identify a segment; the
        // key must stay empty and m_prePos must stay on the starting point.
        var screen = (int n) => _scene.World.Screen.CanvasToScreen(Point(n));
        Pad.OnBeginDrag(new PointerEventData(null) { Position = screen(from) });
        Pad.OnDrag(new PointerEventData(null) { Position = screen(to) });
        Assert.Equal("", Pad.m_myKey);
        Assert.Equal(from, Pad.m_prePos);
        Assert.Single(_scene.Get<LineRenderer>("//m_LineTrans").Positions);
    }

    [Fact]
    public void Without_the_red_pen_or_off_the_points_no_figure_starts()
    {
        _scene.Selected = "M3Broom";
        Trace("123698741");
        _scene.Selected = SpellPad.RedPen;
        // The stroke begins midway between points 1 and 5, outside the bands of both, so the
        // complete square that follows is not counted.
        _scene.Trace(new Vector2(-75, 50), Point(1), Point(2), Point(3), Point(6), Point(9), Point(8), Point(7), Point(4), Point(1));
        Assert.Empty(Paper.Spells);
    }

    [Theory]
    [InlineData(-150, 100, true, -1, 1)]
    [InlineData(-175, 100, false, 0, 0)]    // bands are open at both ends
    [InlineData(24.9f, -124.9f, true, 0, -1)]
    [InlineData(75, 0, false, 0, 0)]
    public void Points_lie_in_bands_around_the_grid(float u, float v, bool on, int x, int y)
    {
        // A band reaches 25 units to each side of a grid line, ends excluded: 24.9 is still column
        // 0, while -175 is already outside column -1.
        Assert.Equal(on, SpellPad.TryLocate(new Vector2(u, v), out var gx, out var gy));
        if (on) Assert.Equal((x, y), (gx, gy));
    }

    public void Dispose() => _scene.Dispose();
}
