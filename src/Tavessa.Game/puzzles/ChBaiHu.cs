using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The white tiger of the title screen: each tail segment sways for ever with a slow punch of its
/// rotation, each with its own strength and period, paused while the tiger is hidden.
/// </summary>
public sealed class ChBaiHu : ChacaterBase
{
    public RectTransform?[] m_TailTrans = Array.Empty<RectTransform?>();

    private readonly List<Tween> m_TailTweens = new();

    protected override void Start()
    {
        foreach (var tail in m_TailTrans)
        {
            if (tail == null) continue;
            var punch = new Vector3(AnimRandom.Range(10, 20), AnimRandom.Range(2, 5), AnimRandom.Range(2, 4));
            var seconds = AnimRandom.Range(4, 6);
            m_TailTweens.Add(World.Tweens.PunchRotation(tail, punch, seconds, vibrato: 0, elasticity: 1f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false));
        }
    }

    // The first enable comes before Start has built the tweens: there is nothing to play yet then.
    protected override void OnEnable()
    {
        foreach (var tween in m_TailTweens) tween.PlayForward();
    }

    protected override void OnDisable()
    {
        foreach (var tween in m_TailTweens) tween.Pause();
    }
}
