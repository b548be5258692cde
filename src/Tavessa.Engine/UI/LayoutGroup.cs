using System.Numerics;
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.UI;

/// <summary>
/// Base of the groups that place their children: padding, alignment of the children's block, the list of
/// children that take part (active, not ignoring layout, in sibling order) and the sizes the group itself
/// asks for, gathered in <see cref="CalculateLayoutInput"/>. Positions count from the group's top-left edge.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutGroup, ILayoutElement
{
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected internal override bool WantsFrameSteps => false;

    protected List<RectTransform> Children { get; } = new();

    public float MinWidth => _min[0];
    public float PreferredWidth => _preferred[0];
    public float FlexibleWidth => _flexible[0];
    public float MinHeight => _min[1];
    public float PreferredHeight => _preferred[1];
    public float FlexibleHeight => _flexible[1];
    public int LayoutPriority => 0;

    public void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        Calculate(axis);
    }

    public abstract void SetLayout(int axis);

    protected abstract void Calculate(int axis);

    protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        _min[axis] = min;
        _preferred[axis] = Math.Max(min, preferred);
        _flexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _min[axis];
    protected float TotalPreferred(int axis) => _preferred[axis];
    protected float TotalFlexible(int axis) => _flexible[axis];

    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Where a block of <paramref name="required"/> units starts, padding and alignment applied.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = Transform.Size[axis];
        var surplus = available - (required + PaddingOn(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>
    /// Places a child along one axis: <paramref name="position"/> from the group's left or top edge to the
    /// child's left or top edge, and <paramref name="size"/> (null: the child keeps its size). The child is
    /// anchored to the top-left corner so the values mean the same whatever the group's size.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var s = size ?? child.Size[axis];
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var anchored = child.AnchoredPosition;
        var delta = child.SizeDelta;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0;
            anchored.X = position + s * child.Pivot.X;
            delta.X = s;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
            anchored.Y = -position - s * (1 - child.Pivot.Y);
            delta.Y = s;
        }
        // Only real changes reach the transform, so a settled layout leaves versions (and caches) alone.
        if (child.AnchorMin != anchorMin) child.AnchorMin = anchorMin;
        if (child.AnchorMax != anchorMax) child.AnchorMax = anchorMax;
        if (child.SizeDelta != delta) child.SizeDelta = delta;
        if (child.AnchoredPosition != anchored) child.AnchoredPosition = anchored;
    }

    private void CollectChildren()
    {
        Children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed && !LayoutUtility.IgnoresLayout(child))
                Children.Add(child);
        }
    }

    protected static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
