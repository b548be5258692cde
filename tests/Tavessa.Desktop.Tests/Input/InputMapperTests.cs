/*
 * Checks how InputMapper turns mouse and keyboard states into the engine's input events. Each Poll
 * compares the given state with the one from the poll before and returns the differences, so the
 * order of polls within a test matters. Typed characters come in separately through OnTextInput
 * and are handed out by the next Poll. Positions go from window pixels, y down, to screen pixels,
 * y up, by way of the canvas viewport.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Tavessa.Desktop.Input;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Tests.Input;

public class InputMapperTests
{
    /// <summary>
    /// The wheel value is a running total, as MonoGame reports it, not the step since the last
    /// state.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool left = false, bool right = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released,
            right ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// Window, screen and canvas have the same size here, so there are no bars and no scaling: only
    /// y is turned over, and window y 100 becomes 640 - 100 = 540.
    /// </summary>
    private static readonly ScreenSpace Screen = new() { ScreenSize = new Vector2(1136, 640), ScaleFactor = 1f };
    private static readonly CanvasViewport Exact = CanvasViewport.Fit(1136, 640, new Vector2(1136, 640));

    [Fact]
    public void Window_pixels_become_screen_pixels_with_y_up()
    {
        Assert.Equal(new Vector2(100, 540), InputMapper.ToScreen(new Vector2(100, 100), Exact, Screen));
    }

    [Fact]
    public void Through_a_letterbox_the_engine_converts_back_to_the_canvas_point_under_the_mouse()
    {
        // A 2000x640 window shows a 1136x640 canvas with bars of 432 pixels at each side.
        var viewport = CanvasViewport.Fit(2000, 640, new Vector2(1136, 640));
        var screen = new ScreenSpace { ScreenSize = new Vector2(2000, 640), ScaleFactor = 1f };
        var window = new Vector2(432 + 100, 40);
        var onCanvas = screen.ScreenToCanvas(InputMapper.ToScreen(window, viewport, screen));
        Assert.Equal(viewport.PixelToCanvas(window), onCanvas);
        // The canvas has its origin in the middle: 100 pixels in from its left edge is 100 - 568 =
        // -468, and 40 down from the top is 320 - 40 = 280.
        Assert.Equal(new Vector2(-468, 280), onCanvas);
    }

    [Fact]
    public void News_is_typed_text_or_any_change_of_mouse_or_keys_since_the_last_poll()
    {
        var mapper = new InputMapper();
        var keys = new KeyboardState();
        // Before the first poll there is nothing to compare with, so even an idle state is news.
        Assert.True(mapper.HasNews(Mouse(10, 10), keys, true));
        mapper.Poll(Mouse(10, 10), keys, true, Exact, Screen);
        // HasNews only looks: each call below is still compared with the state of the one Poll
        // above.
        Assert.False(mapper.HasNews(Mouse(10, 10), keys, true));
        Assert.True(mapper.HasNews(Mouse(11, 10), keys, true));
        Assert.True(mapper.HasNews(Mouse(10, 10, left: true), keys, true));
        Assert.True(mapper.HasNews(Mouse(10, 10, wheel: 120), keys, true));
        Assert.True(mapper.HasNews(Mouse(10, 10), new KeyboardState(Keys.A), true));
        // Buttons held in an inactive window are not seen, as Poll does not see them.
        Assert.False(mapper.HasNews(Mouse(10, 10, left: true), keys, false));
        mapper.OnTextInput('a');
        Assert.True(mapper.HasNews(Mouse(10, 10), keys, true));
    }

    [Fact]
    public void Presses_releases_moves_and_the_wheel_come_out_in_order()
    {
        var mapper = new InputMapper();
        // The first poll reports the pointer's position as a move, though nothing came before it.
        var first = mapper.Poll(Mouse(10, 10), default, true, Exact, Screen);
        Assert.Equal(new[] { InputEventKind.PointerMove }, first.Select(e => e.Kind));

        var press = mapper.Poll(Mouse(10, 10, left: true), default, true, Exact, Screen);
        Assert.Equal(InputEvent.Down(new Vector2(10, 630), 0), Assert.Single(press));

        // The left button is still held and is not reported again; the new press is button 1, the
        // right one. A wheel notch counts 120, so 240 gives a scroll of 2.
        var drag = mapper.Poll(Mouse(30, 10, left: true, right: true, wheel: 240), default, true, Exact, Screen);
        Assert.Equal(new[] { InputEventKind.PointerMove, InputEventKind.PointerDown, InputEventKind.Scroll }, drag.Select(e => e.Kind));
        Assert.Equal(1, drag[1].Button);
        Assert.Equal(2f, drag[2].ScrollDelta);

        var release = mapper.Poll(Mouse(30, 10), default, true, Exact, Screen);
        // The wheel total also falls from 240 to 0 in this poll, so the releases are picked out by
        // kind.
        Assert.Equal(new[] { 0, 1 }, release.Where(e => e.Kind == InputEventKind.PointerUp).Select(e => e.Button));
    }

    [Fact]
    public void Keys_are_named_once_when_pressed_and_once_when_released()
    {
        var mapper = new InputMapper();
        var down = mapper.Poll(Mouse(0, 0), new KeyboardState(Keys.Escape, Keys.D5), true, Exact, Screen);
        Assert.Equal(new[] { "Escape", "5" }, down.Where(e => e.Kind == InputEventKind.KeyDown).Select(e => e.Key));
        // Held keys are not repeated: the same state a second time gives no events at all.
        Assert.Empty(mapper.Poll(Mouse(0, 0), new KeyboardState(Keys.Escape, Keys.D5), true, Exact, Screen));
        var up = mapper.Poll(Mouse(0, 0), new KeyboardState(Keys.D5), true, Exact, Screen);
        Assert.Equal(InputEvent.KeyRelease("Escape"), Assert.Single(up));
    }

    [Fact]
    public void Losing_focus_releases_everything_held()
    {
        var mapper = new InputMapper();
        mapper.Poll(Mouse(5, 5, left: true), new KeyboardState(Keys.Space), true, Exact, Screen);
        // The same button and key are still down; only the active flag has changed, and that alone
        // must release them, or they would stay held in the game.
        var lost = mapper.Poll(Mouse(5, 5, left: true), new KeyboardState(Keys.Space), false, Exact, Screen);
        Assert.Contains(lost, e => e.Kind == InputEventKind.PointerUp && e.Button == 0);
        Assert.Contains(InputEvent.KeyRelease("Space"), lost);
        // Coming back with the button still down counts as a new press.
        var back = mapper.Poll(Mouse(5, 5, left: true), default, true, Exact, Screen);
        Assert.Contains(back, e => e.Kind == InputEventKind.PointerDown);
    }

    [Fact]
    public void Typed_text_keeps_characters_and_whole_surrogate_pairs_but_not_control_characters()
    {
        var mapper = new InputMapper();
        // The emoji arrives as two chars, one call each, and must come out as one text; backspace
        // and carriage return are dropped.
        foreach (var c in "a\b\r你" + "\U0001F600") mapper.OnTextInput(c);
        mapper.OnTextInput('\uDC00'); // a stray low surrogate is dropped
        var typed = mapper.Poll(Mouse(0, 0), default, true, Exact, Screen).Where(e => e.Kind == InputEventKind.Text).Select(e => e.Text);
        Assert.Equal(new[] { "a", "你", "\U0001F600" }, typed);
    }

    /// <summary>
    /// The names differ from those of the Keys enum where needed: top-row and number-pad digits
    /// become the bare digit, and the right Alt key is plain Alt.
    /// </summary>
    [Theory]
    [InlineData(Keys.Back, "Backspace")]
    [InlineData(Keys.Enter, "Enter")]
    [InlineData(Keys.F11, "F11")]
    [InlineData(Keys.A, "A")]
    [InlineData(Keys.D0, "0")]
    [InlineData(Keys.NumPad7, "7")]
    [InlineData(Keys.RightAlt, "Alt")]
    public void Key_names_match_the_engine(Keys key, string name) => Assert.Equal(name, KeyNames.Of(key));
}
