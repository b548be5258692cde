namespace Tavessa.Engine.Controls;

/// <summary>The tints of a colour-tint button per state; the multiplier scales them all (brightening above 1).</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(ButtonVisualState state) => (state switch
    {
        ButtonVisualState.Highlighted => Highlighted,
        ButtonVisualState.Pressed => Pressed,
        ButtonVisualState.Disabled => Disabled,
        _ => Normal,
    }) * ColorMultiplier;
}
