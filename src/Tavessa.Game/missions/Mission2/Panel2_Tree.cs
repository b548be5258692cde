using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The tree crown seen close: set the bow on its rest, wait for the arrow to be laid on, then tap the sky to
/// shoot the paper bird that flits about. A hit brings it down to be picked up.
/// </summary>
public sealed class Panel2_Tree : PanelBase
{
    public const string SetBowKey = "SetM2Bow";
    public const string ShotKey = "ShotM2Bird";
    public const string BowItem = "M6Bow";
    public const float HitDistance = 15f;

    public Image? m_BowImage;
    public Image? m_HandImage;
    public Image? m_ArrawImage;
    public Image? m_SetBowTrigger;
    public Image? m_ShotTrigger;
    public Image? m_BirdImage;
    public RectTransform? m_BirdTrans;
    public RectTransform? m_ArrawTrans;
    public RectTransform? m_ShotAreaTrans;
    public bool m_SetBow;
    public bool m_ShotBird;
    public float m_SleepTimer;
    public Sequence? m_SetArrowTweener;

    private Window_Bag? m_Bag;
    private readonly Random _random = GameRandom.Create();

    protected override bool WantsFrameSteps => true;

    public override void Init()
    {
        base.Init();
        CreateArrowLoading();
        m_ShotAreaTrans = m_ShotTrigger?.Transform;
        var data = GameDataManager.Instance;
        if (data == null || !data.GetOpreationData(SetBowKey))
        {
            m_Bag = Window_Bag.Current;
            return;
        }
        if (m_SetBowTrigger != null) m_SetBowTrigger.RaycastTarget = false;
        m_SetBow = true;
        if (data.GetOpreationData(ShotKey))
        {
            if (m_BirdTrans != null) m_BirdTrans.GameObject.GetComponent<Image>()?.InVisiable(false);
            m_BirdImage?.Visiable(true);
            m_ShotBird = true;
            return;
        }
        m_BowImage?.Visiable();
        m_HandImage?.Visiable();
        m_ArrawImage?.Visiable();
        m_SetArrowTweener?.Restart();
    }

    /// <summary>The arrow drawn from the quiver and laid on the string; the sky takes a tap when it is done.</summary>
    private void CreateArrowLoading()
    {
        var arrow = m_ArrawTrans;
        if (arrow == null) return;
        m_SetArrowTweener = ArrowNocking.Build(World.Tweens, arrow, this, m_ShotTrigger);
    }

    protected override void Update()
    {
        if (!m_ShotBird) BirdMove();
    }

    public void BirdMove()
    {
        m_SleepTimer -= World.Time.DeltaTime;
        if (m_SleepTimer > 0f) return;
        var target = new Vector2(_random.Next(-350, 350), _random.Next(0, 200));
        FlyTo(target, 0.5f + (float)_random.NextDouble() * 0.5f);
        m_SleepTimer = 1f + (float)_random.NextDouble();
        SoundManager.Instance?.PlayEffect(SoundName.effect_bird);
    }

    /// <summary>One flight of the bird, turned to face where it goes.</summary>
    public void FlyTo(Vector2 target, float seconds)
    {
        var bird = m_BirdTrans;
        if (bird == null) return;
        bird.LocalScale = bird.AnchoredPosition.X < target.X ? new Vector3(-1, 1, 1) : Vector3.One;
        World.Tweens.KillTarget(bird);
        World.Tweens.MoveAnchored(bird, target, seconds);
    }

    public void Btn_SetBow()
    {
        var bag = m_Bag ?? Window_Bag.Current;
        if (bag == null || !bag.IsSelect(BowItem)) return;
        bag.UseItem(true);
        var data = GameDataManager.Instance;
        data?.SaveOperationData(SetBowKey);
        data?.SavePurchaseInfo(SetBowKey);
        if (m_SetBowTrigger != null) m_SetBowTrigger.RaycastTarget = false;
        m_SetBow = true;
        m_BowImage?.Show();
        m_HandImage?.Show();
        m_ArrawImage?.Show();
        m_SetArrowTweener?.Restart();
    }

    /// <summary>
    /// A tap in the sky, or on the bird itself (it sits over the sky and takes the tap as the sky would), shoots
    /// at that point once an arrow is nocked: the sky catches taps only then, and the bird must not bypass that.
    /// </summary>
    public void Btn_Shot()
    {
        if (!m_SetBow || m_ShotBird || m_ShotAreaTrans == null || m_ShotTrigger is { RaycastTarget: false }) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(m_ShotAreaTrans, World.Input.PointerPosition, PuzzleCamera.Of(this), out var p))
            return;
        Shoot(p);
    }

    /// <summary>Looses the arrow at a point of the sky (the shot area's own units).</summary>
    public void Shoot(Vector2 p)
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_bowshot);
        if (m_ShotTrigger != null) m_ShotTrigger.RaycastTarget = false;
        var arrow = m_ArrawTrans;
        if (arrow == null) return;
        var tweens = World.Tweens;
        if (m_BowImage != null) tweens.RotateTo(m_BowImage.Transform, new Vector3(0, 0, -p.X / 70f), 0.1f);
        tweens.RotateTo(arrow, new Vector3(p.Y / -20f + 70f, 0, p.X / -17.5f - 90f), 0.1f)
            .OnComplete(() =>
            {
                tweens.ScaleTo(arrow, 0.2f, 0.2f);
                tweens.RotateTo(arrow, new Vector3(85, 0, -89), 0.2f);
                tweens.MoveAnchored(arrow, p, 0.2f).OnComplete(ChargeShotOn);
            });
    }

    /// <summary>Where the arrow came down: close enough to the bird is a hit, else it is laid on again.</summary>
    public void ChargeShotOn()
    {
        var arrow = m_ArrawTrans;
        var bird = m_BirdTrans;
        if (arrow == null || bird == null) return;
        if (Vector2.Distance(arrow.AnchoredPosition, bird.AnchoredPosition) >= HitDistance)
        {
            m_SetArrowTweener?.Restart();
            return;
        }
        var data = GameDataManager.Instance;
        data?.SaveOperationData(ShotKey);
        if (data != null) data.StepNow = 109;
        m_HandImage?.Hide();
        m_BowImage?.Hide();
        var tweens = World.Tweens;
        tweens.KillTarget(bird);
        m_ShotBird = true;
        // The falling bird takes no more taps: the fallen one below is the one to pick up.
        var birdImage = bird.GameObject.GetComponent<Image>();
        if (birdImage != null) birdImage.RaycastTarget = false;
        arrow.SetParent(bird, worldPositionStays: true);
        var image = m_BirdImage;
        tweens.Sequence()
            .Append(tweens.ScaleTo(bird, 1.5f, 0.1f).SetLoops(2, LoopType.Yoyo))
            .Append(tweens.MoveAnchoredY(bird, -360, 1f))
            .Join(tweens.RotateTo(bird, new Vector3(0, 0, -360), 2f, RotateMode.LocalAxisAdd))
            .AppendCallback(() => image?.Show(true))
            .SetTarget(bird);
    }
}
