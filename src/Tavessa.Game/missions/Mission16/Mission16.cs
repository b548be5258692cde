using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The bonus shooting game: paper birds flit about the sky; a tap on the shooting area turns the bow and looses
/// the arrow at that point, and every flying bird near the arrow's tip is hit, spins, falls and later flies in
/// again from the left. No score, no goal, nothing saved. The birds, the arrow and the shooting area share one
/// parent, so the shooting area's local point is where the arrow lands.
/// </summary>
public class Mission16 : MissionBase
{
    /// <summary>A bird closer than this to the arrow's tip is hit.</summary>
    public const float HitDistance = 20f;

    /// <summary>The arrow's tip, from its anchored position.</summary>
    public static readonly Vector2 TipOffset = new(0, 10);

    /// <summary>The arrow lands this much above the tapped point.</summary>
    public const float AimRaise = 60f;

    /// <summary>Where a hit bird waits, off the left edge, until it sets off again.</summary>
    public static readonly Vector2 ReturnPoint = new(-750, 0);

    public const float FallToY = -400f;

    public Image? m_ShotTrigger;
    public Image?[] m_ShotArraws = Array.Empty<Image?>();
    public RectTransform? m_BgTrans;
    public RectTransform?[] m_BirdTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_BowTrans;
    public RectTransform? m_ArrawTrans;

    public RectTransform? m_ShotAreaTrans;
    public Sequence? m_SetArrowTweener;
    public bool[] m_IsBirdMove = Array.Empty<bool>();
    public float[] m_SleepTimer = Array.Empty<float>();

    /// <summary>The flight box of the birds' pivots (whole numbers, both ends included).</summary>
    public static readonly (int MinX, int MaxX, int MinY, int MaxY) FlightBox = (-547, 546, -115, 284);

    private Random _random = GameRandom.Create();

    /// <summary>Draws of the flights; a test sets a seeded one.</summary>
    public Random Random { get => _random; set => _random = value ?? throw new ArgumentNullException(nameof(value)); }

    public override void Init(MissionManager Manager, MissionName Name)
    {
        m_manager = Manager;
        m_MissionName = Name;
        // With no overlay over a bonus game, Escape leaves it as its back button does.
        EscapeRouter.Register(GameObject, Btn_BackToStart);
        m_ShotAreaTrans = m_ShotTrigger?.Transform;
        m_SetArrowTweener = BuildNocking();
        m_IsBirdMove = Enumerable.Repeat(true, m_BirdTrans.Length).ToArray();
        m_SleepTimer = new float[m_BirdTrans.Length];
    }

    public override void Open()
    {
        Transform.SetAsLastSibling();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        if (m_ShotTrigger != null) m_ShotTrigger.RaycastTarget = false;
        m_SetArrowTweener?.Restart();
    }

    /// <summary>The arrow drawn from below and laid on the string; the sky takes a tap when it is done.</summary>
    private Sequence? BuildNocking()
    {
        var arrow = m_ArrawTrans;
        if (arrow == null)
        {
            Log.Error($"{GameObject}: no arrow (m_ArrawTrans), so nothing can be shot");
            return null;
        }
        return ArrowNocking.Build(World.Tweens, arrow, this, m_ShotTrigger);
    }

    /// <summary>The per-frame step is the birds' alone: no story checks run here.</summary>
    protected override void Update()
    {
        for (var i = 0; i < m_BirdTrans.Length; i++) BirdMove(i);
    }

    /// <summary>A flying bird waits out its timer, then flits to a random point of the sky.</summary>
    public void BirdMove(int index)
    {
        if (!m_IsBirdMove[index]) return;
        m_SleepTimer[index] -= World.Time.DeltaTime;
        if (m_SleepTimer[index] > 0f) return;
        var bird = m_BirdTrans[index];
        if (bird == null) return;
        var target = new Vector2(_random.Next(FlightBox.MinX, FlightBox.MaxX + 1), _random.Next(FlightBox.MinY, FlightBox.MaxY + 1));
        bird.LocalScale = bird.AnchoredPosition.X < target.X ? new Vector3(-1, 1, 1) : Vector3.One;
        World.Tweens.MoveAnchored(bird, target, 0.5f + (float)_random.NextDouble() * 0.5f);
        m_SleepTimer[index] = 1f + (float)_random.NextDouble();
        SoundManager.Instance?.PlayEffect(SoundName.effect_bird);
    }

    /// <summary>A tap on the shooting area (it only listens while an arrow is ready).</summary>
    public void Btn_Shot()
    {
        if (m_ShotAreaTrans == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(m_ShotAreaTrans, World.Input.PointerPosition, PuzzleCamera.Of(this), out var p))
            return;
        Shoot(p);
    }

    /// <summary>Looses the arrow at a point of the shooting area (its own units, before the raise).</summary>
    public void Shoot(Vector2 point)
    {
        if (m_ShotTrigger != null) m_ShotTrigger.RaycastTarget = false;
        SoundManager.Instance?.PlayEffect(SoundName.effect_bowshot);
        var arrow = m_ArrawTrans;
        if (arrow == null) return;
        var x = point.X;
        var y = point.Y + AimRaise;
        var tweens = World.Tweens;
        if (m_BowTrans != null) tweens.RotateTo(m_BowTrans, new Vector3(0, 0, -x / 70f), 0.1f);
        tweens.RotateTo(arrow, new Vector3(y / -20f + 70f, 0, x / -17.5f - 90f), 0.1f)
            .OnComplete(() =>
            {
                tweens.ScaleTo(arrow, 0.2f, 0.2f);
                tweens.RotateTo(arrow, new Vector3(85, 0, -89), 0.2f);
                tweens.MoveAnchored(arrow, new Vector2(x, y), 0.2f).OnComplete(() =>
                {
                    HitTest();
                    m_SetArrowTweener?.Restart();
                });
            });
    }

    /// <summary>Every flying bird within reach of the arrow's tip is hit; returns how many were.</summary>
    public int HitTest()
    {
        if (m_ArrawTrans == null) return 0;
        var tip = m_ArrawTrans.AnchoredPosition + TipOffset;
        var hits = 0;
        for (var i = 0; i < m_BirdTrans.Length; i++)
        {
            var bird = m_BirdTrans[i];
            if (bird == null || !m_IsBirdMove[i] || Vector2.Distance(bird.AnchoredPosition, tip) >= HitDistance) continue;
            Hit(i, bird);
            hits++;
        }
        return hits;
    }

    /// <summary>
    /// The bird stops, shows the arrow in it, pulses, and spins while it falls; at the bottom it waits off the
    /// left edge and flies again once the timer it had when hit has run out.
    /// </summary>
    private void Hit(int index, RectTransform bird)
    {
        m_IsBirdMove[index] = false;
        var tweens = World.Tweens;
        tweens.KillTarget(bird);
        var stuck = m_ShotArraws.ElementAtOrDefault(index);
        stuck?.Visiable();
        // The pulse keeps the way the bird faces.
        var pulse = tweens.ScaleTo(bird, new Vector3(1.5f * MathF.Sign(bird.LocalScale.X == 0 ? 1 : bird.LocalScale.X), 1.5f, 1f), 0.1f)
            .SetLoops(2, LoopType.Yoyo);
        pulse.OnComplete(() =>
        {
            var spin = tweens.RotateTo(bird, new Vector3(0, 0, -360), 2f, RotateMode.LocalAxisAdd);
            tweens.MoveAnchoredY(bird, FallToY, 1f).OnComplete(() =>
            {
                spin.Kill();
                bird.LocalEulerRaw = Vector3.Zero;
                bird.AnchoredPosition = ReturnPoint;
                stuck?.InVisiable();
                m_IsBirdMove[index] = true;
            });
        });
    }

    public void Btn_BackToStart()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        ShellHooks.Call(ShellHooks.BackToStart, nameof(ShellHooks.BackToStart));
    }
}
