/*
 * Checks the life of a drag: when it starts, which object receives it, what its deltas measure and
 * how it ends. Most tests press a button-like slot inside a view that handles drags, so the press
 * and the drag belong to different objects. Recorders note the calls, and several share the
 * scene's journal so that their order can be compared. Raw input events are used where exact
 * screen pixels matter, the scene's own helpers elsewhere.
 */
using System.Numerics;
using Tavessa.Engine.Events;

namespace Tavessa.Engine.Tests.Events;

public class DragTests
{
    // A scroll view (drag handler) holding a button-like recorder, as the bag holds its slots.
    private static (PointerScene s, DragRecorder scroll) ListWithButton(float scale = 1f)
    {
        var s = new PointerScene(scale);
        var view = s.Box("View", Vector2.Zero, new Vector2(400, 400));
        // Writes to the scene's journal, the same one the slot uses, so entries of both objects
        // appear in one sequence.
        var scroll = (DragRecorder)view.AddComponent(new DragRecorder { Journal = s.Journal });
        s.Box("Slot", Vector2.Zero, new Vector2(100, 100), view, record: true);
        return (s, scroll);
    }

    /// <summary>
    /// The dot in ".Drag" matters: it removes "View.Drag", whose number depends on the moves made,
    /// but keeps "View.BeginDrag" and "View.EndDrag".
    /// </summary>
    private static List<string> Gestures(List<string> journal) =>
        journal.Where(j => !j.EndsWith(".Enter") && !j.EndsWith(".Exit") && !j.EndsWith(".Drag")).ToList();

    [Fact]
    public void A_drag_taken_by_the_scroll_view_cancels_the_click_on_the_button_inside()
    {
        var (s, scroll) = ListWithButton();
        s.Drag(Vector2.Zero, new Vector2(0, 60));

        // The slot gets its up as soon as the drag begins, and no click follows. The release at y
        // = 60 is beyond the slot's edge at 50, so the view itself receives the drop, before its
        // end-drag.
        Assert.Equal(new[] { "Slot.Down", "View.InitDrag", "View.BeginDrag", "Slot.Up", "View.Drop", "View.EndDrag" }, Gestures(s.Journal));
        Assert.Equal(5, scroll.Deltas.Count);
    }

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void Drag_begins_at_the_threshold_in_screen_pixels(float pixels, bool drags)
    {
        // At scale 2 the same 10 pixels are just 5 canvas units, so a threshold measured in canvas
        // units would fail the second round.
        foreach (var scale in new[] { 1f, 2f })
        {
            var (s, _) = ListWithButton(scale);
            var start = s.Screen(Vector2.Zero);
            s.Send(Tavessa.Engine.Platform.InputEvent.Down(start));
            s.Send(Tavessa.Engine.Platform.InputEvent.Move(start + new Vector2(0, pixels)));
            s.Send(Tavessa.Engine.Platform.InputEvent.Up(start + new Vector2(0, pixels)));

            Assert.Equal(drags, s.Journal.Contains("View.BeginDrag"));
            // Dragging and clicking exclude each other: 9.9 pixels still ends in a click, 10 does
            // not.
            Assert.Equal(!drags, s.Journal.Contains("Slot.Click"));
        }
    }

    [Fact]
    public void Deltas_are_screen_pixels_and_add_up_to_the_whole_movement_at_canvas_scale_two()
    {
        var (s, scroll) = ListWithButton(scale: 2f);
        var start = s.Screen(Vector2.Zero);
        s.Send(Tavessa.Engine.Platform.InputEvent.Down(start));
        // The moves to 4 and 8 stay below the threshold of 10 and yield no drag call. Their
        // distance is not lost, as the first delta covers it and the sum is the full 30.
        foreach (var x in new[] { 4f, 8f, 12f, 16f, 30f })
            s.Send(Tavessa.Engine.Platform.InputEvent.Move(start + new Vector2(x, 0)));
        s.Send(Tavessa.Engine.Platform.InputEvent.Up(start + new Vector2(30, 0)));

        // Begins at 12 px carrying all of it, then 4 and 14: pixels, not the 6, 2 and 7 canvas units.
        Assert.Equal(new[] { new Vector2(12, 0), new Vector2(4, 0), new Vector2(14, 0) }, scroll.Deltas);
    }

    [Fact]
    public void End_drag_reads_the_object_under_the_pointer_once_the_piece_lets_taps_through()
    {
        var s = new PointerScene();
        var piece = s.Box("ChessA", new Vector2(-100, 0), new Vector2(60, 60));
        var drag = (DragRecorder)piece.AddComponent(new DragRecorder { Journal = s.Journal });
        var other = s.Box("ChessB", new Vector2(100, 0), new Vector2(60, 60));
        var otherDrops = (DragRecorder)other.AddComponent(new DragRecorder());
        s.Root.Transform.Find("ChessA")!.SetAsLastSibling(); // the dragged piece is drawn on top

        piece.GetComponent<HitBox>()!.RaycastTarget = false; // as a piece does in its begin-drag
        s.Drag(new Vector2(-100, 0), new Vector2(100, 0));
        // The piece is not hit at the press, so no drag can start from it.
        Assert.Empty(drag.Journal); // a piece that lets taps through cannot be picked up

        piece.GetComponent<HitBox>()!.RaycastTarget = true;
        drag.Journal.Clear();
        s.Move(new Vector2(-100, 0));
        s.Down(new Vector2(-100, 0));
        // Switched off after the press, so the piece keeps its drag while hit tests pass through
        // it to whatever lies beneath.
        piece.GetComponent<HitBox>()!.RaycastTarget = false;
        s.Move(new Vector2(0, 0));
        s.Move(new Vector2(100, 0));
        s.Up(new Vector2(100, 0));

        // Without a hit area the dragged piece cannot be reported as the object under the pointer,
        // which leaves the second piece to be found and to receive the drop.
        Assert.Same(other, drag.UnderPointerAtEnd);
        Assert.Equal(new[] { "ChessB.Drop" }, otherDrops.Journal);
        Assert.Contains("ChessA.EndDrag", drag.Journal);
    }

    [Fact]
    public void A_drag_handler_destroyed_mid_drag_gets_no_more_events_and_the_next_drag_works()
    {
        var (s, scroll) = ListWithButton();
        s.Move(Vector2.Zero);
        s.Down(Vector2.Zero);
        s.Move(new Vector2(0, 20));
        // The view goes in the middle of its drag and takes the pressed slot, its child, along.
        GameObject.Destroy(scroll.GameObject);
        s.Move(new Vector2(0, 40));
        s.Up(new Vector2(0, 40));
        // The single entry comes from the move to 20, made before the view was destroyed; the move
        // to 40 must add none.
        Assert.Equal(1, s.Journal.Count(j => j == "View.Drag"));
        Assert.DoesNotContain("View.EndDrag", s.Journal);

        var view2 = s.Box("View2", Vector2.Zero, new Vector2(400, 400));
        var again = (DragRecorder)view2.AddComponent(new DragRecorder());
        // A full drag on a new view shows that the broken one left no state behind that would
        // block it.
        s.Drag(Vector2.Zero, new Vector2(0, 50));
        Assert.Contains("View2.EndDrag", again.Journal);
    }
}
