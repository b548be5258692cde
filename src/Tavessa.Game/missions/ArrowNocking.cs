using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The bow's arrow drawn from below and laid on the string (the tree panel and the paper-bird game): a paused,
/// reusable sequence that lets the sky take a tap once the arrow lies ready.
/// </summary>
public static class ArrowNocking
{
    public static Sequence Build(TweenManager tweens, RectTransform arrow, object owner, Image? shotTrigger)
    {
        var sequence = tweens.Sequence()
            .Append(tweens.MoveAnchoredY(arrow, -385, 0.5f))
            .Append(tweens.RotateTo(arrow, new Vector3(70, 0, -85), 0.5f))
            .Insert(0.5f, tweens.MoveAnchored(arrow, new Vector2(-15, -145), 0.5f))
            .Append(tweens.MoveAnchored(arrow, new Vector2(0, -240), 0.5f));
        sequence.SetAutoKill(false).SetTarget(owner)
            .OnStart(() =>
            {
                arrow.LocalScale = Vector3.One;
                arrow.LocalEulerRaw = new Vector3(0, 0, -90);
            })
            .OnComplete(() => { if (shotTrigger != null) shotTrigger.RaycastTarget = true; })
            .Paused();
        return sequence;
    }
}
