/*
 * Drives a button with simulated pointer input and checks which handlers run and how its graphic
 * looks. Scene builds a root carrying the handler target and a child carrying the graphic and the
 * button; tests then move, press, release or tap at given points. Handlers append to the target's
 * Calls list, which shows both the arguments received and the order. Visual tests read the tint or
 * override sprite straight after each step, so state changes must apply at once.
 */
using System.Numerics;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Tests.Events;

namespace Tavessa.Engine.Tests.Controls;

public class ButtonTests
{
    private static (PointerScene s, Button button, FakeGraphic graphic, HandlerTarget target) Scene(string name)
    {
        var s = new PointerScene();
        var target = s.Root.AddComponent<HandlerTarget>();
        var go = new GameObject(name, s.Root.Transform);
        // Taps at zero land on the button, while a pointer at x = 300 is well outside its 100 by
        // 60 area.
        go.Transform.SizeDelta = new Vector2(100, 60);
        var graphic = go.AddComponent<FakeGraphic>();
        var button = go.AddComponent<Button>();
        return (s, button, graphic, target);
    }

    /// <summary>
    /// Each row is a method, the constant given and the text the handler should record. Numbers
    /// convert to the parameter's type, such as long -1 to int, and JSON values count as the number
    /// or string they hold.
    /// </summary>
    public static TheoryData<string, object?, string> Arguments => new()
    {
        { "Btn_Go", null, "Go" },
        { "Btn_Int", 3, "Int 3" },
        { "Btn_Int", -1L, "Int -1" },
        { "Btn_Float", 0.5, "Float 0.5" },
        { "Btn_String", "7", "String 7" },
        { "Btn_Bool", true, "Bool True" },
        { "Btn_Float", 2, "Float 2" }, // an int fits a float parameter
        { "Btn_Wide", 1.5f, "Double 1.5" },
        { "Btn_Int", System.Text.Json.JsonDocument.Parse("3").RootElement, "Int 3" },
        { "Btn_String", System.Text.Json.JsonDocument.Parse("\"-1\"").RootElement, "String -1" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void A_tap_invokes_the_persistent_call_with_its_constant(string method, object? arg, string expected)
    {
        var (s, button, _, target) = Scene("Btn_Args");
        button.OnClick.AddPersistentCall(target, method, PersistentArgument.FromValue(arg));
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { expected }, target.Calls);
    }

    /// <summary>
    /// Binding needs a public method whose parameter fits the constant: text does not turn into an
    /// int, and a surplus argument is not dropped.
    /// </summary>
    [Theory]
    [InlineData("Btn_Nope", null, "no public method 'Btn_Nope' taking no argument")]
    [InlineData("Btn_Int", "x", "no public method 'Btn_Int' taking string \"x\"")]
    [InlineData("Btn_Go", 1, "no public method 'Btn_Go' taking int 1")]
    [InlineData("Btn_Private", null, "no public method 'Btn_Private'")]
    public void A_call_that_binds_to_nothing_logs_the_object_and_the_other_calls_still_run(string method, object? arg, string expected)
    {
        // The method name is part of the object name, so each row has its own log marker.
        var (s, button, _, target) = Scene("Btn_Missing" + method);
        using var log = new LogCapture("Btn_Missing" + method);
        button.OnClick.AddPersistentCall(target, method, PersistentArgument.FromValue(arg));
        // A call that throws comes second, so the listener's entry proves that neither kind of
        // failure stops the rest.
        button.OnClick.AddPersistentCall(target, "Btn_Throw");
        button.OnClick.AddListener(() => target.Calls.Add("listener"));

        s.Tap(Vector2.Zero);

        Assert.Equal(new[] { "listener" }, target.Calls);
        var errors = log.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("UIRoot/Btn_Missing" + method, errors[0]);
        Assert.Contains(expected, errors[0]);
        Assert.Contains("handler broke", errors[1]);
    }

    [Fact]
    public void Persistent_calls_run_before_listeners_and_nothing_runs_while_not_interactable()
    {
        var (s, button, _, target) = Scene("Btn_Order");
        // The listener is added first on purpose: the expected order comes from the kind of call,
        // not from when it was added.
        button.OnClick.AddListener(() => target.Calls.Add("listener"));
        button.OnClick.AddPersistentCall(target, "Btn_Go");
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "Go", "listener" }, target.Calls);

        target.Calls.Clear();
        button.Interactable = false;
        s.Tap(Vector2.Zero);
        Assert.Empty(target.Calls);
    }

    [Fact]
    public void Colour_tint_follows_hover_press_release_and_disabling()
    {
        var (s, button, graphic, _) = Scene("Btn_Tint");
        // The colours are, in order, normal, hovered, pressed and disabled, as the steps below
        // show.
        var c = new ColorBlock(Color.White, Color.Green, Color.Red, Color.Black);
        button.Colors = c;

        s.Move(Vector2.Zero);
        Assert.Equal(Color.Green, graphic.TintColor);
        s.Down(Vector2.Zero);
        Assert.Equal(Color.Red, graphic.TintColor);
        s.Up(Vector2.Zero);
        // The pointer is still over the button after release, so the tint returns to hover, not to
        // normal.
        Assert.Equal(Color.Green, graphic.TintColor);
        s.Move(new Vector2(300, 0));
        Assert.Equal(Color.White, graphic.TintColor);
        button.Interactable = false;
        // Disabling repaints at once, without waiting for another pointer event.
        Assert.Equal(Color.Black, graphic.TintColor);
    }

    [Fact]
    public void Sprite_swap_shows_the_pressed_picture_and_a_new_one_set_while_held()
    {
        var (s, button, graphic, _) = Scene("Btn_Sound");
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState(PressedSprite: "sound_on_pressed");

        s.Move(Vector2.Zero);
        s.Down(Vector2.Zero);
        Assert.Equal("sound_on_pressed", graphic.OverrideSprite);
        // Replacing the sprite state during a press must refresh the picture at once, not at the
        // next press.
        button.SpriteState = new SpriteState(PressedSprite: "sound_off_pressed");
        Assert.Equal("sound_off_pressed", graphic.OverrideSprite);
        s.Up(Vector2.Zero);
        // Null means no override, so the graphic shows its own sprite again.
        Assert.Null(graphic.OverrideSprite);
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_unpressed()
    {
        var (s, button, graphic, _) = Scene("Btn_Hide");
        button.Colors = new ColorBlock(Color.White, Color.Green, Color.Red, Color.Black);
        s.Move(Vector2.Zero);
        s.Down(Vector2.Zero);
        // The release arrives while the object is inactive, so hiding or showing it must clear the
        // pressed state. It comes back as Normal, not hovered, although the pointer has not moved.
        button.GameObject.SetActive(false);
        s.Up(Vector2.Zero);
        button.GameObject.SetActive(true);
        Assert.Equal(ButtonVisualState.Normal, button.CurrentState);
        Assert.Equal(Color.White, graphic.TintColor);
    }
}
