using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The dream clan hall, where chapter 3 begins: the candle on the altar, the hands washed at the vat and dried
/// with the rag, the kneeling before the tablets and grandmother's book with its memory. Later chapters add the
/// spell paper under the drooping flower, the yellow flower, the water bowls and the ending's memory. The three
/// hand scenes are played by <see cref="Mission5Rituals"/>; this class adds the idle motion and the story checks.
/// </summary>
public class Mission5 : MissionBase
{
    public const string BookKey = "GetM5ChatBook";
    public const string WashKey = "M5WashHand";
    public const string WipeKey = "M5WipeHand";
    public const string CandleKey = "GetM5Candle";
    public const float BookCardAfter = 1f;
    public const float BookCardSeconds = 3f;
    public const float MemoryEndsAfter = 1f;

    public Image? m_CandleFire;
    public Image? m_LightCandle;
    public Image? m_LightImage;
    public Image? m_RagBigImage;
    public Image?[] m_FodImages = Array.Empty<Image?>();
    public Image? m_FlowerDampImage;
    public RectTransform? m_BookTrans;
    public RectTransform?[] m_WashVatHandTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_LotusLeafTrans;
    public RectTransform?[] m_WipeHandTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_RagTrans;
    public RectTransform?[] m_FootTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_ButterFlyTrans;
    public GameObject? m_MemoryGo;

    private readonly EndingMemory _visit = new();

    private static GameDataManager? Data => GameDataManager.Instance;

    public bool IsShown => MissionManager.Instance?.m_MissionNow == this && GameObject.ActiveInHierarchy;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        var tweens = World.Tweens;
        if (m_ButterFlyTrans != null)
            _visit.Ambient.Loop(tweens.ShakeAnchored(m_ButterFlyTrans, 10f, new Vector2(5, 5), 1, 90, true).SetEase(Ease.Linear));
        if (m_LightCandle != null) _visit.Ambient.Loop(Pulse(tweens, m_LightCandle, 0.3f, 3f));
        if (m_CandleFire != null) _visit.Ambient.Loop(Pulse(tweens, m_CandleFire, 0f, 3f));
        if (m_LightImage != null) _visit.Ambient.Loop(SceneLoops.Beam(tweens, m_LightImage, 10f));
    }

    private static Tween Pulse(TweenManager tweens, Image image, float alpha, float seconds) =>
        tweens.To(() => image.Alpha, a => image.Alpha = a, alpha, seconds).SetEase(Ease.InOutBounce).SetTarget(image);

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

    /// <summary>
    /// Also shows where the hands ended: washed, the vat hands are gone and the drying hands wait by the rag;
    /// dried, those and the rag on the stand are gone too. The drying hands only come once the washing is done,
    /// so a new hall never shows two pairs of hands.
    /// </summary>
    public override void InitOperation()
    {
        base.InitOperation();
        var data = Data;
        if (data == null) return;
        if (data.GetOpreationData(CandleKey)) PutOutCandle();
        if (!data.GetOpreationData(WashKey)) return;
        foreach (var hand in m_WashVatHandTrans) Picture(hand)?.InVisiable();
        if (data.GetOpreationData(WipeKey))
        {
            foreach (var hand in m_WipeHandTrans) Picture(hand)?.InVisiable();
            m_RagBigImage?.InVisiable();
            Picture(m_RagTrans)?.InVisiable();
        }
        else
            foreach (var hand in m_WipeHandTrans) Picture(hand)?.Visiable();
    }

    internal static Image? Picture(RectTransform? rect) => rect?.GameObject.GetComponent<Image>();

    /// <summary>
    /// The story checks, in order; nothing speaks here before the book is taken. The first that starts
    /// something ends this frame's check.
    /// </summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null || !data.GetOpreationData(BookKey)) return;
        if (StoryCalls.Chat("21", true))
        {
            UIRoot.Instance?.CloseAllPop();
            return;
        }
        if (!StoryCalls.Seen(data, "22"))
        {
            ShowBookMemory();
            return;
        }
        if (!StoryCalls.Seen(data, "23"))
        {
            EndBookMemory();
            return;
        }
        if (data.ChapterIndex < 4) return;
        if (StoryCalls.Chat("26", true)) return;
        PlayEndingMemory(data);
    }

    /// <summary>The black screen, the Book card, then the memory of kneeling beside grandmother and "22".</summary>
    private void ShowBookMemory()
    {
        m_ChargeChat = false;
        var common = Window_Common.Current;
        common?.ShowBlackScreen(false);
        SoundManager.Instance?.PlayBGM(SoundName.bgm_normalmemory);
        CoroutineManager.After(BookCardAfter, () =>
        {
            common?.ShowBlackScreen(SpriteTextId.Book);
            CoroutineManager.After(BookCardSeconds, () =>
            {
                common?.HideBlackScreen(false);
                if (!IsShown) return;
                m_MemoryGo?.SetActive(true);
                if (!StoryCalls.Chat("22", true)) m_ChargeChat = true;
            });
        });
    }

    /// <summary>After "22": the black screen falls over the memory, the hall comes back and "23" follows.</summary>
    private void EndBookMemory()
    {
        m_ChargeChat = false;
        var common = Window_Common.Current;
        common?.ShowBlackScreen(false);
        CoroutineManager.After(MemoryEndsAfter, () =>
        {
            SoundManager.Instance?.PlayBGM(SoundName.bgm_dreamscene);
            m_MemoryGo?.SetActive(false);
            common?.HideBlackScreen(false);
            if (!IsShown) return;
            if (!StoryCalls.Chat("23", true)) m_ChargeChat = true;
        });
    }

    /// <summary>The ending: the memory of the hall and "37" on every visit, then on to the study unsaved.</summary>
    private void PlayEndingMemory(GameDataManager data)
    {
        _visit.TryPlay(this, data, m_MemoryGo, "37", () =>
        {
            // The dialogue turns the checks back on; they stay off until the next visit, or "37" would start again.
            m_ChargeChat = false;
            GameManager.Instance?.GoTo(MissionName.Mission11, false, null);
        });
    }

    // ---- operation handlers (the scene items of the same names call them) ----

    /// <summary>The candle is taken: its flame and glow leave the altar with it (their pulse keeps running unseen).</summary>
    public void GetM5Candle() => PutOutCandle();

    private void PutOutCandle()
    {
        m_CandleFire?.GameObject.SetActive(false);
        m_LightCandle?.GameObject.SetActive(false);
    }

    public void M5WashHand() => Mission5Rituals.Wash(this);

    public void M5WipeHand() => Mission5Rituals.Wipe(this);

    public void M5Kneel() => Mission5Rituals.Kneel(this);

    /// <summary>The drooping flower is pushed aside and stays so for this visit.</summary>
    public void Btn_MoveGrass()
    {
        var flower = m_FlowerDampImage;
        if (flower == null) return;
        flower.RaycastTarget = false;
        World.Tweens.RotateTo(flower.Transform, new Vector3(0, 0, 45), 0.5f);
    }
}
