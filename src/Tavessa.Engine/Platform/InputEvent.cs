using System.Numerics;

namespace Tavessa.Engine.Platform;

public enum InputEventKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, Text, Scroll }

/// <summary>
/// A raw input event from the host. Pointer positions are screen pixels with the origin at the bottom-left
/// and y up; <see cref="Key"/> is a key name ("Escape", "F11", "Space", "Enter", "Backspace", "A").
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Button = 0,
    string? Key = null, string? Text = null, float ScrollDelta = 0)
{
    public static InputEvent Down(Vector2 p, int button = 0) => new(InputEventKind.PointerDown, p, button);
    public static InputEvent Move(Vector2 p) => new(InputEventKind.PointerMove, p);
    public static InputEvent Up(Vector2 p, int button = 0) => new(InputEventKind.PointerUp, p, button);
    public static InputEvent KeyPress(string key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent KeyRelease(string key) => new(InputEventKind.KeyUp, Key: key);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);
}
