namespace Tavessa.Engine.Controls;

/// <summary>
/// A graphic a button can show another picture on. <see cref="OverrideSprite"/> is drawn in place of the
/// graphic's own sprite while it is not null; the graphic's own sprite is left as it is.
/// </summary>
public interface ISpriteSwapTarget
{
    object? OverrideSprite { get; set; }
}
