/*
 * Awake builds one endless tween, which OnEnable resumes and OnDisable pauses, so a hidden pointer
 * keeps its place in the bob.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>A pointer that bobs between its place and <see cref="m_MovePos"/> while it is shown.</summary>
public sealed class CursorMove : Component
{
    public const float HalfBobSeconds = 0.5f;

    public Vector2 m_MovePos;
    public RectTransform? m_Trans;

    private Tween? m_BobTween;

    protected override bool WantsFrameSteps => false;

    protected override void Awake()
    {
        m_Trans = Transform;
        // The target is read once, here. Each leg takes 0.5 s, so out and back takes 1 s.
        m_BobTween = World.Tweens.MoveAnchored(m_Trans, m_MovePos, HalfBobSeconds)
            .SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
    }

    protected override void OnEnable() => m_BobTween?.PlayForward();

    protected override void OnDisable() => m_BobTween?.Pause();
}
