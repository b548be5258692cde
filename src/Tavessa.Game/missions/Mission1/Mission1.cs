using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The painted bedroom: the tutorial, the painted door out to the courtyard, the chapter-3 card on the
/// return from the rain, the chapter-5 finds and the memory of the ending. The room's items are scene data;
/// this class adds the idle motion, the story checks, the tutorial and five handlers.
/// </summary>
public class Mission1 : MissionBase
{
    public const string PaintedKey = "DrawM1Paint";
    public const string ChapterCardKey = "WatchCh3";
    public const string ScriptChapterKey = "ScriptChapter";
    public const int ScriptChapter = 3;
    public const float DoorOpensAfterSeconds = 1f;
    public const float GlimpseAfterSeconds = 1f;
    public const float ShakeSeconds = 0.25f;
    public const float ShakeStrength = 5f;
    public const float ShakeVibrato = 100f;
    public const int AbacusStep = 51;
    public const int PaintBlocksStep = 58;
    public static readonly Vector2 PenTarget = new(-121f, 132f);

    public Image? m_ForeTrigger;
    public Image? m_LightMainImage;
    public Image? m_LightBedImage;
    public Image? m_FGMoveCursor;
    public Image? m_DoorOpenImage;
    public Image? m_PenImage;
    public Image? m_RealBg;
    public RectTransform? m_LaternTrans;
    public RectTransform? m_LeaveTrans;
    public RectTransform? m_ModTrans;
    public RectTransform? m_ButterFlyTrans;
    public PanelBase? m_PanelBed;
    public PopBase? m_PopVase;
    public PopBase? m_PopBoombo;
    public PopBase? m_PopTable;
    public GameObject? m_MainMemoeyGo;

    /// <summary>
    /// Channel setting: whether the rating letter (Window_Mail) opens when paragraph "18" ends. Builds for
    /// stores that forbid asking for ratings author it false in the Mission1 template.
    /// </summary>
    public bool m_RatingLetterAfter18 = true;

    private Mission1Ambience? _ambience;
    private Mission1Tutorial? _tutorial;

    /// <summary>True from the moment the real room shows until the shake ends; no tap reaches the scene then.</summary>
    public bool IsShowingRealRoom => m_RealBg != null && m_RealBg.Enabled;

    public Mission1Tutorial? Tutorial => _tutorial;

    public Mission1Ambience? Ambience => _ambience;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        _ambience = new Mission1Ambience(World.Tweens, m_ButterFlyTrans, m_LaternTrans, m_LeaveTrans, m_LightMainImage, m_LightBedImage);
        _tutorial = new Mission1Tutorial(this);
        if (Data?.GetOpreationData(PaintedKey) == true) ShowDoorOpen(atOnce: true);
    }

    /// <summary>
    /// Also marks the two steps this room's handlers mark when the second of a pair is found. A scene item saves
    /// its operation before its handler runs, so a kill between the two writes leaves both finds saved and the
    /// step open; the room marks it when it is built again.
    /// </summary>
    public override void InitOperation()
    {
        base.InitOperation();
        MarkStepOfPair("GetM1PaintBlock3", "GetM1PaintBlock4", PaintBlocksStep);
        MarkStepOfPair("GetM1Abacus", "GetM6TableBox", AbacusStep);
    }

    private static void MarkStepOfPair(string first, string second, int step)
    {
        var data = Data;
        if (data == null || data.m_Steps[step] || !data.GetOpreationData(first) || !data.GetOpreationData(second)) return;
        data.StepNow = step;
    }

    public override void Open()
    {
        base.Open();
        _ambience?.Play();
        SoundManager.Instance?.PauseRain();
        var data = Data;
        if (data != null && !data.GetOpreationData(ChapterCardKey) && StoryCalls.Seen(data, "16"))
            ShowChapterCard();
    }

    public override void Close()
    {
        base.Close();
        _ambience?.Pause();
        m_MainMemoeyGo?.SetActive(false);
    }

    protected override void Update()
    {
        if (!m_ChargeChat) return;
        ChargeChat();
        if (m_ChargeChat) _tutorial?.Check();
    }

    /// <summary>The story checks, in order; the first that starts something ends this frame's check.</summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (Chat("3", true))
        {
            SoundManager.Instance?.PlayBGM(SoundName.bgm_stardream);
            Window_Common.Current?.ShowBlackScreen(true);
            return;
        }
        SceneMusic.Play(this);
        if (Chat("4", true))
        {
            var common = Window_Common.Current;
            common?.ShowBlackScreen(true);
            common?.HideBlackScreen(false);
            OpenBedPanel();
            return;
        }
        // "45" follows the bed-panel lesson; a restart in the middle of that lesson finishes it first.
        if (!IsBedPanelOpen && data.GetPurchaseInfo(Mission1Tutorial.BedLessonDone) && Chat("45", true)) return;
        if (!data.GetOpreationData(PaintedKey)) return;
        if (!Watched("5"))
        {
            ShowRealRoomThenChat();
            return;
        }
        if (!Watched("7"))
        {
            if (WritingThings.AllCollected(data)) Chat(WritingThings.FoundAllParagraph, true);
            return;
        }
        if (!Watched("17")) return;
        if (Chat("18", true, m_RatingLetterAfter18 ? () => Window_Mail.OpenWindow() : null))
        {
            OpenBedPanel();
            return;
        }
        if (data.m_IsEndTime) PlayMemory();
    }

    // ---- operation handlers (the scene items of the same names call them) ----

    /// <summary>The brush paints the door on the wet scroll; a second later the room door opens.</summary>
    public void DrawM1Paint()
    {
        var pen = m_PenImage;
        if (pen != null)
        {
            var tweens = World.Tweens;
            tweens.KillTarget(pen.Transform);
            GraphicFade.Set(pen, 1f);
            pen.Color = Color.White;
            tweens.MoveAnchored(pen.Transform, PenTarget, 0.5f).OnComplete(() => GraphicFade.Fade(pen, 0f, 0.5f));
        }
        CoroutineManager.After(DoorOpensAfterSeconds, () =>
        {
            if (IsShown) UIRoot.Instance?.CloseAllPop();
            ShowDoorOpen(atOnce: false);
        });
    }

    /// <summary>Water on the scroll: it wobbles.</summary>
    public void SetM1Vase()
    {
        if (m_ModTrans == null) return;
        World.Tweens.CompleteTarget(m_ModTrans);
        World.Tweens.PunchAnchored(m_ModTrans, new Vector2(8f, 8f), 1f, 5, 1f);
    }

    public void GetM1Abacus()
    {
        if (Data?.GetOpreationData("GetM6TableBox") == true) Data.StepNow = AbacusStep;
    }

    public void GetM1PaintBlock3()
    {
        if (Data?.GetOpreationData("GetM1PaintBlock4") == true) Data.StepNow = PaintBlocksStep;
    }

    public void GetM1PaintBlock4()
    {
        if (Data?.GetOpreationData("GetM1PaintBlock3") == true) Data.StepNow = PaintBlocksStep;
    }

    // ---- pieces ----

    public bool IsShown => MissionManager.Instance?.m_MissionNow == this && GameObject.ActiveInHierarchy;

    public bool IsBedPanelOpen => m_PanelBed != null && UIRoot.Instance?.m_PanelCloseStacks.Contains(m_PanelBed) == true;

    public static bool IsPopOpen(PopBase? pop) => pop != null && UIRoot.Instance?.m_OpenedPops.Contains(pop) == true;

    internal void OpenBedPanel()
    {
        if (m_PanelBed == null) Log.Error($"{GameObject}: no bed panel (m_PanelBed) to open");
        else if (!IsBedPanelOpen) m_PanelBed.Btn_Open();
    }

    internal void OpenPop(PopBase? pop, string field)
    {
        if (pop == null) Log.Error($"{GameObject}: no pop-up in {field} to open");
        else if (!IsPopOpen(pop)) m_manager?.OpenPop(pop);
    }

    private void ShowDoorOpen(bool atOnce)
    {
        if (m_ForeTrigger != null) m_ForeTrigger.RaycastTarget = true;
        foreach (var image in new[] { m_FGMoveCursor, m_DoorOpenImage })
        {
            if (image == null) continue;
            if (atOnce) image.Visiable();
            else image.Show();
        }
    }

    private void ShowChapterCard()
    {
        TitleCard.Show(this, SpriteTextId.Ch3, () =>
        {
            var data = Data;
            data?.SaveMissionData(ScriptChapterKey, ScriptChapter);
            data?.SaveOperationData(ChapterCardKey);
        });
    }

    /// <summary>
    /// After the door is painted the room shakes and, for a moment, shows its rainy face; then "5". The real
    /// room catches every tap while it shows. Left before it came, the glimpse waits for the next visit.
    /// </summary>
    private void ShowRealRoomThenChat()
    {
        m_ChargeChat = false;
        CoroutineManager.After(GlimpseAfterSeconds, () =>
        {
            if (!IsShown) return;
            if (m_RealBg != null)
            {
                m_RealBg.Enabled = true;
                m_RealBg.RaycastTarget = true;
            }
            Shake(EndRealRoom);
        });
    }

    /// <summary>
    /// The room shakes: the canvas camera when the UI root has one, else the room itself (which carries the
    /// real background with it, so the picture is the same). Either comes back to where it was.
    /// </summary>
    private void Shake(Action done)
    {
        var tweens = World.Tweens;
        var camera = UIRoot.Instance?.m_Canvas?.WorldCamera;
        if (camera != null)
        {
            var start = camera.Transform.LocalPosition;
            tweens.ShakePosition(camera, ShakeSeconds, ShakeStrength, ShakeVibrato, 90f, fadeOut: false).SetEase(Ease.Linear)
                .SetLoops(2, LoopType.Yoyo).OnComplete(() =>
                {
                    camera.Transform.LocalPosition = start;
                    done();
                });
            return;
        }
        var room = Transform;
        var at = room.AnchoredPosition;
        tweens.ShakeAnchored(room, ShakeSeconds, new Vector2(ShakeStrength, ShakeStrength), ShakeVibrato, 90f, fadeOut: false).SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo).OnComplete(() =>
            {
                room.AnchoredPosition = at;
                done();
            });
    }

    private void EndRealRoom()
    {
        if (m_RealBg != null)
        {
            m_RealBg.Enabled = false;
            m_RealBg.RaycastTarget = false;
        }
        if (!IsShown) return;
        if (!Chat("5", true)) m_ChargeChat = true;
    }

    /// <summary>The ending: the memory of the room and "36", on every visit, then on to the clan hall.</summary>
    private void PlayMemory()
    {
        m_MainMemoeyGo?.SetActive(true);
        Chat("36", false, () =>
        {
            // The dialogue turned the checks back on; they stay off until the next visit, or "36" would start again.
            m_ChargeChat = false;
            GameManager.Instance?.GoTo(MissionName.Mission5, false, null);
        });
    }


    private static bool Chat(string paragraph, bool save, Action? finished = null) => StoryCalls.Chat(paragraph, save, finished);

    private static bool Watched(string paragraph) => Data is { } data && StoryCalls.Seen(data, paragraph);

    private static GameDataManager? Data => GameDataManager.Instance;
}
