using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The dream courtyard, where a new game begins: the typed year and the chapter-1 card on the first arrival,
/// the story dialogues that send the player on (to the bedroom, into chapters 2 and 3), the memory
/// dialogues of the ending, and the handlers of its scene items (the ink stone, the mill, the writing).
/// </summary>
public sealed class Mission2 : MissionBase
{
    public const string WatchCh1 = "WatchCh1";
    public const string WatchMeet = "WatchMeet";
    public const string ScriptChapter = "ScriptChapter";
    public const string TitleTextId = "2044";
    public const float TitleFadeDelay = 2f;
    public const float TitleFadeSeconds = 2f;
    public const float MillSeconds = 3f;
    public const float BeforeParagraph9 = 1f;
    public const float EndingBlackSeconds = 1f;

    public Image? m_LightImage;
    public Image? m_PenImage;
    public RectTransform?[] m_BirdTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_SinkLeaveTrans;
    public RectTransform? m_YanTaiTrans;
    public RectTransform? m_InkStickTrans;
    public RectTransform? m_MillRotateTrans;
    public RectTransform? m_MillHandleTrans;
    public RectTransform? m_MillHoleTrans;
    public RectTransform? m_ButterFlyTrans;
    public GameObject? m_MemoryBg;
    public PlayFrameBySprites? m_MillRotate;

    /// <summary>The painted window with its panes open, shown once the drawing on the blank wall is finished.</summary>
    public Image? m_WindowOpenImage;

    public Sequence?[] m_BirdSequence = Array.Empty<Sequence?>();

    /// <summary>Where this scene stands in the ending's chain of memories; lives with the object, never saved.</summary>
    public int m_EndIndex;

    private readonly SceneLoops _ambient = new();
    private readonly Random _random = GameRandom.Create();

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        CreateAmbientTweens();
        CreateBirdSequences();
    }

    private void CreateAmbientTweens()
    {
        var tweens = World.Tweens;
        if (m_ButterFlyTrans != null)
            _ambient.Loop(tweens.ShakeAnchored(m_ButterFlyTrans, 10f, new Vector2(10, 10), 1, 90, true).SetEase(Ease.Linear));
        if (m_SinkLeaveTrans != null)
            _ambient.Loop(tweens.RotateTo(m_SinkLeaveTrans, new Vector3(0, 0, 5), 3f).SetEase(Ease.Linear));
        if (m_LightImage != null) _ambient.Loop(SceneLoops.Beam(tweens, m_LightImage, 10f));
    }

    /// <summary>One endless flight per bird across the top of the scene, each with its own pace and start.</summary>
    private void CreateBirdSequences()
    {
        m_BirdSequence = new Sequence?[m_BirdTrans.Length];
        for (var i = 0; i < m_BirdTrans.Length; i++)
        {
            var bird = m_BirdTrans[i];
            if (bird == null) continue;
            var y = _random.Next(162, 236);
            var sequence = World.Tweens.Sequence()
                .Append(World.Tweens.MoveAnchored(bird, new Vector2(540, y), _random.Next(5, 10)))
                .AppendInterval(_random.Next(5, 10));
            sequence.SetDelay(_random.Next(1, 5)).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(bird);
            m_BirdSequence[i] = sequence;
            _ambient.Add(sequence);
        }
    }

    /// <summary>Also restores the open window panes, which the drawing itself does not record.</summary>
    public override void InitOperation()
    {
        base.InitOperation();
        if (Data?.GetOpreationData("PaintM2Window") == true) m_WindowOpenImage?.Visiable();
    }

    public override void Open()
    {
        base.Open();
        _ambient.Play();
        SceneMusic.Play(this);
        var data = Data;
        if (data == null) return;
        if (!data.GetOpreationData(WatchCh1)) ShowChapterOneCard();
        else if (!data.GetOpreationData(WatchMeet) && StoryCalls.Seen(data, "15")) ShowMeetCard();
    }

    public override void Close()
    {
        base.Close();
        _ambient.Pause();
        m_MemoryBg?.SetActive(false);
    }

    /// <summary>A new game: the year types itself out on black, fades, and the chapter-1 card follows.</summary>
    private void ShowChapterOneCard()
    {
        m_ChargeChat = false;
        SoundManager.Instance?.PlayBGM(SoundName.bgm_stardream);
        var common = Window_Common.Current;
        if (common == null)
        {
            Log.Warning($"{GameObject}: no common overlay for the chapter-1 card; the card is left out");
            SaveChapterOneCard();
            m_ChargeChat = true;
            return;
        }
        common.ShowBlackScreen(TitleTextId, () =>
        {
            var title = common.m_TitleText;
            var fade = GraphicFade.Fade(title, 0f, TitleFadeSeconds);
            if (fade == null) { ShowChapterOneSprite(common); return; }
            fade.SetDelay(TitleFadeDelay).OnComplete(() => ShowChapterOneSprite(common));
        });
    }

    private void ShowChapterOneSprite(Window_Common common)
    {
        if (common.m_TitleText != null) common.m_TitleText.Enabled = false;
        TitleCard.Show(this, SpriteTextId.Ch1, SaveChapterOneCard);
    }

    private static void SaveChapterOneCard()
    {
        var data = Data;
        data?.SaveMissionData(ScriptChapter, 1);
        data?.SaveOperationData(WatchCh1);
    }

    /// <summary>The meeting memory, once grandmother has told of it ("15").</summary>
    private void ShowMeetCard()
    {
        m_MemoryBg?.SetActive(true);
        SoundManager.Instance?.PlayBGM(SoundName.bgm_normalmemory);
        TitleCard.Show(this, SpriteTextId.Meet, () => Data?.SaveOperationData(WatchMeet));
    }

    /// <summary>
    /// The story checks, in order; the first that starts something ends this frame's check. "9" and "20" end
    /// by entering chapters 2 and 3, and the dialogue marks a paragraph seen only after its ending has run: a
    /// kill between the two writes leaves the chapter moved on and the paragraph unseen. Each plays only
    /// before its chapter, so such a save never replays it and sends the story back to that chapter.
    /// </summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (Chat("2", true, () => Travel(MissionName.Mission1, true)))
        {
            SoundManager.Instance?.PlayBGM(SoundName.bgm_stardream);
            m_MemoryBg?.SetActive(true);
            return;
        }
        if (Chat("6", true, null)) return;
        if (!StoryCalls.Seen(data, WritingThings.FoundAllParagraph))
        {
            if (WritingThings.AllCollected(data)) Chat(WritingThings.FoundAllParagraph, true, null);
            return;
        }
        if (!data.GetOpreationData("DrawM2Paint")) return;
        if (!StoryCalls.Seen(data, "9") && data.ChapterIndex < 2)
        {
            m_ChargeChat = false;
            CoroutineManager.After(BeforeParagraph9, StartParagraph9);
            return;
        }
        if (Chat("17", true, () =>
            {
                SoundManager.Instance?.PlayEffect(SoundName.effect_mandown);
                Travel(MissionName.Mission1, true);
            }))
        {
            m_MemoryBg?.SetActive(true);
            SoundManager.Instance?.PlayBGM(SoundName.bgm_normalmemory);
            return;
        }
        if (Chat("19", true, null)) return;
        if (data.ChapterIndex < 3 && Chat("20", true, () => GameManager.Instance?.EnterChapter3())) return;
        if (data.m_IsEndTime) ChargeEnding(data);
    }

    private void StartParagraph9()
    {
        if (!GameObject.ActiveInHierarchy) return;
        UIRoot.Instance?.CloseAllPop();
        // EnterChapter2 plays the fall itself, takes the broom and goes to the rainy hall.
        if (!Chat("9", true, () => GameManager.Instance?.EnterChapter2())) m_ChargeChat = true;
    }

    /// <summary>The ending's memories in this scene: "33" to the main hall, "39" to the last painting, "43" to the memory.</summary>
    private void ChargeEnding(GameDataManager data)
    {
        switch (m_EndIndex)
        {
            case 0:
                m_MemoryBg?.SetActive(true);
                if (Chat("33", false, () => Travel(MissionName.Mission4, false))) m_EndIndex = 1;
                break;
            case 1:
                m_MemoryBg?.SetActive(true);
                if (Chat("39", false, () => Travel(MissionName.Mission12, false))) m_EndIndex = data.m_EndIndex == 2 ? 2 : 0;
                break;
            case 2:
                m_MemoryBg?.SetActive(false);
                if (Chat("43", false, FadeToMemory)) m_EndIndex = 0;
                break;
        }
    }

    private void FadeToMemory()
    {
        m_ChargeChat = false;
        var common = Window_Common.Current;
        common?.ShowBlackScreen(false);
        CoroutineManager.After(EndingBlackSeconds, () =>
        {
            common?.HideBlackScreen(true);
            Travel(MissionName.Mission14, false);
        });
    }

    private static bool Chat(string paragraph, bool save, Action? finished) => StoryCalls.Chat(paragraph, save, finished);

    private void Travel(MissionName target, bool save)
    {
        var game = GameManager.Instance;
        if (game == null) Log.Error($"{GameObject}: no game manager to go to {target}");
        else game.GoTo(target, save, null);
    }


    // Scene item handlers, called by operation name.

    public void CleanM1YanTai()
    {
        if (m_YanTaiTrans != null) World.Tweens.PunchAnchored(m_YanTaiTrans, new Vector2(50, 20), 1f, 10, 1f);
    }

    public void SetM3InkStick()
    {
        if (m_InkStickTrans != null) World.Tweens.PunchAnchored(m_InkStickTrans, new Vector2(5, 5), 1f, 5, 1f);
    }

    public void DrawM2Paint()
    {
        var pen = m_PenImage;
        if (pen == null) return;
        World.Tweens.KillTarget(pen.Transform);
        World.Tweens.CompleteTarget(pen);
        pen.Color = Color.White;
        World.Tweens.MoveAnchored(pen.Transform, new Vector2(134, 53), 0.5f)
            .OnComplete(() => GraphicFade.Fade(pen, 0f, 0.5f));
    }

    /// <summary>The lattice window painted on the blank wall opens its panes.</summary>
    public void PaintM2Window() => m_WindowOpenImage?.Show();

    public void GetM2Key() => Window_Bag.Current?.DeleteItem("M3Broom");

    /// <summary>The mill turns while the powder is ground; its handle and hole keep upright on the turning stone.</summary>
    public void PreMillM2BeanPowder()
    {
        // The powder trickle is only seen while the stone turns.
        var powder = m_MillRotate?.m_MyImage;
        powder?.Visiable();
        m_MillRotate?.Play();
        var stone = m_MillRotateTrans;
        if (stone == null) return;
        World.Tweens.RotateTo(stone, new Vector3(0, 0, -720), MillSeconds, RotateMode.LocalAxisAdd)
            .SetEase(Ease.InOutCirc)
            .OnUpdate(() => KeepUpright(stone))
            .OnComplete(() =>
            {
                m_MillRotate?.Stop();
                powder?.InVisiable();
            });
    }

    private void KeepUpright(RectTransform stone)
    {
        var world = WorldEuler(stone);
        var upright = new Vector3(world.X, world.Y, -world.Z);
        if (m_MillHandleTrans != null) m_MillHandleTrans.LocalEulerRaw = upright;
        if (m_MillHoleTrans != null) m_MillHoleTrans.LocalEulerRaw = upright;
    }

    /// <summary>The summed rotation of a rectangle and its parents (scene pieces only turn about z).</summary>
    private static Vector3 WorldEuler(RectTransform rect)
    {
        var sum = Vector3.Zero;
        for (var t = rect; t != null; t = t.Parent) sum += t.LocalEulerRaw;
        return sum;
    }
}
