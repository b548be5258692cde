/*
 * Checks the list of draw commands made from a UI tree: their order, clipping, tints, corner
 * positions and text runs. A test builds its objects with UiTree, calls Draw, and compares the
 * commands in sequence, often as short strings from Describe. Shade gives an image a red value
 * that serves as its name in those strings. Positions are in canvas units around the centre with y
 * upwards, while text origins stay in the local units of their rectangle. Two tests leave this
 * pattern: one reads a mask's clip rectangle directly, and one drives a UIRenderer itself to draw
 * the same world twice.
 */
using System.Numerics;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tests.Typography;
using Tavessa.Engine.UI;
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Tests.UI;

public class DrawListBuilderTests
{
    /// <summary>
    /// Reduces a command to its kind and one telling value, so that a whole list compares as
    /// strings. A kind other than quad, text or push is shown as "pop".
    /// </summary>
    private static string Describe(DrawCommand c) => c.Kind switch
    {
        DrawCommandKind.Quad => $"quad {c.Tint.R}",
        DrawCommandKind.Text => $"text {c.Text!.Text}",
        DrawCommandKind.PushClip => "push",
        _ => "pop",
    };

    /// <summary>
    /// The red channel identifies the image in the output of Describe, so images within one test
    /// need different values.
    /// </summary>
    private static Color Shade(float r) => new(r, 0, 0, 1);

    [Fact]
    public void Tree_draws_in_sibling_order_parents_first_skipping_hidden_and_disabled()
    {
        var ui = new UiTree();
        ui.AddImage("A", Vector2.Zero, new(10, 10), Shade(0.1f));
        var b = ui.AddImage("B", Vector2.Zero, new(10, 10), Shade(0.2f));
        ui.AddImage("B1", Vector2.Zero, new(10, 10), Shade(0.3f), b.GameObject);
        var hidden = ui.AddImage("C", Vector2.Zero, new(10, 10), Shade(0.4f));
        ui.AddImage("C1", Vector2.Zero, new(10, 10), Shade(0.5f), hidden.GameObject);
        // Deactivating the object also drops its child C1, whereas D below only has its image
        // component disabled.
        hidden.GameObject.SetActive(false);
        ui.AddImage("D", Vector2.Zero, new(10, 10), Shade(0.6f)).Enabled = false;
        var last = ui.AddImage("E", Vector2.Zero, new(10, 10), Shade(0.7f));
        // Moved to the front of its siblings, E is drawn first and so lies beneath the others,
        // although it was added last.
        last.Transform.SetSiblingIndex(0);

        Assert.Equal(new[] { "quad 0.7", "quad 0.1", "quad 0.2", "quad 0.3" }, ui.Draw().Commands.Select(Describe));
    }

    [Fact]
    public void Roots_without_a_canvas_are_not_drawn()
    {
        var ui = new UiTree();
        // This object belongs to the world but hangs under no canvas, so its image must not reach
        // the list.
        var stray = new GameObject("Stray", ui.World);
        stray.AddComponent<Image>();
        Assert.Empty(ui.Draw().Commands);
    }

    /// <summary>
    /// The image's own alpha joins the product: 1 * 0.5 * 0.8 = 0.4. The last two cases reach zero
    /// through the image and through the outer group.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.8f, 0.4f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Canvas_group_alphas_multiply_down_the_tree(float outer, float inner, float imageAlpha, float expected)
    {
        var ui = new UiTree();
        var a = ui.Add("A", Vector2.Zero, new(50, 50));
        a.AddComponent<CanvasGroup>().Alpha = outer;
        var b = ui.Add("B", Vector2.Zero, new(50, 50), a);
        b.AddComponent<CanvasGroup>().Alpha = inner;
        ui.AddImage("Img", Vector2.Zero, new(10, 10), Color.White.WithAlpha(imageAlpha), b);

        var quads = ui.Draw().Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();
        // At zero alpha no quad is emitted, rather than an invisible one.
        if (expected == 0) Assert.Empty(quads);
        else Assert.Equal(expected, Assert.Single(quads).Tint.A, 4);
    }

    [Fact]
    public void Mask_clips_its_descendants_and_nested_masks_push_in_turn()
    {
        var ui = new UiTree();
        var mask = ui.AddImage("Mask", new(100, 0), new(200, 100), Shade(0.1f));
        mask.GameObject.AddComponent<RectMask>();
        var inner = ui.AddImage("Inner", Vector2.Zero, new(50, 50), Shade(0.2f), mask.GameObject);
        inner.GameObject.AddComponent<RectMask>();
        ui.AddImage("Leaf", Vector2.Zero, new(10, 10), Shade(0.3f), inner.GameObject);
        ui.AddImage("After", Vector2.Zero, new(10, 10), Shade(0.4f));

        var list = ui.Draw();
        // A mask's own image is drawn before its push, so it is not cut by its own clip. Each pop
        // follows the mask's last descendant, which leaves "After" unclipped.
        Assert.Equal(new[] { "quad 0.1", "push", "quad 0.2", "push", "quad 0.3", "pop", "pop", "quad 0.4" },
            list.Commands.Select(Describe));
        // The mask is 200 by 100 around (100, 0), so it spans x from 0 to 200. The inner one is
        // centred on it, hence 75 to 125.
        Assert.Equal(new Rect(0, -50, 200, 100), list.Commands[1].Clip);
        Assert.Equal(new Rect(75, -25, 50, 50), list.Commands[3].Clip);
    }

    [Fact]
    public void Disabled_mask_clips_nothing()
    {
        var ui = new UiTree();
        var mask = ui.Add("Mask", Vector2.Zero, new(20, 20));
        mask.AddComponent<RectMask>().Enabled = false;
        ui.AddImage("Leaf", Vector2.Zero, new(10, 10), Shade(0.3f), mask);
        Assert.Equal(new[] { "quad 0.3" }, ui.Draw().Commands.Select(Describe));
    }

    [Fact]
    public void Rotated_mask_clips_to_the_bounds_of_its_corners()
    {
        var ui = new UiTree();
        var mask = ui.Add("Mask", Vector2.Zero, new(100, 20));
        mask.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The clip is an axis-aligned rectangle, so a mask of 100 by 20 turned by 90 degrees about
        // its centre gives 20 by 100, starting at x = -10.
        var clip = mask.AddComponent<RectMask>().CanvasClipRect;
        Assert.Equal(-10, clip.XMin, 3);
        Assert.Equal(20, clip.Width, 3);
        Assert.Equal(100, clip.Height, 3);
    }

    /// <summary>
    /// Turns about x or y are flattened by dropping depth, without perspective: 60 degrees about y
    /// halves the width, as cos 60 is 0.5. A corner keeps its index when it moves, so half a turn
    /// about y and a scale of -1 in x give the same mirrored order.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2[]> Turns => new()
    {
        // euler, scale -> expected top-left, top-right, bottom-right, bottom-left of a 100x50 rectangle
        { Vector3.Zero, Vector3.One, new Vector2[] { new(-50, 25), new(50, 25), new(50, -25), new(-50, -25) } },
        { new(0, 0, 90), Vector3.One, new Vector2[] { new(-25, -50), new(-25, 50), new(25, 50), new(25, -50) } },
        { new(0, 60, 0), Vector3.One, new Vector2[] { new(-25, 25), new(25, 25), new(25, -25), new(-25, -25) } },
        { new(60, 0, 0), Vector3.One, new Vector2[] { new(-50, 12.5f), new(50, 12.5f), new(50, -12.5f), new(-50, -12.5f) } },
        { new(0, 180, 0), Vector3.One, new Vector2[] { new(50, 25), new(-50, 25), new(-50, -25), new(50, -25) } },
        { Vector3.Zero, new(-1, 1, 1), new Vector2[] { new(50, 25), new(-50, 25), new(-50, -25), new(50, -25) } },
        { Vector3.Zero, new(2, 0.5f, 1), new Vector2[] { new(-100, 12.5f), new(100, 12.5f), new(100, -12.5f), new(-100, -12.5f) } },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Quad_corners_follow_3d_turns_as_a_flattened_card_and_mirror_with_negative_scale(Vector3 euler, Vector3 scale, Vector2[] expected)
    {
        var ui = new UiTree();
        var image = ui.AddImage("Card", Vector2.Zero, new(100, 50));
        image.Transform.LocalEulerAngles = euler;
        image.Transform.LocalScale = scale;
        var q = Assert.Single(ui.Draw().Commands);
        var actual = new[] { q.P0, q.P1, q.P2, q.P3 };
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 3);
            Assert.Equal(expected[i].Y, actual[i].Y, 3);
        }
    }

    [Fact]
    public void Outline_draws_four_shifted_copies_underneath_in_its_colour()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Icon", new(10, 20), new(10, 10), Color.White.WithAlpha(0.5f));
        var outline = image.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 1, 1);
        outline.EffectDistance = new Vector2(2, 3);

        var quads = ui.Draw().Commands;
        Assert.Equal(5, quads.Count);
        // P0 and P2 are opposite corners, so their mean is the centre of the quad.
        var centres = quads.Select(q => (q.P0 + q.P2) / 2).ToList();
        // The copies come in the order (+,+), (+,-), (-,+), (-,-) of the effect distance, and the
        // image itself comes last so that it covers them.
        Assert.Equal(new Vector2[] { new(12, 23), new(12, 17), new(8, 23), new(8, 17), new(10, 20) }, centres);
        // The copies take the effect colour, but their alpha is multiplied by the image's: 1 *
        // 0.5.
        Assert.All(quads.Take(4), q => Assert.Equal(new Color(0, 0, 1, 0.5f), q.Tint));
        Assert.Equal(Color.White.WithAlpha(0.5f), quads[4].Tint);

        outline.Enabled = false;
        Assert.Single(ui.Draw().Commands);
    }

    [Fact]
    public void Outline_on_a_text_shifts_its_runs_in_local_units()
    {
        var ui = new UiTree();
        var text = ui.Add("Label", Vector2.Zero, new(300, 50)).AddComponent<Tavessa.Engine.UI.Text>();
        text.Font = TestFonts.Latin;
        text.Content = "Hi";
        text.GameObject.AddComponent<Outline>().EffectDistance = new Vector2(1, 1);
        var runs = ui.Draw().Commands.Select(c => c.Text!).ToList();
        Assert.Equal(5, runs.Count);
        // Index 4 is the text itself, drawn last; index 0 is the (+,+) copy and index 3 the (-,-)
        // one.
        Assert.Equal(runs[4].Origin + new Vector2(1, 1), runs[0].Origin);
        Assert.Equal(runs[4].Origin - new Vector2(1, 1), runs[3].Origin);
    }

    [Fact]
    public void Text_emits_one_run_per_line_segment_in_the_rectangle_with_its_colour_and_tags()
    {
        var ui = new UiTree();
        var go = ui.Add("Label", new(100, 50), new(400, 200));
        go.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var text = go.AddComponent<Tavessa.Engine.UI.Text>();
        text.Font = TestFonts.Latin;
        text.FontSize = 20;
        text.Color = new Color(1, 1, 1, 0.8f);
        // The tag's colour carries its own alpha, 0x80 or 128 of 255. The colour change and the
        // line break split the content into three runs.
        text.Content = "one <color=#ff000080>two</color>\n<b>three</b>";

        var runs = ui.Draw().Commands.Select(c => c.Text!).ToList();
        Assert.Equal(new[] { "one ", "two", "three" }, runs.Select(r => r.Text));
        // The text's alpha times the group's: 0.8 * 0.5 = 0.4.
        Assert.Equal(new Color(1, 1, 1, 0.4f), runs[0].Color);
        Assert.Equal(1f, runs[1].Color.R);
        // A tag's alpha is multiplied with the text's and the group's instead of replacing them:
        // 0.502 * 0.8 * 0.5 is about 0.2.
        Assert.Equal(128 / 255f * 0.8f * 0.5f, runs[1].Color.A, 4);
        Assert.True(runs[2].Bold);
        // Local units of the rectangle (pivot at its centre): the first line starts at the left edge.
        Assert.Equal(-200, runs[0].Origin.X, 3);
        // The top edge is at 100, half the height, and the baseline lies one ascent below it. The
        // object's position (100, 50) does not show here, because it is carried by LocalToWorld.
        Assert.Equal(100 - TestFonts.Latin.Ascent * TestFonts.Latin.ScaleFor(20), runs[0].Origin.Y, 3);
        Assert.Equal(go.Transform.LocalToWorld, runs[0].LocalToWorld);
        Assert.Same(TestFonts.Latin.Source, runs[0].Font);
        var latin = TestFonts.Latin;
        // The raster size covers the span from ascent to descent, so it differs from the font size
        // of 20 by that span's ratio to the em.
        Assert.Equal(20f * (latin.Ascent - latin.Descent) / latin.UnitsPerEm, runs[0].RasterSize, 3);
    }

    /// <summary>
    /// A drawable that is neither image nor text. It can be told to throw, and does so before
    /// adding its rectangle, so a failed draw leaves nothing in the list.
    /// </summary>
    private sealed class Marker : Component, IDrawable
    {
        public int Calls;
        public bool Throw;
        public void Draw(DrawContext context)
        {
            Calls++;
            if (Throw) throw new InvalidOperationException("broken marker");
            context.List.AddRect(null, new Rect(0, 0, 1, 1), context.Tint(new Color(0.9f, 0, 0, 1)));
        }
    }

    [Fact]
    public void Other_drawables_take_their_place_in_tree_order_and_a_failing_one_is_logged_once()
    {
        var ui = new UiTree();
        ui.AddImage("A", Vector2.Zero, new(10, 10), Shade(0.1f));
        var marker = ui.Add("M", Vector2.Zero, new(10, 10)).AddComponent<Marker>();
        ui.AddImage("B", Vector2.Zero, new(10, 10), Shade(0.2f));
        Assert.Equal(new[] { "quad 0.1", "quad 0.9", "quad 0.2" }, ui.Draw().Commands.Select(Describe));

        var errors = new List<string>();
        // Sinks are registered on the static Log, so messages from tests running in parallel can
        // arrive here too: the text filter keeps those out, and the lock guards the list.
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error && message.Contains("broken marker")) lock (errors) errors.Add(message); }
        Log.AddSink(Sink);
        try
        {
            marker.Throw = true;
            // One renderer draws both frames, since the test expects the second failure of the
            // same drawable to go unlogged.
            var renderer = new UIRenderer();
            var list = new DrawList();
            renderer.Render(ui.World, list);
            renderer.Render(ui.World, list);
            // Holds two quads, not four, so a render starts the list afresh. The image after the
            // failing drawable is still drawn.
            Assert.Equal(new[] { "quad 0.1", "quad 0.2" }, list.Commands.Select(Describe));
        }
        finally { Log.RemoveSink(Sink); }
        Assert.Single(errors);
        Assert.Contains("M", errors[0]);
    }

    [Fact]
    public void Camera_offset_and_canvas_size_travel_with_the_list()
    {
        var ui = new UiTree(1920, 1080);
        var cameraObject = new GameObject("Camera", ui.World);
        ui.Canvas.WorldCamera = cameraObject.AddComponent<Tavessa.Engine.UI.Camera>();
        ui.Root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        cameraObject.Transform.LocalPosition = new Vector3(5, -3, 0);
        // The scaler takes effect only when layout runs, so this must come before Draw for the
        // canvas to be 640 high.
        LayoutSystem.Install(ui.World).Run(ui.World);

        var list = ui.Draw();
        Assert.Equal(new Vector2(5, -3), list.CameraOffset);
        Assert.Equal(640, list.CanvasSize.Y, 3);
    }
}
