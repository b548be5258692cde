using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The dream main hall: the stone statue whose hand takes the candle and gives the bound box, the floor compass
/// of chapter 6, a bird crossing the hall and a butterfly. In the ending sequence it plays the candle memory
/// and leads on to the side yard.
/// </summary>
public sealed class Mission4 : MissionBase
{
    public const string MemoryParagraph = "34";
    public const string CandleSet = "SetM5Candle";

    /// <summary>Where the hand rests once it holds the candle (anchored y).</summary>
    public const float HandDownY = -120f;
    public const float HandSinkSeconds = 1f;

    public RectTransform? m_BirdTrans;
    public RectTransform? m_HandTrans;
    public RectTransform? m_ButterFlyTrans;
    public GameObject? m_MemoryGo;
    public Sequence? m_BirdTweener;

    private readonly EndingMemory _visit = new();

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        var tweens = World.Tweens;
        if (m_ButterFlyTrans != null)
            _visit.Ambient.Loop(tweens.ShakeAnchored(m_ButterFlyTrans, 10f, new Vector2(5f, 5f), 1f, 90f, fadeOut: true).SetEase(Ease.Linear));
        if (m_BirdTrans != null)
        {
            m_BirdTweener = BirdFlight(tweens, m_BirdTrans);
            _visit.Ambient.Add(m_BirdTweener);
        }
    }

    /// <summary>
    /// The bird glides down to the statue's shoulder, bobs its head, flies out at the right and comes back after
    /// a rest of 6 to 9 s; the loop restarts from where the template put it.
    /// </summary>
    private static Sequence BirdFlight(TweenManager tweens, RectTransform bird)
    {
        var sequence = tweens.Sequence();
        sequence.Append(tweens.MoveAnchored(bird, new Vector2(445f, 155f), 2f));
        sequence.Insert(0.5f, tweens.RotateTo(bird, new Vector3(0f, 0f, 35f), 1f));
        sequence.Append(tweens.RotateTo(bird, new Vector3(0f, 0f, -35f), 0.5f));
        sequence.Insert(2f, tweens.MoveAnchored(bird, new Vector2(660f, 105f), 2f));
        sequence.AppendInterval(AnimRandom.Range(6, 10));
        return sequence.SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(bird).Paused();
    }

    public override void Open()
    {
        base.Open();
        _visit.Open();
        SceneMusic.Play(this);
    }

    public override void Close()
    {
        base.Close();
        _visit.Close(m_MemoryGo);
    }

    public override void InitOperation()
    {
        base.InitOperation();
        if (m_HandTrans != null && GameDataManager.Instance?.GetOpreationData(CandleSet) == true)
            m_HandTrans.AnchoredPosition = m_HandTrans.AnchoredPosition with { Y = HandDownY };
    }

    /// <summary>Only in the ending sequence: the memory of lighting the candle, unsaved, then on to the side yard.</summary>
    public override void ChargeChat()
    {
        var data = GameDataManager.Instance;
        if (data == null) return;
        _visit.TryPlay(this, data, m_MemoryGo, MemoryParagraph, () => GameManager.Instance?.GoTo(MissionName.Mission3, false, null));
    }

    /// <summary>The candle is in the hand: it sinks and holds out the box.</summary>
    public void SetM5Candle()
    {
        if (m_HandTrans == null) return;
        World.Tweens.MoveAnchoredY(m_HandTrans, HandDownY, HandSinkSeconds);
    }
}
