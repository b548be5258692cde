using System.Numerics;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// One ripple where a drop lands on the wet floor: it spreads to twice its size while it fades, then rests a
/// few seconds and lands again. Each ripple starts and rests for its own random time, so they never beat together.
/// </summary>
public static class M6Ripple
{
    public const float SpreadScale = 2f;
    public const float SpreadSeconds = 0.5f;
    public const float FadeSeconds = 0.25f;

    public static Sequence Build(TweenManager tweens, Image wave)
    {
        var sequence = tweens.Sequence();
        sequence.Append(tweens.ScaleTo(wave.Transform, new Vector3(SpreadScale, SpreadScale, 1f), SpreadSeconds));
        sequence.Insert(SpreadSeconds - FadeSeconds, tweens.To(() => wave.Alpha, a => wave.Alpha = a, 0f, FadeSeconds));
        sequence.AppendInterval(AnimRandom.Range(3, 10));
        return sequence.SetDelay(AnimRandom.Range(0, 3)).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(wave).Paused();
    }
}
