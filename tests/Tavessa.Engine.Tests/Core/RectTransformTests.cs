/*
 * Checks the layout maths of RectTransform: anchors, pivots, nested matrices, angles, mapping of
 * points onto a turned plane, and sibling order. Most tests hang a transform under the 1136x640
 * object made by Root, whose corners lie 568 and 320 from its centre, and the expected numbers
 * follow from those halves. No test ticks the world, so positions and sizes must be right as soon
 * as a property is set.
 */
using System.Numerics;
using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Core;

public class RectTransformTests
{
    private static RectTransform Root(World w, float width = 1136, float height = 640)
    {
        var root = new GameObject("root", w).Transform;
        root.SizeDelta = new Vector2(width, height);
        return root;
    }

    /// <summary>
    /// Position is the anchor point in the parent plus the anchored offset, and size is the anchor
    /// span plus the size delta. Anchored bottom left, the pivot lands at (-568, -320). Stretched
    /// over the parent, the size is 1136 - 20 by 640 - 40, so 1116 by 600. Anchored top right with
    /// offset -5, it is 568 - 5 and 320 - 5, so (563, 315).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPos, sizeDelta -> expected local position, expected size
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0, 0, 100, 50, -568, -320, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -40, 0, 0, 1116, 600)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5, -5, 30, 30, 563, 315, 30, 30)]
    public void Anchor_model_places_the_pivot(float amx, float amy, float aMx, float aMy, float px, float py,
        float ax, float ay, float sx, float sy, float lx, float ly, float w, float h)
    {
        var world = new World();
        var root = Root(world);
        var t = new GameObject("t", root).Transform;
        t.AnchorMin = new(amx, amy); t.AnchorMax = new(aMx, aMy); t.Pivot = new(px, py);
        t.AnchoredPosition = new(ax, ay); t.SizeDelta = new(sx, sy);
        Assert.Equal(new Vector2(lx, ly), new Vector2(t.LocalPosition.X, t.LocalPosition.Y));
        Assert.Equal(new Vector2(w, h), t.Size);
    }

    [Fact]
    public void Local_position_setter_inverts_the_anchor_model()
    {
        var world = new World();
        var t = new GameObject("t", Root(world)).Transform;
        t.AnchorMin = Vector2.Zero; t.AnchorMax = Vector2.Zero;
        t.LocalPosition = new Vector3(-500, -300, 0);
        // The anchor is the parent's corner at (-568, -320), so the offset is -500 + 568 = 68 and
        // -300 + 320 = 20.
        Assert.Equal(new Vector2(68, 20), t.AnchoredPosition);
    }

    [Fact]
    public void World_matrix_composes_scale_rotation_and_parents()
    {
        var world = new World();
        var root = Root(world);
        var a = new GameObject("a", root).Transform;
        a.AnchoredPosition = new(100, 0);
        a.LocalEulerAngles = new Vector3(0, 0, 90);
        a.LocalScale = new Vector3(2, 2, 1);
        var b = new GameObject("b", a).Transform;
        b.AnchoredPosition = new(10, 0);
        // The child's (10, 0) is scaled to (20, 0), turned by 90 degrees to (0, 20), then moved by
        // the parent's (100, 0) to (100, 20). The inverse must lead back to 10.
        var p = b.Position;
        Assert.Equal(100, p.X, 3);
        Assert.Equal(20, p.Y, 3);
        var back = a.InverseTransformPoint(p);
        Assert.Equal(10, back.X, 3);
    }

    [Fact]
    public void Euler_angles_are_kept_raw_and_read_wrapped()
    {
        var world = new World();
        var t = new GameObject("t", world).Transform;
        // The raw value keeps full turns and signs, while LocalEulerAngles brings them into one
        // turn: 370 reads as 10 and -90 as 270.
        t.LocalEulerRaw = new Vector3(0, 0, 370);
        Assert.Equal(370, t.LocalEulerRaw.Z);
        Assert.Equal(10, t.LocalEulerAngles.Z, 3);
        t.LocalEulerRaw = new Vector3(0, 0, -90);
        Assert.Equal(270, t.LocalEulerAngles.Z, 3);
        t.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        var q = t.LocalRotation;
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1 rather than the components.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(q, Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f))), 3);
    }

    [Fact]
    public void Plane_mapping_fails_edge_on_and_works_turned()
    {
        var world = new World();
        var t = new GameObject("t", Root(world)).Transform;
        t.LocalEulerAngles = new Vector3(0, 60, 0);
        Assert.True(t.WorldToLocalOnPlane(new Vector2(25, 0), out var local));
        // Turned 60 degrees about Y, the width shrinks by cos 60 = 0.5, so canvas x 25 is local x
        // 50. At 90 degrees the plane is seen edge-on and no single local point matches, so the
        // call returns false.
        Assert.Equal(50, local.X, 2);
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.False(t.WorldToLocalOnPlane(new Vector2(25, 0), out _));
    }

    [Fact]
    public void Sibling_order_and_find()
    {
        var world = new World();
        var root = Root(world);
        var a = new GameObject("a", root).Transform;
        var b = new GameObject("b", root).Transform;
        a.SetAsLastSibling();
        // Moving a to the end leaves b first; moving b to the end then puts a back at index 0.
        Assert.Equal(new[] { b, a }, root.Children);
        b.SetAsLastSibling();
        Assert.Equal(0, a.GetSiblingIndex());
        new GameObject("c", a);
        Assert.NotNull(root.Find("a/c"));
        Assert.Null(root.Find("b/c"));
    }
}
