using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>The shovel's stroke (about 0.6 s): it shows, cuts in tilted, scoops back upright and fades.</summary>
public static class M3ShovelDig
{
    public const float StepSeconds = 0.25f;
    public const float FadeSeconds = 0.1f;
    public static readonly Vector2 CutIn = new(17.4f, -174.9f);
    public const float ScoopX = -13.75f;

    /// <summary>Where the stroke starts, above and right of the cut.</summary>
    public static readonly Vector2 Raised = new(60f, -110f);

    /// <summary>Plays the stroke; <paramref name="ground"/> (optional) is where the shovel's parent goes first.</summary>
    public static Sequence Play(Image shovel, RectTransform? ground)
    {
        var trans = shovel.Transform;
        var tweens = shovel.World.Tweens;
        tweens.KillTarget(trans);
        tweens.KillTarget(shovel);
        if (ground != null && trans.Parent is { } parent) parent.AnchoredPosition = ground.AnchoredPosition;
        trans.AnchoredPosition = Raised;
        trans.LocalEulerRaw = Vector3.Zero;
        shovel.Alpha = 0f;

        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => shovel.Alpha, a => shovel.Alpha = a, 1f, FadeSeconds).SetTarget(shovel));
        sequence.Insert(0f, tweens.MoveAnchored(trans, CutIn, StepSeconds));
        sequence.Insert(0f, tweens.RotateTo(trans, new Vector3(0f, 0f, 35f), StepSeconds));
        sequence.Insert(StepSeconds, tweens.MoveAnchoredX(trans, ScoopX, StepSeconds));
        sequence.Insert(StepSeconds, tweens.RotateTo(trans, Vector3.Zero, StepSeconds));
        sequence.Append(tweens.To(() => shovel.Alpha, a => shovel.Alpha = a, 0f, FadeSeconds).SetTarget(shovel));
        return sequence.SetTarget(trans);
    }
}
