using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The dream side yard: the hen, the shed, the pond and the wain in the night band. Ambient motion (birds, the
/// trembling stars of the wain, its glow and the light beam) runs only while the scene is shown.
/// </summary>
public class Mission3 : MissionBase
{
    public const string MemoryParagraph = "35";
    public const float HenWalkSeconds = 0.5f;
    public static readonly Vector2 TroughEatNear = new(458f, 106.5f);
    public static readonly Vector2 TroughEatFar = new(548f, 106.5f);

    public Image? m_LightImage;
    public Image? m_WainLight;
    public Image? m_ShovelImage;
    public RectTransform?[] m_WainPointTrans = Array.Empty<RectTransform?>();
    public RectTransform?[] m_BirdTrans = Array.Empty<RectTransform?>();
    public ChickenControl? m_Chicken;
    public GameObject? m_MemoryGo;
    public Sequence?[] m_BirdSequence = Array.Empty<Sequence?>();

    /// <summary>Where the shovel's parent stands for each dig, so the same stroke lands on either patch.</summary>
    public RectTransform? m_ShovelGround1;
    public RectTransform? m_ShovelGround2;

    private readonly EndingMemory _visit = new();

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        var tweens = World.Tweens;
        m_BirdSequence = m_BirdTrans.Select(bird => bird == null ? null : M3BirdFlight.Build(tweens, bird)).ToArray();
        foreach (var bird in m_BirdSequence)
            if (bird != null) _visit.Ambient.Add(bird);
        foreach (var point in m_WainPointTrans)
            if (point != null) _visit.Ambient.Loop(tweens.ShakeAnchored(point, 10f, Vector2.One, 1f, 90f, true).SetEase(Ease.Linear));
        if (m_WainLight != null)
        {
            var glow = m_WainLight;
            _visit.Ambient.Add(tweens.To(() => glow.Alpha, a => glow.Alpha = a, 0.3f, 2f)
                .SetEase(Ease.InOutBounce).SetAutoKill(false).SetTarget(glow).Paused());
        }
        if (m_LightImage != null) _visit.Ambient.Loop(SceneLoops.Beam(tweens, m_LightImage, 10f));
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

    public override void ChargeChat()
    {
        var data = GameDataManager.Instance;
        if (data == null) return;
        if (!StoryCalls.Seen(data, WritingThings.FoundAllParagraph))
        {
            if (WritingThings.AllCollected(data)) StartParagraph(WritingThings.FoundAllParagraph, true, null);
            return;
        }
        _visit.TryPlay(this, data, m_MemoryGo, MemoryParagraph, () => GameManager.Instance?.GoTo(MissionName.Mission1, false, null));
    }

    /// <summary>Starts a paragraph; one that cannot start stops the checks instead of being asked for every frame.</summary>
    private void StartParagraph(string paragraph, bool save, Action? finished)
    {
        if (StoryCalls.Chat(paragraph, save, finished)) return;
        Log.Warning($"{GameObject}: paragraph {paragraph} did not start; story checks stop for this visit");
        m_ChargeChat = false;
    }

    /// <summary>The bean powder is in the trough: the hen goes to eat beside it.</summary>
    public void SetM3BeanPowder()
    {
        if (m_Chicken == null) return;
        var x = m_Chicken.Transform.AnchoredPosition.X;
        m_Chicken.MoveAndEat(x < TroughEatFar.X ? TroughEatNear : TroughEatFar, HenWalkSeconds);
    }

    /// <summary>First dig: worms come up where the hen sat, and she walks over to them.</summary>
    public void PreShovelM3Ground1()
    {
        m_Chicken?.MoveAndEat(ChickenControl.EatPosDug, HenWalkSeconds);
        PlayShovel(m_ShovelGround1);
    }

    public void PreShovelM3Ground2() => PlayShovel(m_ShovelGround2);

    private void PlayShovel(RectTransform? ground)
    {
        if (m_ShovelImage == null) return;
        M3ShovelDig.Play(m_ShovelImage, ground);
    }
}
