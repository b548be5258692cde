namespace Tavessa.Content.TitleCards;

/// <summary>How a kind of language picture looks: its size, colours and how much of it the words may fill.</summary>
/// <param name="Background">"none" (transparent, for the start plates) or "inkwash" (a black wash with brushed edges)</param>
/// <param name="Weight">the Noto Sans CJK weight, "Regular" or "Bold"</param>
/// <param name="TextHeight">the largest text size, as a share of the height; long lines shrink below it</param>
/// <param name="Margin">the share of each side that stays free of words</param>
/// <param name="Seal">the character of the red seal, or null for none</param>
internal sealed record TitleCardLook(
    int Width,
    int Height,
    string Background,
    string Ink,
    string Weight,
    double TextHeight,
    double Margin,
    string? Seal,
    string? SealInk)
{
    public const string NoBackground = "none";
    public const string InkWash = "inkwash";
}
