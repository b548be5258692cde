using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;

/// <summary>Small operations on UI components that the game's windows and bag items use.</summary>
public static class ExtendClass
{
    /// <summary>The text's colour from four channels of 0 to 255.</summary>
    public static void SetColor(this Text text, int r, int g, int b, int a) => text.Color = Zembrat.SDK.Tools.GetColor(r, g, b, a);

    /// <summary>Shows or hides the object that carries <paramref name="componet"/>; nothing for none.</summary>
    public static void SetActive(this Component? componet, bool active)
    {
        if (componet == null) return;
        if (ObjectOf(componet, "SetActive") is { } go) go.SetActive(active);
    }

    /// <summary>The image's alpha from 0 to 255, its colour kept.</summary>
    public static void SetAlpha(this Image obj, float value) => obj.Alpha = value / 255f;

    public static bool IsNull(this string? str) => string.IsNullOrEmpty(str);

    public static void SetUIPositionAn(this Component? componet, float x, float y)
    {
        if (RectOf(componet) is { } rect) rect.AnchoredPosition = new Vector2(x, y);
        else Log.Error("Not have RectTransform: " + Describe(componet));
    }

    public static Vector2 GetUIPositionAn(this Component? componet)
    {
        if (RectOf(componet) is { } rect) return rect.AnchoredPosition;
        Log.Error("Not have RectTransform: " + Describe(componet));
        return Vector2.Zero;
    }

    public static void SwapUIPositionAn(this Component? componet1, Component? componet2)
    {
        var a = RectOf(componet1);
        var b = RectOf(componet2);
        if (a == null || b == null)
        {
            Log.Error($"Swap Error!  Not have RectTransform: {Describe(componet1)}, {Describe(componet2)}");
            return;
        }
        (a.AnchoredPosition, b.AnchoredPosition) = (b.AnchoredPosition, a.AnchoredPosition);
    }

    /// <summary>The component of type <typeparamref name="T"/> on the child of <paramref name="obj"/> at <paramref name="path"/>, or none.</summary>
    public static T? GetComponent<T>(this GameObject obj, string path) where T : class =>
        obj.Transform.Find(path)?.GameObject.GetComponent<T>();

    private static RectTransform? RectOf(Component? c) =>
        c == null || c.IsDestroyed ? null : c as RectTransform ?? ObjectOf(c, null)?.Transform;

    private static GameObject? ObjectOf(Component c, string? what)
    {
        try { return c.GameObject.IsDestroyed ? null : c.GameObject; }
        catch (InvalidOperationException)
        {
            if (what != null) Log.Warning($"{what}: the {c.GetType().Name} component is on no object");
            return null;
        }
    }

    private static string Describe(Component? c) => c == null ? "none" : c.GetType().Name;
}
