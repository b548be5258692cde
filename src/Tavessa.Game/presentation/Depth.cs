namespace tavessa;

/// <summary>The window layers of the UI root; later layers draw above earlier ones.</summary>
public enum Depth
{
    Down = 0,
    Mid = 1,
    Top = 2,
}
