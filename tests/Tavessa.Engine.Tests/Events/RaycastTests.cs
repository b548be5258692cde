/*
 * Checks which objects a screen point hits and in what order. Most tests start from the
 * overlapping layout of Build, change one thing in it and ask PointerScene.TopAt or the event
 * system for the hits; the rest build a scene with a single box. Each call builds its own world,
 * so changes made by one case do not reach another. Positions are canvas units from the centre
 * unless they are passed straight to the event system.
 */
using System.Numerics;
using Tavessa.Engine.Events;

namespace Tavessa.Engine.Tests.Events;

public class RaycastTests
{
    // Bg covers the screen; A (200x200) at the centre holds Child at (50, 0); B, a later sibling of A, also
    // sits at (50, 0); Mask at (300, 0) is 100 wide and holds Masked, which sticks out 40 units to the right.
    private static PointerScene Build()
    {
        var s = new PointerScene();
        s.Box("Bg", Vector2.Zero, new Vector2(1136, 640));
        var a = s.Box("A", Vector2.Zero, new Vector2(200, 200));
        s.Box("Child", new Vector2(50, 0), new Vector2(40, 40), a);
        s.Box("B", new Vector2(50, 0), new Vector2(100, 100));
        s.Box("Solo", new Vector2(-50, 0), new Vector2(20, 20), a);
        var mask = new GameObject("Mask", s.Root.Transform);
        mask.Transform.AnchoredPosition = new Vector2(300, 0);
        mask.AddComponent<ClipBox>();
        // The position is relative to Mask, so Masked is centred on x 340 and spans 290 to 390,
        // while Mask spans 250 to 350. That puts x 320 inside both and x 370 on Masked only.
        s.Box("Masked", new Vector2(40, 0), new Vector2(100, 100), mask);
        return s;
    }

    private static readonly Vector2 OnB = new(50, 0);

    [Theory]
    [InlineData("later sibling over earlier sibling and its child", 50, 0, "B")]
    [InlineData("child over parent", -50, 0, "Solo")]
    [InlineData("raycast flag off lets the tap through", 50, 0, "Child")]
    [InlineData("alpha 0 with the flag on still catches", 50, 0, "B")]
    [InlineData("inactive object and its children skipped", 50, 0, "Bg")]
    [InlineData("disabled target skipped", 50, 0, "Child")]
    [InlineData("inside the mask", 320, 0, "Masked")]
    [InlineData("outside the mask is clipped", 370, 0, "Bg")]
    [InlineData("disabled mask clips nothing", 370, 0, "Masked")]
    [InlineData("hidden root hits nothing", 0, 0, null)]
    public void Topmost_hit_follows_draw_order_flags_and_masks(string @case, float x, float y, string? expected)
    {
        var s = Build();
        var b = s.World.Find("UIRoot/B")!;
        // Labels without a case here test the layout as built. The strings must match the
        // InlineData labels exactly, or the change is silently not made.
        switch (@case)
        {
            case "raycast flag off lets the tap through": b.GetComponent<HitBox>()!.RaycastTarget = false; break;
            case "alpha 0 with the flag on still catches": b.GetComponent<HitBox>()!.Alpha = 0; break;
            // B has to go as well, since it would otherwise catch the point at (50, 0). With A
            // inactive too, Child drops out along with its parent and only Bg is left.
            case "inactive object and its children skipped": b.SetActive(false); s.World.Find("UIRoot/A")!.SetActive(false); break;
            case "disabled target skipped": b.GetComponent<HitBox>()!.Enabled = false; break;
            case "disabled mask clips nothing": s.World.Find("UIRoot/Mask")!.GetComponent<ClipBox>()!.Enabled = false; break;
            case "hidden root hits nothing": s.Root.SetActive(false); break;
        }
        Assert.Equal(expected, s.TopAt(new Vector2(x, y)));
    }

    [Fact]
    public void Object_waiting_to_be_destroyed_is_skipped_within_the_frame()
    {
        var s = Build();
        // The starting value tells a callback that did not run apart from a raycast that hit
        // nothing, which gives null.
        string? seen = "unset";
        s.World.Tick(0, w =>
        {
            GameObject.Destroy(w.Find("UIRoot/A"));
            seen = s.TopAt(new Vector2(-50, 0)); // Solo is under A: the pending destroy covers the subtree
        });
        Assert.Equal("Bg", seen);
    }

    [Fact]
    public void All_hits_come_topmost_first_with_depth_decreasing()
    {
        var s = Build();
        var hits = new List<RaycastResult>();
        s.Events.RaycastAll(s.Screen(OnB), hits);
        Assert.Equal(new[] { "B", "Child", "A", "Bg" }, hits.Select(h => h.GameObject!.Name));
        // Pairs each hit with the next one, so four hits give three comparisons. Two equal depths
        // would fail.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Depth > p.Second.Depth));
    }

    [Fact]
    public void Pointer_over_ui_is_false_where_nothing_catches_taps()
    {
        // Build is not used because its Bg would catch every point on the screen. The root has no
        // hit box of its own.
        var s = new PointerScene();
        var box = s.Box("Box", Vector2.Zero, new Vector2(100, 100));
        Assert.True(s.Events.IsPointerOverUI(s.Screen(Vector2.Zero)));
        Assert.False(s.Events.IsPointerOverUI(s.Screen(new Vector2(200, 0))));
        box.GetComponent<HitBox>()!.RaycastTarget = false;
        Assert.False(s.Events.IsPointerOverUI(s.Screen(Vector2.Zero)));
    }

    [Fact]
    public void Scaled_canvas_maps_screen_pixels_onto_canvas_units()
    {
        var s = new PointerScene(scale: 2f);
        s.Box("Right", new Vector2(200, 0), new Vector2(100, 100));
        // Canvas x 200 is 400 pixels right of the screen centre at scale 2.
        Assert.True(s.Events.IsPointerOverUI(new Vector2(1136 + 400, 640)));
        // 200 pixels right of the centre is canvas x 100, short of the box, which spans 150 to
        // 250. Reading pixels as canvas units would wrongly hit it.
        Assert.False(s.Events.IsPointerOverUI(new Vector2(1136 + 200, 640)));
    }
}
