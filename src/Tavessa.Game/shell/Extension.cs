using System.Globalization;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Small helpers on images and texts: localised texts and pictures, fades, instant show and hide, and the
/// success mark of the code locks. Every fade first completes the tweens already running on its target,
/// so a new fade starts from where the last one was headed.
/// </summary>
public static class Extension
{
    public const float FadeSeconds = 1f;
    public const float PasswordSeconds = 0.5f;
    public const string PasswordMark = "✓";

    /// <summary>The text of <paramref name="TextId"/>; the key is its number ("100"), not its name.</summary>
    public static void SetText(this Text text, TextID TextId) =>
        text.SetText(((int)TextId).ToString(CultureInfo.InvariantCulture));

    public static void SetText(this Text text, string TextId) =>
        text.Content = LanguageManager.Instance?.GetText(TextId) ?? "";

    /// <summary>The picture of <paramref name="SpriteId"/> in the current language.</summary>
    public static void SetSpriteText(this Image image, SpriteTextId SpriteId) =>
        image.Sprite = LanguageManager.Instance?.GetSpriteText(SpriteId);

    public static Tweener<float> Show(this Graphic graphic) => Fade(graphic, 1f, FadeSeconds);

    public static Tweener<float> Hide(this Graphic graphic) => Fade(graphic, 0f, FadeSeconds);

    public static Tweener<float> Show(this Image image, float time) => Fade(image, 1f, time);

    public static Tweener<float> Hide(this Image image, float tiem) => Fade(image, 0f, tiem);

    /// <summary>Sets whether the graphic catches taps, then fades it in over 1 s.</summary>
    public static Tweener<float> Show(this Graphic graphic, bool RaycastTarget)
    {
        graphic.RaycastTarget = RaycastTarget;
        return graphic.Show();
    }

    public static Tweener<float> Hide(this Graphic graphic, bool RaycastTarget)
    {
        graphic.RaycastTarget = RaycastTarget;
        return graphic.Hide();
    }

    /// <summary>Opaque at once, colour kept.</summary>
    public static void Visiable(this Graphic graphic) => SetAlpha(graphic, 1f);

    /// <summary>Clear at once, colour kept.</summary>
    public static void InVisiable(this Graphic graphic) => SetAlpha(graphic, 0f);

    public static void Visiable(this Graphic graphic, bool RaycastTarget)
    {
        graphic.Visiable();
        graphic.RaycastTarget = RaycastTarget;
    }

    public static void InVisiable(this Graphic graphic, bool RaycastTarget)
    {
        graphic.InVisiable();
        graphic.RaycastTarget = RaycastTarget;
    }

    /// <summary>The lock's success display: the text scrambles into "✓" over 0.5 s. It checks nothing itself.</summary>
    public static TextTweener PasswordRight(this Text text)
    {
        var tweens = text.World.Tweens;
        tweens.CompleteTarget(text);
        return tweens.Text(() => text.Content, v => text.Content = v, PasswordMark, PasswordSeconds, richText: true, ScrambleMode.All)
            .SetTarget(text);
    }

    private static Tweener<float> Fade(Graphic graphic, float alpha, float seconds)
    {
        var tweens = graphic.World.Tweens;
        tweens.CompleteTarget(graphic);
        return tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, alpha, seconds).SetTarget(graphic);
    }

    private static void SetAlpha(Graphic graphic, float alpha)
    {
        // A fade still running would take the alpha back on its next step.
        graphic.World.Tweens.CompleteTarget(graphic);
        graphic.Alpha = alpha;
    }
}
