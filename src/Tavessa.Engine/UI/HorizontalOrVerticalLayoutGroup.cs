/*
 * Shares a group's space among its children along the stacking axis and aligns each child
 * separately on the other axis. Calculate stores the group's minimum, preferred and flexible
 * totals, which SetLayout reads back to divide the actual size, so it must run first for that
 * axis. Both get child figures from ChildSizes, which keeps the totals and the shares consistent.
 */
namespace Tavessa.Engine.UI;

/// <summary>
/// Places children in a row or a column with <see cref="Spacing"/> between them. With child control on an
/// axis the group sets the children's sizes from their layout sizes (shrinking towards the minimum when
/// space is short, sharing surplus by flexible size); with it off they keep their own sizes and only move.
/// Force-expand gives every child a flexible size of at least 1 on that axis.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    protected override void Calculate(int axis)
    {
        var padding = PaddingOn(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True on the axis the children are not stacked along: x for a column, y for a row. There
        // the largest child decides the size instead of the sum.
        var across = IsVertical ^ (axis == 1);
        foreach (var child in Children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, so the last one is taken back; with no children
        // there is none to remove.
        if (!across && Children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetLayoutInput(axis, totalMin, totalPreferred, totalFlexible);
    }

    public override void SetLayout(int axis)
    {
        var size = Transform.Size[axis];
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = AlignmentOnAxis(axis);
        if (IsVertical ^ (axis == 1))
        {
            var inner = size - PaddingOn(axis);
            foreach (var child in Children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With 80 inner units, a child of minimum 20 and preferred 50 gets 50, or 80 if it
                // is flexible. The minimum wins even when it overflows the group.
                var required = Math.Clamp(inner, min, Math.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.Size[axis]) * alignment);
            }
            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // Surplus goes to flexible children if there are any, otherwise alignment shifts the
            // whole block. Padding is subtracted from the total because StartOffset adds it again.
            if (TotalFlexible(axis) == 0) position = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else flexibleShare = surplus / TotalFlexible(axis);
        }
        // Position between minimum and preferred totals: size 150 between 100 and 200 gives 0.5,
        // so a child of 40 to 80 gets 60. Equal totals take 1, which avoids dividing by zero.
        var lerp = TotalMin(axis) == TotalPreferred(axis)
            ? 1f
            : Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        foreach (var child in Children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + (preferred - min) * lerp + flexible * flexibleShare;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.Size[axis]) * alignment);
            position += childSize + Spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes mean an uncontrolled child's slot never shrinks
            // below its current size; only force-expand can widen it.
            min = preferred = child.Size[axis];
            flexible = 0;
        }
        if (expand) flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }
}
