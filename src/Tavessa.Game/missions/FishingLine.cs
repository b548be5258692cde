using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The float of a fishing pop-up (the dream pond and the rainy pool): it sinks at the bite, the line is
/// tappable again after a short wait, and the pull lifts the catch out, tappable once it is up.
/// </summary>
public static class FishingLine
{
    public const float BittenY = -90f;
    public const float PulledY = -175f;

    /// <summary>Sinks the float to the bite; the line's trigger catches taps again 3 to 5 s later.</summary>
    public static void Bite(TweenManager tweens, RectTransform? line, Image? trigger)
    {
        if (trigger != null) trigger.RaycastTarget = false;
        if (line == null)
        {
            if (trigger != null) trigger.RaycastTarget = true;
            return;
        }
        var sequence = tweens.Sequence();
        sequence.Append(tweens.MoveAnchoredY(line, BittenY, 0.5f));
        sequence.AppendInterval(AnimRandom.Range(3, 5));
        sequence.AppendCallback(() =>
        {
            if (trigger != null) trigger.RaycastTarget = true;
        });
        sequence.SetTarget(line);
    }

    /// <summary>Stops the bite and lifts the float out with the catch shown; the catch takes taps once it is up.</summary>
    public static void Pull(TweenManager tweens, RectTransform line, params Image?[] catches)
    {
        tweens.KillTarget(line);
        if (catches.Length > 0) catches[0]?.Show();
        tweens.MoveAnchoredY(line, PulledY, 1f).SetTarget(line).OnComplete(() =>
        {
            foreach (var caught in catches)
                if (caught != null) caught.RaycastTarget = true;
        });
    }
}
