/*
 * Gives left and right modifiers, and both sets of digit keys, one shared name each for
 * InputMapper's key events.
 */
using Microsoft.Xna.Framework.Input;

namespace Tavessa.Desktop.Input;

/// <summary>The engine's key names for MonoGame's keys ("Escape", "F11", "Space", "Enter", "Backspace", "A", "1").</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are offsets from their range's first key: NumPad7 minus NumPad0 is 7, giving "7";
    /// unlisted keys keep their enum name.
    /// </summary>
    public static string Of(Keys key) => key switch
    {
        Keys.Back => "Backspace",
        Keys.Enter => "Enter",
        Keys.Escape => "Escape",
        Keys.Space => "Space",
        >= Keys.D0 and <= Keys.D9 => ((char)('0' + (key - Keys.D0))).ToString(),
        >= Keys.NumPad0 and <= Keys.NumPad9 => ((char)('0' + (key - Keys.NumPad0))).ToString(),
        Keys.LeftShift or Keys.RightShift => "Shift",
        Keys.LeftControl or Keys.RightControl => "Control",
        Keys.LeftAlt or Keys.RightAlt => "Alt",
        _ => key.ToString(),
    };
}
