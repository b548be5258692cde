/*
 * Checks the two steps that decide which part of a frame is redrawn: comparing the commands of two
 * draw lists, and gathering the changed boxes into a few merged ones. List builds a small scene,
 * Damage records one list and compares the next with it through PixelsOf, and the last two tests
 * feed boxes straight to DamageRegions.
 */
using System.Numerics;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Tests.Rendering;

/// <summary>What counts as damage, with canvas units taken as pixels and solid quads as opaque.</summary>
public class FrameDiffTests
{
    /// <summary>
    /// The second box is the area the command hides completely. Only an untextured quad with full
    /// alpha gets one, so the white panel hides what lies under it and the half-transparent sprite
    /// does not.
    /// </summary>
    private static CommandPixels PixelsOf(DrawCommand c)
    {
        if (c.Kind == DrawCommandKind.PushClip)
            return new(new PixelBox((int)c.Clip.XMin, (int)c.Clip.YMin, (int)c.Clip.Width, (int)c.Clip.Height));
        var min = Vector2.Min(c.P0, c.P2);
        var max = Vector2.Max(c.P0, c.P2);
        var box = new PixelBox((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        return new(box, c.Texture == null && c.Tint.A >= 1f ? box : default);
    }

    private static DrawList List(float spriteX, float clipWidth, bool panel = true)
    {
        var list = new DrawList();
        list.PushClip(new Rect(0, 0, clipWidth, 100));
        list.AddRect(null, new Rect(spriteX, 10, 20, 20), new Color(1, 0, 0, 0.5f));
        list.PopClip();
        if (panel) list.AddRect(null, new Rect(0, 0, 100, 100), Color.White);
        return list;
    }

    private static DamageRegions Damage(DrawList before, DrawList after)
    {
        var shown = new List<DrawnCommand>();
        FrameDiff.Record(before.Commands, PixelsOf, shown);
        var damage = new DamageRegions();
        FrameDiff.Compute(shown, after.Commands, PixelsOf, 1f, holdBack: true, new List<DrawnCommand>(), damage);
        return damage;
    }

    [Fact]
    public void A_change_under_an_unchanged_opaque_picture_damages_nothing_unless_a_clip_around_it_changed_too()
    {
        // The sprite stays within the panel's 0 to 100 in both lists, so its move is hidden;
        // narrowing the clip from 100 to 80 counts as damage although the panel still covers that
        // area.
        Assert.True(Damage(List(10, 100), List(40, 100)).IsEmpty);
        Assert.False(Damage(List(10, 100), List(40, 80)).IsEmpty);
        // Without the panel: where the sprite was and where it is now.
        Assert.Equal(new[] { new PixelBox(10, 10, 20, 20), new PixelBox(40, 10, 20, 20) },
            Damage(List(10, 100, panel: false), List(40, 100, panel: false)).Boxes);
    }

    /// <summary>
    /// The corner-touching boxes fill 200 pixels of a 400-pixel union and stay apart; the
    /// overlapping pair fills its 15 by 10 union exactly and merges.
    /// </summary>
    [Theory]
    [InlineData("two far apart stay two", new[] { 0, 0, 10, 10, 200, 200, 10, 10 }, 2)]
    [InlineData("overlapping merge", new[] { 0, 0, 10, 10, 5, 0, 10, 10 }, 1)]
    [InlineData("one inside another", new[] { 0, 0, 50, 50, 10, 10, 5, 5 }, 1)]
    [InlineData("touching corners whose union is mostly empty stay two", new[] { 0, 0, 10, 10, 10, 10, 10, 10 }, 2)]
    public void Damage_boxes_merge_only_where_little_is_added(string why, int[] boxes, int expected)
    {
        var damage = new DamageRegions();
        for (var i = 0; i < boxes.Length; i += 4) damage.Add(new PixelBox(boxes[i], boxes[i + 1], boxes[i + 2], boxes[i + 3]));
        Assert.True(expected == damage.Boxes.Count, why);
    }

    [Fact]
    public void Many_boxes_are_merged_down_to_the_limit_and_still_cover_every_one()
    {
        var damage = new DamageRegions();
        var added = Enumerable.Range(0, 40).Select(i => new PixelBox(i * 50 % 1000, i * 37 % 600, 8, 8)).ToList();
        foreach (var box in added) damage.Add(box);
        Assert.InRange(damage.Boxes.Count, 1, DamageRegions.MaxBoxes);
        // Each added box must lie whole inside one remaining box; being covered by several
        // together is not enough.
        Assert.All(added, box => Assert.Contains(damage.Boxes, b => b.Intersect(box) == box));
    }
}
