namespace Tavessa.Engine.UI;

/// <summary>
/// Reads the layout sizes of an object from its layout elements: per value, the element with the highest
/// priority that has an opinion (zero or more) wins; at equal priority the largest value wins.
/// </summary>
public static class LayoutUtility
{
    // Which value Get reads; a selector instead of a lambda, so reading sizes makes no garbage.
    private enum Size { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, Size.Min, axis);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        Math.Max(GetMinSize(rect, axis), Get(rect, Size.Preferred, axis));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, Size.Flexible, axis);

    /// <summary>True when a layout element asks its parent's group to leave this object alone.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { IgnoreLayout: true } e && e.Enabled && !e.IsDestroyed) return true;
        return false;
    }

    private static float Get(RectTransform rect, Size which, int axis)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ILayoutElement element || !c.Enabled || c.IsDestroyed) continue;
            var value = Pick(element, which, axis);
            if (!(value >= 0)) continue;
            if (element.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = element.LayoutPriority;
            }
            else if (element.LayoutPriority == bestPriority && value > best)
            {
                best = value;
            }
        }
        return best;
    }

    private static float Pick(ILayoutElement e, Size which, int axis) => which switch
    {
        Size.Min => axis == 0 ? e.MinWidth : e.MinHeight,
        Size.Preferred => axis == 0 ? e.PreferredWidth : e.PreferredHeight,
        _ => axis == 0 ? e.FlexibleWidth : e.FlexibleHeight,
    };
}
