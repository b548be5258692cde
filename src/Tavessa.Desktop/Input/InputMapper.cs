using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Input;

/// <summary>
/// Turns the mouse and keyboard, polled once a frame, into the engine's input events. Pointer positions
/// become screen pixels (bottom-left origin, y up) taken through the letterbox the frame was drawn with,
/// so the engine's screen-to-canvas conversion lands on what the player pointed at.
/// </summary>
public sealed class InputMapper
{
    private static readonly int[] ButtonIds = { 0, 1, 2 };
    private MouseState _lastMouse;
    private KeyboardState _lastKeys;
    private bool _hasMouse;
    private char _pendingHighSurrogate;
    private readonly List<InputEvent> _typed = new();

    /// <summary>A mouse position in window pixels to the engine's screen pixels.</summary>
    public static Vector2 ToScreen(Vector2 windowPixel, CanvasViewport viewport, ScreenSpace screen)
    {
        var canvas = viewport.PixelToCanvas(windowPixel);
        return canvas * screen.ScaleFactor + screen.ScreenSize * 0.5f;
    }

    /// <summary>This frame's events: pointer moves, presses and releases, the wheel, keys, then typed text.</summary>
    public List<InputEvent> Poll(MouseState mouse, KeyboardState keys, bool windowActive, CanvasViewport viewport, ScreenSpace screen)
    {
        var events = new List<InputEvent>();
        var position = ToScreen(new Vector2(mouse.X, mouse.Y), viewport, screen);
        if (!_hasMouse || mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y)
            events.Add(InputEvent.Move(position));
        if (windowActive)
        {
            foreach (var id in ButtonIds)
            {
                var now = Pressed(mouse, id);
                var before = _hasMouse && Pressed(_lastMouse, id);
                if (now && !before) events.Add(InputEvent.Down(position, id));
                else if (!now && before) events.Add(InputEvent.Up(position, id));
            }
            if (_hasMouse && mouse.ScrollWheelValue != _lastMouse.ScrollWheelValue)
                events.Add(new InputEvent(InputEventKind.Scroll, position, ScrollDelta: (mouse.ScrollWheelValue - _lastMouse.ScrollWheelValue) / 120f));
            foreach (var key in keys.GetPressedKeys())
                if (!_lastKeys.IsKeyDown(key)) events.Add(InputEvent.KeyPress(KeyNames.Of(key)));
        }
        else
        {
            // Focus lost: release what was held, so nothing stays stuck down.
            foreach (var id in ButtonIds)
                if (_hasMouse && Pressed(_lastMouse, id)) events.Add(InputEvent.Up(position, id));
            keys = default;
        }
        foreach (var key in _lastKeys.GetPressedKeys())
            if (!keys.IsKeyDown(key)) events.Add(InputEvent.KeyRelease(KeyNames.Of(key)));
        events.AddRange(_typed);
        _typed.Clear();
        _lastMouse = windowActive ? mouse : new MouseState(mouse.X, mouse.Y, mouse.ScrollWheelValue, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        _lastKeys = keys;
        _hasMouse = true;
        return events;
    }

    /// <summary>Whether <see cref="Poll"/> would have news: typed text, or a mouse or keyboard state unlike the last polled.</summary>
    public bool HasNews(MouseState mouse, KeyboardState keys, bool windowActive)
    {
        if (_typed.Count > 0 || !_hasMouse || keys != _lastKeys) return true;
        var seen = windowActive ? mouse : new MouseState(mouse.X, mouse.Y, mouse.ScrollWheelValue, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        return seen != _lastMouse;
    }

    /// <summary>A character from the window's text input; control characters arrive as keys instead.</summary>
    public void OnTextInput(char character)
    {
        if (char.IsHighSurrogate(character)) { _pendingHighSurrogate = character; return; }
        if (char.IsLowSurrogate(character))
        {
            if (_pendingHighSurrogate != '\0') _typed.Add(InputEvent.Typed(new string(new[] { _pendingHighSurrogate, character })));
            _pendingHighSurrogate = '\0';
            return;
        }
        _pendingHighSurrogate = '\0';
        if (char.IsControl(character)) return;
        _typed.Add(InputEvent.Typed(character.ToString()));
    }

    private static bool Pressed(MouseState m, int id) => id switch
    {
        0 => m.LeftButton == ButtonState.Pressed,
        1 => m.RightButton == ButtonState.Pressed,
        _ => m.MiddleButton == ButtonState.Pressed,
    };
}
