using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>Alpha changes of one graphic; each first completes what is already running on it, so fades never fight.</summary>
public static class GraphicFade
{
    public static Tweener<float>? Fade(Graphic? graphic, float alpha, float duration)
    {
        if (graphic == null) return null;
        var tweens = graphic.World.Tweens;
        tweens.CompleteTarget(graphic);
        return tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, alpha, duration).SetEase(Ease.Linear).SetTarget(graphic);
    }

    public static void Set(Graphic? graphic, float alpha)
    {
        if (graphic == null) return;
        graphic.World.Tweens.CompleteTarget(graphic);
        graphic.Alpha = alpha;
    }
}
