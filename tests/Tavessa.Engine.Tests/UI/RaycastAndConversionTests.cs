/*
 * Checks which points hit a UI graphic and how screen pixels turn into local and world points. The
 * hit tests call HitTest with canvas coordinates measured from the centre, while the conversion
 * tests pass screen pixels measured from the corner, so (568, 320) is the middle of the default
 * 1136 x 640 screen. The expected numbers follow from the positions, sizes and turns given to
 * UiTree.
 */
using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.UI;

public class RaycastAndConversionTests
{
    [Fact]
    public void Invisible_graphic_still_catches_hits_while_its_flag_is_on()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Trigger", new(100, 0), new(50, 50), new Color(1, 1, 1, 0));
        // Centred at x = 100 and 50 wide, the image spans 75 to 125, so 110 hits and 130 misses.
        // Its alpha of 0 plays no part.
        Assert.True(image.HitTest(new Vector2(110, 10)));
        Assert.False(image.HitTest(new Vector2(130, 10)));
        Assert.True(image.RaycastTarget);
        image.RaycastTarget = false; // the flag is for the raycaster; the shape test stays geometric
        Assert.True(image.HitTest(new Vector2(110, 10)));
    }

    [Fact]
    public void Masks_and_groups_above_a_graphic_limit_its_hits()
    {
        var ui = new UiTree();
        var viewport = ui.Add("Viewport", Vector2.Zero, new(100, 100));
        var mask = viewport.AddComponent<RectMask>();
        // The slot covers y from 30 to 90 and the viewport from -50 to 50. They overlap from 30 to
        // 50, so 45 lies in both and 80 on the slot alone.
        var slot = ui.AddImage("Slot", new(0, 60), new(100, 60), parent: viewport);

        Assert.True(slot.HitTest(new Vector2(0, 45)));   // inside both
        Assert.False(slot.HitTest(new Vector2(0, 80)));  // on the slot, outside the viewport
        mask.Enabled = false;
        Assert.True(slot.HitTest(new Vector2(0, 80)));

        // The group sits on the parent, yet it blocks the child at a point that hit before.
        viewport.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.False(slot.HitTest(new Vector2(0, 45)));
    }

    [Fact]
    public void Rotated_graphic_is_hit_where_it_shows()
    {
        var ui = new UiTree();
        var bar = ui.AddImage("Bar", Vector2.Zero, new(100, 10));
        // After the quarter turn the bar covers x from -5 to 5 and y from -50 to 50.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(bar.HitTest(new Vector2(0, 40)));
        Assert.False(bar.HitTest(new Vector2(40, 0)));
    }

    [Theory]
    // screen pixel (1136x640 screen, scale 1) -> local point in a 200x100 rectangle at (100, 50) turned 90 degrees about z
    [InlineData(668, 320, 0, 0)]
    [InlineData(668, 340, 20, 0)]
    [InlineData(658, 320, 0, 10)]
    public void Screen_point_maps_into_a_rotated_rectangle(float sx, float sy, float lx, float ly)
    {
        var ui = new UiTree();
        // The centre lies at canvas (100, 0), which is pixel (668, 320). Pixel (668, 340) is 20
        // above it, and undoing the 90 degree turn makes that local (20, 0); pixel (658, 320) is
        // 10 to the left and becomes (0, 10).
        var rect = ui.Add("Dial", new(100, 0), new(200, 100)).Transform;
        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(sx, sy), null, out var local));
        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
    }

    [Fact]
    public void Edge_on_rectangle_has_no_point_under_the_pointer()
    {
        var ui = new UiTree();
        var rect = ui.Add("Card", Vector2.Zero, new(100, 100)).Transform;
        // Turned a quarter about y, the plane runs along the line of sight, so that line meets it
        // in no single point and the three queries must return false.
        rect.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(568, 320), null, out _));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(568, 320)));
        Assert.False(RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, new Vector2(568, 320), null, out _));

        // The cosine of 60 degrees is 0.5, so the half width of 50 shows as 25 pixels: 24 is
        // inside and 26 outside. A pixel offset of 20 is 40 along the rectangle.
        rect.LocalEulerAngles = new Vector3(0, 60, 0); // half as wide on screen
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(568 + 20, 320), null, out var local));
        Assert.Equal(40, local.X, 3);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(568 + 24, 320)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(568 + 26, 320)));
    }

    [Fact]
    public void Scale_factor_and_camera_offset_enter_every_conversion()
    {
        var ui = new UiTree(1920, 1080);
        ui.World.Screen.ScaleFactor = 2;
        var cameraObject = new GameObject("Camera", ui.World);
        var camera = cameraObject.AddComponent<Tavessa.Engine.UI.Camera>();
        cameraObject.Transform.LocalPosition = new Vector3(10, 0, 0);
        var rect = ui.Add("Box", new(50, 0), new(40, 40)).Transform;

        // The 80 pixels are divided by the scale factor 2 to give 40, and the camera's offset of
        // 10 is added, which lands on the box centre at x = 50.
        var screen = new Vector2(960 + 80, 540);           // 40 canvas units right of the centre
        Assert.Equal(new Vector3(50, 0, 0), camera.ScreenToWorldPoint(screen));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local));
        Assert.Equal(Vector2.Zero, local);
        // Without the camera its offset is missing, so the same pixel must not land on the box
        // centre.
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, null, out local) && local == Vector2.Zero);
        Assert.Equal(screen, RectTransformUtility.WorldToScreenPoint(ui.World, new Vector3(50, 0, 0), camera));
    }
}
