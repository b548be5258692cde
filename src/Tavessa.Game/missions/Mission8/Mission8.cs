using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The side yard in the rain, the real face of the dream yard: the well with its windlass and bucket, the reedy
/// pool, the loom under its shelter. Lightning and raindrop ripples run while the yard is shown.
/// </summary>
public sealed class Mission8 : MissionBase
{
    public const string ArrivalParagraph = "61";
    public const string HookBukkitKey = "HookBukkit";
    public const float RopeReachY = 110f;
    public const float RopeHangY = -50f;
    public const float RopeSeconds = 1f;
    public const float RippleFadeStart = 0.1f;

    public Image? m_FlashImage;
    public Image?[] m_WaveImages = Array.Empty<Image?>();
    public Sequence?[] m_WaveTweeners = Array.Empty<Sequence?>();
    public RectTransform? m_HookBukkitTrans;
    public RectTransform? m_HookRopeTrans;
    public PlayFrameBySprites? m_WaterAnim;

    private readonly RainLightning _lightning = new();
    private readonly Random _random = GameRandom.Create();

    public RainLightning Lightning => _lightning;

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        // The fade starts halfway through the growth, so a ripple never stands still at its full size.
        m_WaveTweeners = RainRipples.Build(World.Tweens, m_WaveImages, RippleFadeStart, _random);
        RestoreBucket();
    }

    /// <summary>A restored hooked bucket hangs on the lowered rope, where the hooking left it.</summary>
    private void RestoreBucket()
    {
        if (Data?.GetOpreationData(HookBukkitKey) != true) return;
        if (m_HookRopeTrans == null || m_HookBukkitTrans == null) return;
        m_HookRopeTrans.AnchoredPosition = m_HookRopeTrans.AnchoredPosition with { Y = RopeReachY };
        m_HookBukkitTrans.SetParent(m_HookRopeTrans, worldPositionStays: true);
        m_HookRopeTrans.AnchoredPosition = m_HookRopeTrans.AnchoredPosition with { Y = RopeHangY };
    }

    public override void Open()
    {
        base.Open();
        foreach (var wave in m_WaveTweeners) wave?.Play();
        SceneMusic.PlayRainy();
        _lightning.Start(this, m_FlashImage);
    }

    public override void Close()
    {
        base.Close();
        foreach (var wave in m_WaveTweeners) wave?.Pause();
    }

    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (StoryCalls.Seen(data, ArrivalParagraph) || !StoryCalls.Chat(ArrivalParagraph, true))
            // Nothing else waits here: the checks stop until the next visit.
            m_ChargeChat = false;
    }

    /// <summary>The rope goes down into the well, takes the bucket on its hook and comes back up to hang it under the windlass.</summary>
    public void PreHookBukkit()
    {
        var rope = m_HookRopeTrans;
        if (rope == null) return;
        var tweens = World.Tweens;
        var bucket = m_HookBukkitTrans;
        var sequence = tweens.Sequence();
        sequence.Append(tweens.MoveAnchoredY(rope, RopeReachY, RopeSeconds));
        sequence.AppendCallback(() => bucket?.SetParent(rope, worldPositionStays: true));
        sequence.Append(tweens.MoveAnchoredY(rope, RopeHangY, RopeSeconds));
        sequence.SetTarget(rope);
    }

    public void SetM8BukkitRope() => PlayWater();

    public void PullM8Bukkit() => PlayWater();

    private void PlayWater() => m_WaterAnim?.Play();
}
