/*
 * Compares DrawListRenderer's partial updates with full redraws of the same scene on the graphics
 * device shared through GraphicsFixture. Build turns a State into a draw list, so a test describes
 * a change as two States and renders them in turn on one renderer. The expected picture comes from
 * a second renderer with AlwaysWhole set, which is given only the last list. The first tests read
 * the kept frame; the later ones also present it and read the back buffer, where earlier presents
 * decide what still has to be copied.
 */
using System.Numerics;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Tests.Rendering;

/// <summary>
/// The kept frame against a whole redraw, on a real device: a frame updated from one list to the next
/// must come out pixel for pixel as the last list drawn from scratch.
/// </summary>
[Collection("graphics")]
public class KeptFrameTests
{
    /// <summary>
    /// The same size as Canvas, so in tests that render at this size one canvas unit is one pixel
    /// and State values can be read as pixels.
    /// </summary>
    private const int Width = 400, Height = 250;
    private static readonly Vector2 Canvas = new(400, 250);
    private readonly GraphicsFixture _graphics;

    public KeptFrameTests(GraphicsFixture graphics) => _graphics = graphics;

    /// <summary>
    /// Alpha is 1 everywhere, so this texture can serve as the opaque background and panel; the
    /// gradients and diagonal stripes make a misplaced copy show up.
    /// </summary>
    private static readonly Texture Stripes = Painted("stripes", 32, 32, (x, y) => new Color(x / 31f, y / 31f, (x + y) % 8 < 4 ? 1f : 0.2f, 1f));
    /// <summary>
    /// Alpha falls with distance from the centre: about 0.96 at pixel (19, 19), and at the corner
    /// 27.6 / 20 gives 1.38, so 1 - d is clamped to 0. No pixel is fully opaque, so whatever lies
    /// beneath has to be redrawn correctly too.
    /// </summary>
    private static readonly Texture Blob = Painted("blob", 40, 40, (x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x, y), new Vector2(19.5f, 19.5f)) / 20f;
        return new Color(1f, 0.6f, 0.2f, Math.Clamp(1f - d, 0f, 1f));
    });

    private static Texture Painted(string name, int w, int h, Func<int, int, Color> colour)
    {
        var t = Texture.CreateWritable(name, w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) t.SetPixel(x, y, colour(x, y));
        t.Apply();
        return t;
    }

    /// <summary>One scene in a few states: a background, a translucent light, a sprite, an opaque panel, a masked strip and a text.</summary>
    public sealed record State(float SpriteX = -120, float LightAlpha = 0.5f, bool Panel = false, bool Extra = false, float ClipWidth = 120,
        float Turn = 0, string Words = "Tavessa", Color? Back = null);

    /// <summary>
    /// Later items cover earlier ones, so the order matters. The panel spans x -190 to -20 and y
    /// -60 to 110: it hides the unturned sprite at -120 or -100 completely, but the light only up
    /// to x -20, so a light change still shows to the right of it.
    /// </summary>
    private static DrawList Build(State s)
    {
        var list = new DrawList { CanvasSize = Canvas, ClearColor = s.Back ?? new Color(0.1f, 0.1f, 0.2f) };
        list.AddRect(Stripes, new Rect(-200, -125, 400, 250), Color.White);
        list.AddRect(Blob, new Rect(-60, -80, 200, 160), Color.White.WithAlpha(s.LightAlpha));
        var c = MathF.Cos(s.Turn);
        var sn = MathF.Sin(s.Turn);
        // Rotates a corner about the sprite's centre (SpriteX, 20). With Turn 0 the quad is
        // upright and reaches 30 units to each side, x -150 to -90 by default.
        Vector2 Turned(float x, float y) => new Vector2(s.SpriteX + x * c - y * sn, 20 + x * sn + y * c);
        list.AddQuad(Blob, Turned(-30, 30), Turned(30, 30), Turned(30, -30), Turned(-30, -30),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1), new Color(0.5f, 1f, 1f, 0.9f));
        if (s.Extra) list.AddRect(null, new Rect(10, 40, 30, 30), new Color(0.9f, 0.2f, 0.3f, 0.6f));
        // The strip runs from x 0 to 200 but shows only inside the clip, 40 to 160 by default. A
        // ClipWidth of 170 uncovers 160 to 200 without any change to the strip's own command.
        list.PushClip(new Rect(40, -100, s.ClipWidth, 60));
        list.AddRect(Stripes, new Rect(0, -110, 200, 80), new Color(1f, 1f, 1f, 0.8f));
        list.PopClip();
        if (s.Panel) list.AddRect(Stripes, new Rect(-190, -60, 170, 170), Color.White);
        if (Font != null)
            list.AddText(new TextRun
            {
                Text = s.Words, Font = Font, Size = 28, Color = Color.White, Origin = Vector2.Zero,
                LocalToWorld = Matrix4x4.CreateTranslation(-150, -110, 0),
            });
        return list;
    }

    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>
    /// Null where the font file is absent; Build then leaves the text out, and a State that differs
    /// only in Words gives the same picture.
    /// </summary>
    private static readonly FontAsset? Font = File.Exists(FontPath) ? new FontAsset("DejaVuSans", File.ReadAllBytes(FontPath)) : null;

    public static TheoryData<string, State, State> Changes => new()
    {
        { "a sprite moves over the light", new State(), new State(SpriteX: -40) },
        { "a sprite moves less than a pixel (held back, then drawn for the read)", new State(), new State(SpriteX: -119.7f) },
        { "a sprite turns", new State(), new State(Turn: 0.4f) },
        { "the light fades a little", new State(), new State(LightAlpha: 0.49f) },
        { "the light fades a lot", new State(), new State(LightAlpha: 0.1f) },
        { "something appears between others", new State(), new State(Extra: true) },
        { "something goes", new State(Extra: true), new State() },
        { "the mask widens", new State(), new State(ClipWidth: 170) },
        { "the text changes", new State(), new State(Words: "Tavessa!") },
        { "changes under an opaque panel", new State(Panel: true), new State(Panel: true, SpriteX: -100, LightAlpha: 0.2f) },
        { "the panel goes after changes under it", new State(Panel: true, SpriteX: -100), new State(SpriteX: -90) },
        { "the clear colour changes", new State(), new State(Back: new Color(0.3f, 0f, 0f)) },
    };

    /// <summary>
    /// Both pictures are compared byte for byte, alpha included, so a partial update may not be off
    /// by even one level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_updated_from_one_list_to_the_next_equals_the_next_drawn_whole(string change, State before, State after)
    {
        using var kept = new DrawListRenderer(_graphics.Device);
        kept.Render(Build(before), Width, Height);
        kept.Render(Build(after), Width, Height);
        var updated = kept.ReadFrame()!.Value.Pixels;

        using var whole = new DrawListRenderer(_graphics.Device) { AlwaysWhole = true };
        whole.Render(Build(after), Width, Height);
        var expected = whole.ReadFrame()!.Value.Pixels;

        Assert.True(expected.AsSpan().SequenceEqual(updated), $"{change}: {Differences(expected, updated)}");
    }

    /// <summary>
    /// Each step moves the sprite 0.3 pixels and fades the light by 0.002, about half of one 8-bit
    /// level, so a step may be too small to draw at once. Together they make 12 pixels and 0.08 of
    /// alpha, which must not be lost. The expected state uses the same arithmetic as the last step,
    /// to land on the same values.
    /// </summary>
    [Fact]
    public void Many_small_steps_add_up_to_the_same_picture_as_the_last_step_drawn_whole()
    {
        using var kept = new DrawListRenderer(_graphics.Device);
        for (var i = 0; i <= 40; i++) kept.Render(Build(new State(SpriteX: -120 + i * 0.3f, LightAlpha: 0.5f - i * 0.002f)), Width, Height);
        var updated = kept.ReadFrame()!.Value.Pixels;

        using var whole = new DrawListRenderer(_graphics.Device) { AlwaysWhole = true };
        whole.Render(Build(new State(SpriteX: -120 + 40 * 0.3f, LightAlpha: 0.5f - 40 * 0.002f)), Width, Height);
        Assert.True(whole.ReadFrame()!.Value.Pixels.AsSpan().SequenceEqual(updated), Differences(whole.ReadFrame()!.Value.Pixels, updated));
    }

    [Fact]
    public void A_list_that_changes_nothing_draws_nothing_and_a_change_draws_only_around_it()
    {
        using var kept = new DrawListRenderer(_graphics.Device);
        Assert.True(kept.Render(Build(new State()), Width, Height));
        Assert.False(kept.Render(Build(new State()), Width, Height));
        Assert.True(kept.Render(Build(new State(Extra: true)), Width, Height));
        // The new square is 30 by 30 pixels; the upper bound leaves a margin of 5 pixels on each
        // side.
        Assert.InRange(kept.LastDrawnPixels, 30 * 30, 40 * 40);
    }

    /// <summary>
    /// Boxes that are not redrawn must still hold the earlier picture, which relies on
    /// GraphicsFixture asking for PreserveContents. Each state differs from the one before, even
    /// without a font, because the last one also removes the extra square.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_buffer_updated_box_by_box_shows_the_frame_and_only_the_changed_boxes_are_shown(bool damageToBackBuffer)
    {
        var pp = _graphics.Device.PresentationParameters;
        var (w, h) = (pp.BackBufferWidth, pp.BackBufferHeight);
        var whole = new[] { new PixelBox(0, 0, w, h) };
        // Changed boxes copied from the frame target, or drawn straight into the back buffer.
        using var kept = new DrawListRenderer(_graphics.Device) { DamageToBackBuffer = damageToBackBuffer };
        kept.Render(Build(new State()), w, h);
        Assert.Equal(whole, kept.PresentPartial());
        foreach (var state in new[] { new State(SpriteX: -40), new State(SpriteX: -40, Extra: true), new State(SpriteX: -40, Words: "Tavessa!") })
        {
            Assert.True(kept.Render(Build(state), w, h));
            var boxes = kept.PresentPartial();
            // At least one pixel and at most half the window: a fallback to a full copy would give
            // the right picture but fail here.
            Assert.InRange(boxes.Sum(b => (long)b.Width * b.Height), 1, w * h / 2);
            var back = new byte[w * h * 4];
            _graphics.Device.GetBackBufferData(back);
            var frame = kept.ReadFrame()!.Value.Pixels;
            var differ = Enumerable.Range(0, w * h).Count(i => back[4 * i] != frame[4 * i] || back[4 * i + 1] != frame[4 * i + 1] || back[4 * i + 2] != frame[4 * i + 2]);
            Assert.True(differ == 0, $"{state}: {differ} pixels of the back buffer differ from the frame");
        }
        // Shown again with nothing changed: the whole window, nothing to copy.
        Assert.Equal(whole, kept.PresentPartial(showAll: true));
        // A swap leaves the back buffer undefined: the next partial present copies it all.
        kept.Present();
        kept.Render(Build(new State()), w, h);
        Assert.Equal(whole, kept.PresentPartial());
    }

    [Fact]
    public void Whole_frames_drawn_straight_to_the_back_buffer_show_and_read_as_drawn_through_the_frame()
    {
        var pp = _graphics.Device.PresentationParameters;
        var (w, h) = (pp.BackBufferWidth, pp.BackBufferHeight);
        byte[] Expected(State state)
        {
            using var whole = new DrawListRenderer(_graphics.Device) { AlwaysWhole = true };
            whole.Render(Build(state), w, h);
            return whole.ReadFrame()!.Value.Pixels;
        }
        byte[] Shown(DrawListRenderer renderer)
        {
            renderer.Present();
            var back = new byte[w * h * 4];
            _graphics.Device.GetBackBufferData(back);
            // Sets the alpha read from the back buffer to 255, so the comparison with the opaque
            // expected frame depends on colour alone.
            for (var i = 3; i < back.Length; i += 4) back[i] = 255;
            return back;
        }

        using var direct = new DrawListRenderer(_graphics.Device) { WholeFramesToBackBuffer = true };
        // The first frame is whole (straight to the screen), a sprite's move a part (into the frame, then copied),
        // a new clear colour whole again; a read (which brings the frame up to date) and the screen see the same picture.
        foreach (var (state, read) in new[] { (new State(), true), (new State(SpriteX: -40), true), (new State(Back: new Color(0.3f, 0f, 0f)), false),
                     (new State(Back: new Color(0.3f, 0f, 0f), SpriteX: 0), false), (new State(Back: new Color(0.3f, 0f, 0f), Extra: true), true) })
        {
            direct.Render(Build(state), w, h);
            var expected = Expected(state);
            // Reading is skipped for the third and fourth states, so the part drawn after an
            // unread whole frame has to come out right without a read having brought the frame up
            // to date first.
            if (read) Assert.True(expected.AsSpan().SequenceEqual(direct.ReadFrame()!.Value.Pixels), $"{state} read");
            Assert.True(expected.AsSpan().SequenceEqual(Shown(direct)), $"{state} shown");
        }
    }

    /// <summary>
    /// Compares red, green and blue only, and turns the byte offset into a position using Width, so
    /// it suits frames of that width: offset 3220 is pixel 805, at (5, 2). Callers build the
    /// message before the assert runs, so "same" is the normal result of a passing test.
    /// </summary>
    private static string Differences(byte[] expected, byte[] actual)
    {
        var count = 0;
        var first = -1;
        for (var i = 0; i < expected.Length; i += 4)
            if (expected[i] != actual[i] || expected[i + 1] != actual[i + 1] || expected[i + 2] != actual[i + 2])
            {
                count++;
                if (first < 0) first = i / 4;
            }
        return count == 0 ? "same" : $"{count} pixels differ, the first at ({first % Width}, {first / Width})";
    }
}
