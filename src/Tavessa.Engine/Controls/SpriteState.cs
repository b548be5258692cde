namespace Tavessa.Engine.Controls;

/// <summary>
/// The pictures of a sprite-swap button per state; null keeps the graphic's own picture. The values are the
/// UI toolkit's sprites, passed through untouched to <see cref="ISpriteSwapTarget"/>.
/// </summary>
public sealed record SpriteState(object? HighlightedSprite = null, object? PressedSprite = null, object? DisabledSprite = null)
{
    public object? For(ButtonVisualState state) => state switch
    {
        ButtonVisualState.Highlighted => HighlightedSprite,
        ButtonVisualState.Pressed => PressedSprite,
        ButtonVisualState.Disabled => DisabledSprite,
        _ => null,
    };
}
