/*
 * Checks how a ScrollRect moves its content under drags, flicks, wheel events and direct changes
 * from code. List builds a vertical list whose content is 600 units taller than its view, and the
 * tests read the result from the content's anchored y, which grows as the list scrolls down. Time
 * passes only through the scene's frames, so coasting and springing back need Frames after the
 * release. A button in the content reports to a HandlerTarget, which shows whether a gesture
 * counted as a click.
 */
using System.Numerics;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Tests.Events;

namespace Tavessa.Engine.Tests.Controls;

public class ScrollRectTests
{
    // A 200x400 view at the centre; its 200x1000 content hangs from the view's top edge, so anchored y 0
    // shows the top and 600 the bottom. A button-like slot sits in the content at the view's centre.
    private static (PointerScene s, ScrollRect scroll, RectTransform content, HandlerTarget target) List(float scale = 1f)
    {
        var s = new PointerScene(scale);
        var view = s.Box("View", Vector2.Zero, new Vector2(200, 400));
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(200, 1000);
        scroll.Content = content;
        scroll.Horizontal = false;
        var target = s.Root.AddComponent<HandlerTarget>();
        var slot = new GameObject("Slot", content).Transform;
        slot.AnchorMin = slot.AnchorMax = new Vector2(0.5f, 1f);
        // The content's top is 200 above the view's centre, so 200 down from it puts the slot's
        // centre at canvas (0, 0), where the tests press.
        slot.AnchoredPosition = new Vector2(0, -200);
        slot.SizeDelta = new Vector2(180, 100);
        // The graphic gives the slot a hit box; the button beside it receives the click.
        slot.GameObject.AddComponent<FakeGraphic>();
        slot.GameObject.AddComponent<Button>().OnClick.AddPersistentCall(target, "Btn_Go");
        s.Frame();
        return (s, scroll, content, target);
    }

    private static void Frames(PointerScene s, int n) { for (var i = 0; i < n; i++) s.Frame(); }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_in_canvas_units_and_does_not_click_the_slot()
    {
        // With a scale other than 1, a mix-up of screen pixels and canvas units would give a
        // distance other than 150.
        var (s, scroll, content, target) = List(scale: 2f);
        // Without inertia the content stays where the drag left it, so the exact position can be
        // checked.
        scroll.Inertia = false;
        s.Drag(Vector2.Zero, new Vector2(0, 150), steps: 6);
        Assert.Equal(150, content.AnchoredPosition.Y, 3);
        Assert.Empty(target.Calls);

        s.Tap(new Vector2(0, 0)); // a plain tap on the slot, now 150 units higher, misses; on it, clicks
        s.Tap(new Vector2(0, 150));
        Assert.Equal(new[] { "Go" }, target.Calls);
    }

    [Theory]
    [InlineData(ScrollMovementType.Clamped)]
    [InlineData(ScrollMovementType.Elastic)]
    [InlineData(ScrollMovementType.Unrestricted)]
    public void Pulling_past_the_top_edge_follows_the_movement_type(ScrollMovementType type)
    {
        var (s, scroll, content, _) = List();
        scroll.MovementType = type;
        // Inertia is off so that movement after the release can come only from the elastic spring,
        // not from leftover speed.
        scroll.Inertia = false;
        s.Move(Vector2.Zero);
        s.Down(Vector2.Zero);
        s.Move(new Vector2(0, -50));
        s.Move(new Vector2(0, -100));
        // Read while the pointer is still down: a pull of 100 past the top gives 0 when clamped,
        // part of the way when elastic, and the full -100 when unrestricted.
        var held = content.AnchoredPosition.Y;
        s.Up(new Vector2(0, -100));
        Frames(s, 60);
        var rest = content.AnchoredPosition.Y;

        switch (type)
        {
            case ScrollMovementType.Clamped:
                Assert.Equal(0, held, 3);
                Assert.Equal(0, rest, 3);
                break;
            case ScrollMovementType.Elastic:
                Assert.InRange(held, -99, -10); // resists, but gives
                Assert.Equal(0, rest, 1);       // and springs back
                break;
            default:
                Assert.Equal(-100, held, 3);
                Assert.Equal(-100, rest, 3);
                break;
        }
    }

    [Fact]
    public void A_flick_coasts_on_after_release_slows_down_and_stops_at_the_clamped_edge()
    {
        var (s, scroll, content, _) = List();
        scroll.MovementType = ScrollMovementType.Clamped;
        s.Move(Vector2.Zero);
        s.Down(Vector2.Zero);
        for (var y = 20; y <= 100; y += 20) s.Move(new Vector2(0, y));
        s.Up(new Vector2(0, 100));
        var atRelease = content.AnchoredPosition.Y;
        s.Frame();
        // Speed after the first coasting frame is the upper bound for the later reading, which
        // must be lower or equal but still above zero.
        var v1 = scroll.Velocity.Y;
        Assert.True(content.AnchoredPosition.Y > atRelease);
        Frames(s, 10);
        Assert.InRange(scroll.Velocity.Y, 0.01f, v1);
        Frames(s, 600);
        Assert.Equal(0, scroll.Velocity.Y);
        // The content may rest anywhere from the release point to 600, the content height of 1000
        // less the view height of 400.
        Assert.InRange(content.AnchoredPosition.Y, atRelease, 600);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_the_clamped_list_stops_at_its_end()
    {
        var (s, scroll, content, _) = List();
        scroll.MovementType = ScrollMovementType.Clamped;
        // The wheel events below are built without a position, so the pointer is first put over
        // the view.
        s.Move(Vector2.Zero);
        s.Send(new Platform.InputEvent(Platform.InputEventKind.Scroll, ScrollDelta: -2));
        // Two notches down move the list 60, so a notch is 30 units. Ten notches up would then
        // reach 60 - 300 = -240, which the clamp holds at 0.
        Assert.Equal(60, content.AnchoredPosition.Y, 3);
        s.Send(new Platform.InputEvent(Platform.InputEventKind.Scroll, ScrollDelta: 10));
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Normalised_position_runs_from_bottom_to_top_both_ways()
    {
        var (_, scroll, content, _) = List();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
        content.AnchoredPosition = new Vector2(0, 150);
        // The value is 1 at the top and 0 at the bottom, so y 150 of 600 gives 1 - 150 / 600 =
        // 0.75.
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_moved_by_code_stays_put_and_switching_to_clamped_pulls_an_overstretched_list_in()
    {
        var (s, scroll, content, _) = List();
        var changes = new List<Vector2>();
        scroll.ValueChanged += changes.Add;
        scroll.MovementType = ScrollMovementType.Clamped;
        content.AnchoredPosition = new Vector2(0, 300); // as the bag's tween brings its newest slot into view
        Frames(s, 5);
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        // Five frames pass, yet the move made by code is reported once, not once per frame.
        Assert.Single(changes);

        scroll.MovementType = ScrollMovementType.Unrestricted;
        content.AnchoredPosition = new Vector2(0, 900);
        // This frame runs while unrestricted, so 900 is left alone; the next one, now clamped,
        // brings it back to the limit of 600.
        s.Frame();
        scroll.MovementType = ScrollMovementType.Clamped;
        s.Frame();
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
    }
}
