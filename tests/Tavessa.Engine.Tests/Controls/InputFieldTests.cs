/*
 * Checks text entry by sending pointer taps and key events through a PointerScene to an
 * InputField. Build makes a fresh field for each test and collects the strings from ValueChanged
 * and EndEdit, so a test can compare both the final text and the sequence of notifications. Typing
 * takes effect only after a tap has focused the field, so the tests tap first, then type, then end
 * editing with a key or a tap elsewhere.
 */
using System.Numerics;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Tests.Events;

namespace Tavessa.Engine.Tests.Controls;

public class InputFieldTests
{
    private sealed record Field(PointerScene S, InputField Input, FakeLabel Label, GameObject Placeholder, GameObject Caret,
        List<string> Changes, List<string> Ends);

    // A gift-code field at the centre (300x60) with its label, placeholder and caret as children.
    private static Field Build(int limit = 0)
    {
        var s = new PointerScene();
        s.Box("Bg", Vector2.Zero, new Vector2(1136, 640));
        var go = s.Box("m_Input", Vector2.Zero, new Vector2(300, 60));
        var label = new GameObject("Text", go.Transform).AddComponent<FakeLabel>();
        var placeholder = new GameObject("Placeholder", go.Transform);
        var caret = new GameObject("Caret", go.Transform);
        var input = go.AddComponent<InputField>();
        input.TextComponent = label;
        input.Placeholder = placeholder;
        input.Caret = caret;
        // A limit of 0 does not cut the text; the tests that rely on the default type several
        // characters and keep them.
        input.CharacterLimit = limit;
        var changes = new List<string>();
        var ends = new List<string>();
        input.ValueChanged += changes.Add;
        input.EndEdit += ends.Add;
        s.Frame();
        return new Field(s, input, label, placeholder, caret, changes, ends);
    }

    private static void Type(PointerScene s, string text) => s.Send(InputEvent.Typed(text));
    private static void Key(PointerScene s, string key) => s.Send(InputEvent.KeyPress(key));

    /// <summary>
    /// A typed string raises one change however long it is: "AB", then "C", then Backspace give
    /// "AB", "ABC", "AB". The "Z" sent after Enter adds nothing to either list.
    /// </summary>
    [Fact]
    public void Click_focuses_typing_shows_in_the_label_and_enter_ends_editing()
    {
        var f = Build();
        Type(f.S, "LOST"); // not focused yet: ignored
        Assert.Equal("", f.Input.Text);
        Assert.True(f.Placeholder.ActiveSelf);

        f.S.Tap(Vector2.Zero);
        Assert.True(f.Input.IsFocused);
        Assert.Same(f.Input.GameObject, f.S.Events.Selected);
        Type(f.S, "AB");
        Type(f.S, "C");
        Key(f.S, "Backspace");
        Assert.Equal("AB", f.Label.Text);
        Assert.False(f.Placeholder.ActiveSelf);

        Key(f.S, "Enter");
        Assert.False(f.Input.IsFocused);
        Assert.Null(f.S.Events.Selected);
        Type(f.S, "Z");
        Assert.Equal("AB", f.Input.Text);
        Assert.Equal(new[] { "AB", "ABC", "AB" }, f.Changes);
        Assert.Equal(new[] { "AB" }, f.Ends);
    }

    [Fact]
    public void Character_limit_cuts_typing_and_assignment_and_counts_whole_characters()
    {
        var f = Build(limit: 4);
        f.S.Tap(Vector2.Zero);
        // The accented e, the emoji, A and B fill the limit of 4; the tab is dropped without using
        // a place, and C and D are cut. Three Backspaces then remove B, A and the whole emoji,
        // leaving both code points of the accented e.
        Type(f.S, "e\u0301\U0001F600AB\tCD"); // é as two code points, an emoji as a surrogate pair, a tab
        Assert.Equal("e\u0301\U0001F600AB", f.Input.Text);
        Key(f.S, "Backspace");
        Key(f.S, "Backspace");
        Key(f.S, "Backspace");
        Assert.Equal("e\u0301", f.Input.Text);

        f.Input.Text = "ABCDEFG";
        Assert.Equal("ABCD", f.Input.Text);
    }

    [Fact]
    public void Caret_moves_with_the_arrow_keys_and_typing_goes_in_at_the_caret()
    {
        var f = Build();
        f.S.Tap(Vector2.Zero);
        Type(f.S, "GIFT");
        Key(f.S, "Left");
        Key(f.S, "Left");
        Type(f.S, "-");
        Key(f.S, "Home");
        Key(f.S, "Delete");
        // The caret goes from 4 to 2, so the dash gives "GI-FT"; Home moves it to 0, where Delete
        // takes the G after it and stays at 0.
        Assert.Equal("I-FT", f.Input.Text);
        Assert.Equal(0, f.Input.CaretPosition);
    }

    [Fact]
    public void Pressing_elsewhere_ends_editing_and_escape_puts_the_old_text_back()
    {
        var f = Build();
        f.Input.Text = "OLD";
        f.S.Tap(Vector2.Zero);
        Type(f.S, "X");
        // x 400 lies outside the field, which reaches 150 either side of the centre, but still on
        // the background box.
        f.S.Tap(new Vector2(400, 0));
        Assert.False(f.Input.IsFocused);
        Assert.Equal(new[] { "OLDX" }, f.Ends);

        f.S.Tap(Vector2.Zero);
        Type(f.S, "YY");
        Key(f.S, "Escape");
        Assert.Equal("OLDX", f.Input.Text);
        // Escape also raises EndEdit, with the restored text. It goes back to the text at the
        // latest focus, "OLDX", not to the first "OLD".
        Assert.Equal(new[] { "OLDX", "OLDX" }, f.Ends);
    }

    [Fact]
    public void Caret_blinks_only_while_focused_and_a_field_that_is_not_interactable_does_not_focus()
    {
        var f = Build();
        f.S.Tap(Vector2.Zero);
        // A set of bools holds at most two values, so a count of 2 means the caret was seen both
        // shown and hidden.
        var seen = new HashSet<bool>();
        for (var i = 0; i < 90; i++) { f.S.Frame(); seen.Add(f.Caret.ActiveSelf); }
        Assert.Equal(2, seen.Count); // on and off within a second and a half
        Key(f.S, "Enter");
        f.S.Frame();
        Assert.False(f.Caret.ActiveSelf);

        f.Input.Interactable = false;
        f.S.Tap(Vector2.Zero);
        Assert.False(f.Input.IsFocused);
    }
}
