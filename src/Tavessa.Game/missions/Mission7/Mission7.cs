using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The courtyard hall in the rain, where chapter 2 begins and the White Tiger is fought: the chapter-2 card,
/// lightning and ripples, the six lamps, the chess table, the lamp box, the symbol cabinet, and the tiger seal
/// whose press leads into chapter 4, into the fight, and after the fight to the ending.
/// </summary>
public sealed class Mission7 : MissionBase
{
    /// <summary>When a ripple starts to fade, in seconds after it starts to grow.</summary>
    public const float RippleFadeStart = 0.25f;

    public const string WatchCh2 = "WatchCh2";
    public const string ScriptChapter = "ScriptChapter";
    public const string ShowTip6 = "ShowTip6", ShowTip7 = "ShowTip7";
    public const string Tip6TextId = "2084", Tip7TextId = "2085";
    public const string FightBoss = "FightBoss";
    public const string MapTaken = "GetM11Map";
    public const string UnlockEndPrefix = "UnlockEnd";
    public const int FightStep = 41;
    public const int FirstFightChapter = 3;
    public static readonly string[] Spells = { "M5Spell1", "M5Spell2", "M5Spell3", "M5Spell4", "M5Spell5" };

    public Image? m_FlashImage;
    public Image?[] m_FireImages = new Image?[6];
    public Image?[] m_WaveImages = Array.Empty<Image?>();
    public Image? m_MainHallTrigger;
    public Image? m_MHMoveCursor;
    public Sequence?[] m_WaveTweeners = Array.Empty<Sequence?>();
    public RectTransform? m_KeyTrans;
    public Panel7_Fight? m_PanelFight;
    public bool m_IsFight;

    private readonly RainLightning _lightning = new();
    private readonly SceneLoops _ambient = new();
    private readonly Random _random = GameRandom.Create();
    private readonly HashSet<MissionName> _unreachable = new();

    private static GameDataManager? Data => GameDataManager.Instance;

    public RainLightning Lightning => _lightning;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        ConnectHooks();
        m_WaveTweeners = RainRipples.Build(World.Tweens, m_WaveImages, RippleFadeStart, _random);
        // The pointer at the main hall bobs towards the door, so the way in is seen once it shows.
        if (m_MHMoveCursor != null)
        {
            var cursor = m_MHMoveCursor.Transform;
            _ambient.Loop(World.Tweens.MoveAnchoredY(cursor, cursor.AnchoredPosition.Y + 14f, 0.8f).SetEase(Ease.InOutSine).SetTarget(cursor));
        }
    }

    /// <summary>
    /// The screens' questions about the fight. The hooks look up the hall shown at the time they are asked,
    /// so a hall built again after a new game answers as well as the first.
    /// </summary>
    private static void ConnectHooks()
    {
        MissionHooks.IsInFight = () => Shown()?.m_IsFight == true;
        MissionHooks.ShowFaildPanel = () => Shown()?.m_PanelFight?.ShowFaildPanel();
        ShellHooks.ReFight = () =>
        {
            var hall = Shown();
            if (hall == null) Log.Warning("ReFight: the rainy hall is not shown; no fight to open");
            else hall.OpenFight();
        };
    }

    private static Mission7? Shown() => MissionManager.Instance?.m_MissionNow as Mission7;

    public override void Open()
    {
        base.Open();
        m_IsFight = false;
        foreach (var wave in m_WaveTweeners) wave?.Play();
        _ambient.Play();
        SceneMusic.PlayRainy();
        _lightning.Start(this, m_FlashImage);
        var data = Data;
        if (data == null) return;
        if (!data.GetOpreationData(WatchCh2))
            TitleCard.Show(this, SpriteTextId.Ch2, () =>
            {
                data.SaveMissionData(ScriptChapter, 2);
                data.SaveOperationData(WatchCh2);
            });
        if (data.ChapterIndex == 6) ShowNotice(data, ShowTip6, Tip6TextId);
        else if (data.ChapterIndex == 7) ShowNotice(data, ShowTip7, Tip7TextId);
    }

    private static void ShowNotice(GameDataManager data, string key, string textId)
    {
        if (data.GetOpreationData(key)) return;
        Window_CW.OpenWindow()?.ShowInfo(LanguageManager.Instance?.GetText(textId) ?? "");
        data.SaveOperationData(key);
    }

    public override void Close()
    {
        base.Close();
        foreach (var wave in m_WaveTweeners) wave?.Pause();
        _ambient.Pause();
        SoundManager.Instance?.PauseRain();
    }

    /// <summary>The story checks, in order; the first that starts something ends this frame's check.</summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (Chat("10", true, null)) return;
        if (!StoryCalls.Seen(data, "12")) return;
        OpenMainHall();
        if (Chat("13", true, null)) return;
        if (!data.GetOpreationData(MapTaken)) return;
        if (Chat("26", true, null)) return;
        if (!data.GetOpreationData(FightBoss)) return;
        if (!StoryCalls.Seen(data, "30"))
        {
            // "30" ends in the memory; it waits until that scene can be built, so the memory is never skipped.
            if (!CanTravel(MissionName.Mission13)) return;
            if (Chat("30", true, () =>
                {
                    UIRoot.Instance?.CloseAllPanel();
                    UIRoot.Instance?.CloseAllPop();
                    Travel(MissionName.Mission13, true);
                })) return;
        }
        Chat("31", true, null);
    }

    /// <summary>After the mirror ("12") the way into the main hall is open, its pointer showing.</summary>
    private void OpenMainHall()
    {
        if (m_MainHallTrigger != null) m_MainHallTrigger.RaycastTarget = true;
        if (m_MHMoveCursor != null && m_MHMoveCursor.Alpha < 1f) m_MHMoveCursor.Visiable();
    }

    /// <summary>
    /// The tiger seal. Each press marks step 41. After the fight it leads to the ending the scrolls allow (or the
    /// choice of endings once that one was seen); before it, from chapter 3, it starts the fight when the five
    /// spells are in the bag, and otherwise sends the player on into chapter 4.
    /// </summary>
    public void Btn_Fight()
    {
        var data = Data;
        if (data == null) return;
        data.StepNow = FightStep;
        if (data.GetOpreationData(FightBoss))
        {
            ChooseEnding(data);
            return;
        }
        if (data.ChapterIndex < FirstFightChapter) return;
        if (Spells.All(data.m_BagData.Contains))
        {
            Chat("28", false, () => Chat("29", false, OpenFight));
            return;
        }
        if (StoryCalls.Seen(data, "27")) Chat("47", false, null);
        // "27" ends in chapter 4's first scene; it waits until that scene can be built.
        else if (CanTravel(MissionName.Mission10)) Chat("27", true, () => GameManager.Instance?.EnterChapter4());
    }

    /// <summary>1 with no scroll finished, 2 with one, 3 with both.</summary>
    public static int EndingFor(GameDataManager data)
    {
        var one = data.GetOpreationData(JigsawStory.FirstJigsaw);
        var two = data.GetOpreationData(JigsawStory.SecondJigsaw);
        return one && two ? 3 : one || two ? 2 : 1;
    }

    private void ChooseEnding(GameDataManager data)
    {
        var ending = EndingFor(data);
        if (data.GetPurchaseInfo(UnlockEndPrefix + ending))
        {
            WindowManager.Instance?.OpenWindow<WindowBase>(WindowName.Window_EndSelect);
            return;
        }
        if (!CanTravel(MissionName.Mission12)) return;
        data.m_EndIndex = ending;
        Travel(MissionName.Mission12, false);
    }

    /// <summary>Opens the fight panel (also the rematch the end selection offers).</summary>
    public void OpenFight()
    {
        if (m_PanelFight == null)
        {
            Log.Error($"{GameObject}: no fight panel (m_PanelFight)");
            return;
        }
        UIRoot.Instance?.OpenPanel(m_PanelFight);
    }

    private static bool Chat(string paragraph, bool save, Action? finished) => StoryCalls.Chat(paragraph, save, finished);

    /// <summary>
    /// Whether a scene can be entered. Leaving for one that cannot be built would close this one and leave the
    /// player on an empty screen, so such a move is logged (once per scene) and the player stays here.
    /// </summary>
    private bool CanTravel(MissionName target)
    {
        if (MissionHooks.Exists((int)target)) return true;
        if (_unreachable.Add(target))
            Log.Error($"{GameObject}: {target} cannot be built (no template in the packages); staying in {m_MissionName}");
        return false;
    }

    private void Travel(MissionName target, bool save)
    {
        if (!CanTravel(target)) return;
        var game = GameManager.Instance;
        if (game == null) Log.Error($"{GameObject}: no game manager to go to {target}");
        else game.GoTo(target, save, null);
    }


    // Scene item handlers, called by operation name.

    /// <summary>The dream key goes into the real lock, slides home and turns.</summary>
    public void PreOpenM6Room()
    {
        var key = m_KeyTrans;
        if (key == null) return;
        key.GameObject.GetComponent<Image>()?.Visiable();
        var tweens = World.Tweens;
        tweens.MoveAnchoredX(key, 93f, 1f)
            .OnComplete(() => tweens.RotateTo(key, new Vector3(60, 0, 0), 0.5f));
    }
}
