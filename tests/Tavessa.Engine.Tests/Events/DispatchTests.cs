/*
 * Checks how pointer input turns into enter, exit, down, up, click and scroll calls on scene
 * objects. A test builds boxes in a pointer scene, feeds it taps, moves or raw input events, and
 * compares the order of entries that recorders write to a shared journal. The emphasis is on who
 * receives an event: the nearest enabled handler at or above the object hit, and what happens when
 * a handler hides or destroys objects midway.
 */
using System.Numerics;
using Tavessa.Engine.Events;
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Tests.Events;

public class DispatchTests
{
    /// <summary>
    /// Drops entries by their ending, so "Box.Enter" goes for the kind "Enter". Tests use it where
    /// hover events would only clutter the expected order.
    /// </summary>
    private static List<string> Without(List<string> journal, params string[] kinds) =>
        journal.Where(j => !kinds.Any(k => j.EndsWith("." + k))).ToList();

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_a_tap_clicks_once()
    {
        var s = new PointerScene();
        // The button is a bare object without a hit area; the tap lands on its label and has to
        // climb to the recorder.
        var btn = new GameObject("Btn", s.Root.Transform);
        btn.AddComponent(new EventRecorder { Journal = s.Journal });
        s.Box("Label", Vector2.Zero, new Vector2(80, 30), btn);

        s.Tap(Vector2.Zero);

        Assert.Equal(new[] { "Btn.Enter", "Btn.Down", "Btn.Up", "Btn.Click" }, s.Journal);
    }

    [Fact]
    public void Disabled_handler_is_passed_over_for_the_ancestor_and_inactive_objects_get_nothing()
    {
        var s = new PointerScene();
        var parent = s.Box("Parent", Vector2.Zero, new Vector2(300, 300), record: true);
        var child = s.Box("Child", Vector2.Zero, new Vector2(50, 50), parent, record: true);
        // The child still lies on top and is hit, but its disabled recorder must not stop the
        // search, so the parent handles the tap.
        child.GetComponent<EventRecorder>()!.Enabled = false;

        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "Parent.Down", "Parent.Up", "Parent.Click" }, Without(s.Journal, "Enter", "Exit"));

        s.Journal.Clear();
        // Deactivating the parent takes the child out as well, so the tap finds nothing to hit.
        parent.SetActive(false);
        s.Tap(Vector2.Zero);
        Assert.Empty(s.Journal);
    }

    [Fact]
    public void Release_over_another_object_sends_up_to_the_pressed_one_and_no_click()
    {
        var s = new PointerScene();
        s.Box("A", new Vector2(-100, 0), new Vector2(50, 50), record: true);
        s.Box("B", new Vector2(100, 0), new Vector2(50, 50), record: true);

        s.Down(new Vector2(-100, 0));
        s.Send(InputEvent.Up(s.Screen(new Vector2(100, 0))));

        // Up belongs to the object that was pressed, wherever the release happens. The click needs
        // press and release on the same handler, so neither box gets one.
        Assert.Equal(new[] { "A.Down", "A.Up" }, Without(s.Journal, "Enter", "Exit"));
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_between_siblings_and_off_their_parent()
    {
        var s = new PointerScene();
        var panel = s.Box("Panel", Vector2.Zero, new Vector2(400, 100), record: true);
        s.Box("L", new Vector2(-100, 0), new Vector2(50, 50), panel, record: true);
        s.Box("R", new Vector2(100, 0), new Vector2(50, 50), panel, record: true);

        s.Move(new Vector2(-100, 0));
        s.Move(new Vector2(100, 0));
        s.Move(new Vector2(500, 0));

        // Moving from L to R stays within the panel, so the panel is neither left nor entered
        // again. At x = 500 the pointer is past the panel's edge at 200, and the exits run from
        // child to parent.
        Assert.Equal(new[] { "L.Enter", "Panel.Enter", "L.Exit", "R.Enter", "R.Exit", "Panel.Exit" }, s.Journal);
    }

    [Fact]
    public void Handlers_that_destroy_or_hide_objects_do_not_break_later_events_of_the_same_frame()
    {
        using var log = new LogCapture("PopClose");
        {
            var s = new PointerScene();
            s.Box("Bg", Vector2.Zero, new Vector2(1136, 640), record: true);
            var pop = s.Box("Pop", Vector2.Zero, new Vector2(300, 300), record: true);
            var close = s.Box("PopClose", Vector2.Zero, new Vector2(50, 50), pop, record: true);
            // Destroys the pop-up, and this button with it, while its own down event is still
            // being handled.
            close.GetComponent<EventRecorder>()!.OnEvent = (what, _) => { if (what == "Down") GameObject.Destroy(pop); };

            // Two taps in one frame: the first destroys the pop-up, so the second must reach the background.
            var p = s.Screen(Vector2.Zero);
            s.World.Input.Enqueue(InputEvent.Down(p));
            s.World.Input.Enqueue(InputEvent.Up(p));
            s.World.Input.Enqueue(InputEvent.Down(p));
            s.World.Input.Enqueue(InputEvent.Up(p));
            // One frame works through all four queued events, so the hit test for the second press
            // must already skip the destroyed pop-up.
            s.Frame();

            // The first release has no entry: its pressed object is gone, and the background was
            // not the one pressed.
            Assert.Equal(new[] { "PopClose.Down", "Bg.Down", "Bg.Up", "Bg.Click" }, Without(s.Journal, "Enter", "Exit"));
            Assert.True(pop.IsDestroyed);
            // One more tap checks that no leftover reference to the destroyed objects causes an
            // error in a later frame.
            s.Tap(Vector2.Zero);
            Assert.Empty(log.Errors);
        }
    }

    [Fact]
    public void Object_hidden_by_its_own_up_handler_gets_no_click()
    {
        var s = new PointerScene();
        var box = s.Box("Box", Vector2.Zero, new Vector2(50, 50), record: true);
        // Up is delivered before the click, so hiding the box here must still hold back the click
        // that would follow.
        box.GetComponent<EventRecorder>()!.OnEvent = (what, _) => { if (what == "Up") box.SetActive(false); };
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "Box.Down", "Box.Up" }, Without(s.Journal, "Enter", "Exit"));
    }

    [Fact]
    public void Quick_second_tap_on_the_same_object_counts_two_clicks()
    {
        var s = new PointerScene();
        var counts = new List<int>();
        var box = s.Box("Box", Vector2.Zero, new Vector2(50, 50));
        // No journal is needed here; the callback picks the click count out of the event data.
        box.AddComponent(new EventRecorder { OnEvent = (what, d) => { if (what == "Click") counts.Add(d.ClickCount); } });

        s.Tap(Vector2.Zero);
        s.Tap(Vector2.Zero);
        for (var i = 0; i < 30; i++) s.Frame(); // half a second later the count starts again
        s.Tap(Vector2.Zero);

        // The second tap follows closely and continues the count, while the pause of 30 frames
        // makes the third start at 1.
        Assert.Equal(new[] { 1, 2, 1 }, counts);
    }

    [Fact]
    public void Execute_helpers_run_on_the_object_or_up_its_hierarchy()
    {
        var s = new PointerScene();
        var btn = new GameObject("Btn", s.Root.Transform);
        btn.AddComponent(new EventRecorder { Journal = s.Journal });
        var icon = s.Box("Icon", Vector2.Zero, new Vector2(10, 10), btn);
        var data = new PointerEventData(s.Events);

        // Execute looks at the given object alone, and the icon has no handler. ExecuteHierarchy
        // climbs to the button and returns the object that handled the call.
        Assert.False(ExecuteEvents.Execute(icon, data, ExecuteEvents.PointerClick));
        Assert.Same(btn, ExecuteEvents.ExecuteHierarchy(icon, data, ExecuteEvents.PointerClick));
        Assert.Equal(new[] { "Btn.Click" }, s.Journal);
    }

    [Fact]
    public void Wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        var s = new PointerScene();
        var list = s.Box("List", Vector2.Zero, new Vector2(300, 300));
        var recorder = list.AddComponent(new DragRecorder()) as DragRecorder;
        s.Box("Row", Vector2.Zero, new Vector2(100, 20), list);

        // The scroll event below is given no position, so this move is what puts the pointer over
        // the row.
        s.Move(Vector2.Zero);
        s.Send(new InputEvent(InputEventKind.Scroll, ScrollDelta: 2));

        // The row has no scroll handler, so the event climbs to the list.
        Assert.Equal(new[] { "List.Scroll2" }, recorder!.Journal);
    }
}
