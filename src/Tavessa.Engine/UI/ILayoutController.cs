namespace Tavessa.Engine.UI;

/// <summary>A component that sets rectangle sizes or positions in the layout pass, one axis at a time (0 x, 1 y).</summary>
public interface ILayoutController
{
    void SetLayout(int axis);
}

/// <summary>A controller that sizes its own rectangle (fitters); it runs before the groups of its object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

/// <summary>A controller of its children's rectangles, which first gathers its children's sizes (children before parents).</summary>
public interface ILayoutGroup : ILayoutController
{
    void CalculateLayoutInput(int axis);
}
