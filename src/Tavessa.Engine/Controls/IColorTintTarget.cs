namespace Tavessa.Engine.Controls;

/// <summary>
/// A graphic a button can tint. The tint multiplies the graphic's own colour when it is drawn and is kept
/// apart from it, so a button's state and an alpha fade of the same image never overwrite each other.
/// </summary>
public interface IColorTintTarget
{
    Color TintColor { get; set; }
}
