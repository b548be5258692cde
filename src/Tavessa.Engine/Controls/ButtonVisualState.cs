/*
 * Button.CurrentState picks the value, testing Disabled first, then Pressed, then Highlighted.
 */
namespace Tavessa.Engine.Controls;

public enum ButtonVisualState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
