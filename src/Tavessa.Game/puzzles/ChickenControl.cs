using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The hen of the courtyard: wanders to random points of its area, smaller towards the top (farther
/// away), until it is sent to eat; then it pecks where it stands. If the bean powder is already down
/// when the scene starts, it is found eating.
/// </summary>
public sealed class ChickenControl : Component
{
    public const string BeanPowderKey = "SetM3BeanPowder";
    public const string DugGroundKey = "ShovelM3Ground1";
    public static readonly Vector2 EatPosDug = new(298f, 148f);
    public static readonly Vector2 EatPos = new(548f, 106.5f);

    /// <summary>How much smaller the hen is at the top of its area than at the bottom.</summary>
    public const float FarShrink = 0.3f;

    public Vector2 m_MaxPos;
    public Vector2 m_MinPos;
    public PlayFrameBySprites?[] m_ChickenAnim = Array.Empty<PlayFrameBySprites?>();
    public float m_MaxValue;
    public float m_timer;
    public float m_moveCD = 1f;
    public RectTransform? m_trans;

    private PlayFrameBySprites? Walk => m_ChickenAnim.Length > 0 ? m_ChickenAnim[0] : null;
    private PlayFrameBySprites? Peck => m_ChickenAnim.Length > 1 ? m_ChickenAnim[1] : null;

    protected override void Start()
    {
        m_trans = Transform;
        m_MaxValue = m_MaxPos.Y - m_MinPos.Y;
        m_ChickenAnim = GetComponentsInChildren<PlayFrameBySprites>(true).ToArray<PlayFrameBySprites?>();
        if (m_ChickenAnim.Length < 2)
            Log.Warning($"ChickenControl on {GameObject}: needs a walking and a pecking frame player, has {m_ChickenAnim.Length}");

        var data = GameDataManager.Instance;
        if (data != null && data.GetOpreationData(BeanPowderKey))
            EatNow(data.GetOpreationData(DugGroundKey) ? EatPosDug : EatPos);
    }

    protected override void Update()
    {
        m_timer += Time.DeltaTime;
        if (!(m_moveCD < m_timer)) return;
        m_timer = 0f;
        var time = AnimRandom.Range(2, 7);
        m_moveCD = time + AnimRandom.Range(1, 3);
        var target = new Vector2(AnimRandom.Range(m_MinPos.X, m_MaxPos.X), AnimRandom.Range(m_MinPos.Y, m_MaxPos.Y));
        Move(target, time);
    }

    /// <summary>Walks to <paramref name="pos"/> in <paramref name="time"/> seconds; returns the scale tween.</summary>
    public Tween Move(Vector2 pos, float time)
    {
        var trans = m_trans ??= Transform;
        SoundManager.Instance?.PlayEffect(SoundName.effect_chicken);
        SetPlaying(Peck, false);
        SetPlaying(Walk, true);

        var walkingRight = pos.X > trans.AnchoredPosition.X;
        var s = Math.Abs(trans.LocalScale.X);
        trans.LocalScale = trans.LocalScale with { X = walkingRight ? -s : s };

        World.Tweens.MoveAnchored(trans, pos, time).SetEase(Ease.Linear)
            .OnComplete(() => SetPlaying(Walk, false));
        var k = DepthScale(pos.Y);
        var facing = walkingRight ? -1f : 1f;
        return World.Tweens.ScaleTo(trans, new Vector3(k * facing, k, k), time).SetEase(Ease.Linear);
    }

    /// <summary>Walks to <paramref name="pos"/> and pecks there for good.</summary>
    public void MoveAndEat(Vector2 pos, float time)
    {
        StopWandering();
        Move(pos, time).OnComplete(() => SetPlaying(Peck, true));
    }

    /// <summary>Stands at <paramref name="pos"/> pecking, at once.</summary>
    public void EatNow(Vector2 pos)
    {
        StopWandering();
        (m_trans ??= Transform).AnchoredPosition = pos;
        SetPlaying(Peck, true);
        SoundManager.Instance?.PlayEffect(SoundName.effect_chickenpeck);
    }

    /// <summary>The hen's size at height <paramref name="y"/>: 1 at the bottom of its area, 0.7 at the top.</summary>
    public float DepthScale(float y) =>
        m_MaxValue == 0f ? 1f : 1f - FarShrink * (y - m_MinPos.Y) / m_MaxValue;

    private void StopWandering()
    {
        World.Tweens.KillTarget(m_trans ??= Transform);
        m_moveCD = float.MaxValue;
    }

    private static void SetPlaying(PlayFrameBySprites? player, bool play)
    {
        if (player == null) return;
        player.m_PlayOnEnable = play;
        if (play) player.Play();
        else player.Stop();
    }
}
