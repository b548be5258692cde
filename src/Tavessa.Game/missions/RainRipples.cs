using System.Numerics;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Raindrop ripples on a rainy scene's ground: each grows from nothing in 0.2 s and fades out, after its own
/// random wait of up to 0.5 s, over and over. The sequences are built paused and kept, so a scene plays them
/// while shown and pauses them when hidden.
/// </summary>
public static class RainRipples
{
    public const float GrowSeconds = 0.2f;
    public const float FadeSeconds = 0.1f;
    public const float MaxDelay = 0.5f;

    public static Sequence?[] Build(TweenManager tweens, Image?[] waves, float fadeStart, Random random)
    {
        var sequences = new Sequence?[waves.Length];
        for (var i = 0; i < waves.Length; i++)
        {
            var wave = waves[i];
            if (wave == null) continue;
            var rect = wave.Transform;
            var sequence = tweens.Sequence()
                .OnStart(() =>
                {
                    rect.LocalScale = Vector3.Zero;
                    wave.Alpha = 1f;
                })
                .Append(tweens.ScaleTo(rect, 1f, GrowSeconds))
                .Insert(fadeStart, tweens.To(() => wave.Alpha, a => wave.Alpha = a, 0f, FadeSeconds));
            sequence.SetDelay((float)random.NextDouble() * MaxDelay).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(wave).Paused();
            sequences[i] = sequence;
        }
        return sequences;
    }
}
