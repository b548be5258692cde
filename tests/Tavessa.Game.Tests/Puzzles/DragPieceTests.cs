/*
 * Tests pieces that follow the pointer inside fixed bounds, and the magnifier lens, which also
 * scrolls an enlarged picture beneath it. Some drags go through the scene's pointer script; the
 * others call the handlers directly with exact deltas.
 */
using System.Numerics;
using Tavessa.Engine.Events;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class DragPieceTests : IDisposable
{
    private readonly PuzzleScene _scene = new("DragPop");

    private static void Drag(DragBase piece, params Vector2[] deltas)
    {
        piece.OnBeginDrag(new PointerEventData(null));
        foreach (var d in deltas) piece.OnDrag(new PointerEventData(null) { Delta = d });
        piece.OnEndDrag(new PointerEventData(null));
    }

    [Fact]
    public void A_dragged_piece_follows_the_pointer_within_its_bounds_and_comes_on_top()
    {
        _scene.Play("drag //Piece -230 30 0.3");
        var piece = _scene.Find("//Piece");
        Assert.Equal(new Vector2(-230, 30), piece.Transform.AnchoredPosition);
        // Being the last sibling means being drawn over the others.
        Assert.Equal(piece.Transform.Parent!.ChildCount - 1, piece.Transform.GetSiblingIndex());
    }

    [Fact]
    public void At_its_bound_a_piece_keeps_nothing_beyond_it_and_moves_back_at_once()
    {
        var piece = _scene.Get<DragBase>("//Piece");
        // The first move is cut off at the bound, x = -150, and the second goes 20 back from there
        // to -170. Had the excess been remembered, it would have eaten into the way back.
        Drag(piece, new Vector2(300, 0), new Vector2(-20, 0));
        Assert.Equal(new Vector2(-170, 0), piece.Transform.AnchoredPosition);
    }

    [Fact]
    public void The_lens_travels_as_far_as_the_big_picture_scrolls_and_moves_it_the_other_way()
    {
        var lens = _scene.Get<MagnifierBase>("//Lens");
        Assert.Equal(new Vector2(175, 50), lens.m_Max);     // (400 - 100) / 2 / 2 and (300 - 100) / 2 / 2
        // The lens starts at (100, 0) and may travel 75 units sideways and 50 up or down: 100 - 75
        // = 25 and 0 - 50 = -50.
        Assert.Equal(new Vector2(25, -50), lens.m_Min);
        Drag(lens, new Vector2(500, 30));
        Assert.Equal(new Vector2(175, 30), lens.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(175, 30), _scene.Find("//Mask").Transform.AnchoredPosition);
        // The lens moved by (75, 30) after clamping, and the big picture moves twice as far the
        // other way: (-150, -60). The mask stays with the lens.
        Assert.Equal(new Vector2(-150, -60), _scene.Find("//Mask/Big").Transform.AnchoredPosition);

        var stuck = _scene.Get<MagnifierBase>("//StuckLens");
        Drag(stuck, new Vector2(40, 40));
        // This lens has no room to travel, so the drag leaves it at its starting place.
        Assert.Equal(new Vector2(100, -180), stuck.Transform.AnchoredPosition);
    }

    public void Dispose() => _scene.Dispose();
}
