namespace Tavessa.Engine.UI;

/// <summary>
/// Sizes a component asks layout for. A value below zero means "no opinion". Where several components of
/// one object answer, the highest <see cref="LayoutPriority"/> with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
