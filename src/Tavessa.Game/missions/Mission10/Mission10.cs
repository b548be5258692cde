using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The clan hall in the rain, where chapter 4 begins: the chapter-4 card, then the map guide that carries the
/// player across to the dream hall; the spell manual on the bookcase, the great book on the lectern, the
/// cinnabar bowl and a fragment on the shrine, and in chapter 5 a fragment in the shrine drawer. Candle and
/// lamp flicker, the ripples on the wet floor and the lightning run only while the hall is shown.
/// </summary>
public sealed class Mission10 : MissionBase
{
    public const string WatchCh4 = "WatchCh4";
    public const string ScriptChapter = "ScriptChapter";
    public const string BookKey = "GetM10Book";
    public const string BookParagraph = "59";
    public const float RippleScale = 1.5f;
    public const float RippleSeconds = 0.2f;
    public const float RippleFadeAt = 0.1f;
    public const float RippleFadeSeconds = 0.1f;
    public const float RippleMaxDelay = 0.5f;

    public Image? m_FlashImage;
    public Image? m_CandleFire;
    public Image? m_LightImage;
    public Image?[] m_WaveImages = Array.Empty<Image?>();
    public Sequence?[] m_WaveTweeners = Array.Empty<Sequence?>();

    private readonly SceneLoops _ambient = new();
    private readonly RainLightning _lightning = new();
    private readonly Random _random = GameRandom.Create();

    private static GameDataManager? Data => GameDataManager.Instance;

    public RainLightning Lightning => _lightning;

    public IReadOnlyList<Tween> Ambient => _ambient.Tweens;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        var tweens = World.Tweens;
        if (m_LightImage != null) _ambient.Loop(Flicker(tweens, m_LightImage, 0.3f));
        if (m_CandleFire != null) _ambient.Loop(Flicker(tweens, m_CandleFire, 0f));
        CreateRipples(tweens);
    }

    private static Tween Flicker(TweenManager tweens, Image image, float alpha) =>
        tweens.To(() => image.Alpha, a => image.Alpha = a, alpha, 2f).SetEase(Ease.InOutBounce).SetTarget(image);

    /// <summary>Each ripple grows and fades in a fifth of a second, after its own short wait drawn once, over and over.</summary>
    private void CreateRipples(TweenManager tweens)
    {
        m_WaveTweeners = new Sequence?[m_WaveImages.Length];
        for (var i = 0; i < m_WaveImages.Length; i++)
        {
            if (m_WaveImages[i] is not { } wave) continue;
            var sequence = tweens.Sequence()
                .Append(tweens.ScaleTo(wave.Transform, RippleScale, RippleSeconds))
                .Insert(RippleFadeAt, tweens.To(() => wave.Alpha, a => wave.Alpha = a, 0f, RippleFadeSeconds));
            sequence.SetDelay((float)_random.NextDouble() * RippleMaxDelay).SetLoops(-1, LoopType.Restart).SetAutoKill(false)
                .SetTarget(wave).Paused();
            m_WaveTweeners[i] = sequence;
        }
    }

    public override void Open()
    {
        base.Open();
        _ambient.Play();
        foreach (var wave in m_WaveTweeners) wave?.Play();
        SceneMusic.PlayRainy();
        _lightning.Start(this, m_FlashImage);
        var data = Data;
        if (data != null && !data.GetOpreationData(WatchCh4))
            TitleCard.Show(this, SpriteTextId.Ch4, () =>
            {
                data.SaveMissionData(ScriptChapter, 4);
                data.SaveOperationData(WatchCh4);
            });
    }

    public override void Close()
    {
        base.Close();
        _ambient.Pause();
        foreach (var wave in m_WaveTweeners) wave?.Pause();
    }

    /// <summary>The map guide until both its steps are done; then "59" once the manual is taken.</summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (!data.GetPurchaseInfo(Mission10MapGuide.LastStep))
        {
            Mission10MapGuide.Start(this);
            return;
        }
        if (!StoryCalls.Seen(data, BookParagraph) && data.GetOpreationData(BookKey)) StoryCalls.Chat(BookParagraph, true);
    }
}
