namespace Tavessa.Engine.UI;

/// <summary>
/// Reads the layout sizes of an object from its layout elements: per value, the element with the highest
/// priority that has an opinion (zero or more) wins; at equal priority the largest value wins.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Get(rect, e => axis == 0 ? e.MinWidth : e.MinHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        Math.Max(GetMinSize(rect, axis), Get(rect, e => axis == 0 ? e.PreferredWidth : e.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Get(rect, e => axis == 0 ? e.FlexibleWidth : e.FlexibleHeight, 0);

    /// <summary>True when a layout element asks its parent's group to leave this object alone.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var c in rect.GameObject.Components)
            if (c is LayoutElement { IgnoreLayout: true } e && e.Enabled && !e.IsDestroyed) return true;
        return false;
    }

    private static float Get(RectTransform rect, Func<ILayoutElement, float> pick, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        foreach (var c in rect.GameObject.Components)
        {
            if (c is not ILayoutElement element || !c.Enabled || c.IsDestroyed) continue;
            var value = pick(element);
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
}
