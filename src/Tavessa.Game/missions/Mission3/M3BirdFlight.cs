using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// One bird's endless flight over the night band: in from the left, across the sky and out at the top right,
/// then a rest. Every bird gets its own random legs and start delay, so they never fly in step.
/// </summary>
public static class M3BirdFlight
{
    public static Sequence Build(TweenManager tweens, RectTransform bird)
    {
        var first = new Vector2(AnimRandom.Range(-316, -200), AnimRandom.Range(220, 302));
        var second = new Vector2(AnimRandom.Range(230, 300), AnimRandom.Range(235, 302));
        var third = new Vector2(AnimRandom.Range(378, 450), 337f);
        var sequence = tweens.Sequence();
        sequence.Append(tweens.MoveAnchored(bird, first, AnimRandom.Range(2, 4)).SetEase(Ease.Linear));
        sequence.Append(tweens.MoveAnchored(bird, second, AnimRandom.Range(4, 10)).SetEase(Ease.Linear));
        sequence.Append(tweens.MoveAnchored(bird, third, AnimRandom.Range(1, 3)).SetEase(Ease.Linear));
        sequence.AppendInterval(AnimRandom.Range(5, 10));
        return sequence.SetDelay(AnimRandom.Range(1, 5)).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(bird);
    }
}
