using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Grows a piece authored at a fixed size (a mask, a black screen) to the whole screen when the canvas
/// matches height, now and again whenever the window changes shape. A piece stretched over its parent
/// covers the screen already and is left alone.
/// </summary>
public static class FullScreenFit
{
    public static void Follow(RectTransform? rect)
    {
        var root = UIRoot.Instance;
        if (rect == null || root == null) return;
        Apply(rect, root);
        root.ScreenFitted += () => { if (!rect.GameObject.IsDestroyed) Apply(rect, root); };
    }

    private static void Apply(RectTransform rect, UIRoot root)
    {
        if (root.m_MatchHeight && rect.AnchorMin == rect.AnchorMax) rect.SizeDelta = root.m_FullScreenSize;
    }
}
