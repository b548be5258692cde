using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The unroll animation shared by the paper-scroll windows (dialog, settings, gift code): the left roller
/// to anchored X −640, the right roller to 563.6 and the body to −322, together over 0.25 s. The sequence
/// is kept (not killed when done) and starts paused; the window restarts it on every opening and plays it
/// backwards to roll the scroll up.
/// </summary>
public static class ScrollTween
{
    public const float Seconds = 0.25f;
    public const float LeftX = -640f;
    public const float RightX = 563.6f;
    public const float BodyX = -322f;

    public static Sequence? Build(Component owner, RectTransform? left, RectTransform? right, RectTransform? body)
    {
        if (left == null || right == null || body == null)
        {
            Log.Error($"{owner.GameObject}: the scroll needs m_ScroolLeft, m_ScroolRight and m_ScroolTrans; it will not unroll");
            return null;
        }
        var tweens = owner.World.Tweens;
        var sequence = tweens.Sequence().SetTarget(owner);
        sequence.Insert(0f, tweens.MoveAnchoredX(left, LeftX, Seconds));
        sequence.Insert(0f, tweens.MoveAnchoredX(right, RightX, Seconds));
        sequence.Insert(0f, tweens.MoveAnchoredX(body, BodyX, Seconds));
        return sequence.SetAutoKill(false).Paused();
    }
}
