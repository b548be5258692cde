namespace Tavessa.Engine.Events;

/// <summary>Mouse buttons as the host numbers them in <see cref="Platform.InputEvent.Button"/>.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
