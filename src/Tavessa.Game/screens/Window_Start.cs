using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The title screen: a random character and weather, start (always the last saved scene, or a new game),
/// the bonus missions of the endings, sound, gold, gift codes, more games, rating, quitting and deleting
/// all progress. On opening it tells the player of newly unlocked bonus missions.
/// </summary>
public class Window_Start : WindowBase
{
    public const int NewGameMission = 2;
    public const int DebugTaps = 10;
    public const string LockedEntryText = "147";
    public const string ComingSoonText = "146";
    public static readonly string[] EndingNotices = { "2058", "2059", "2060" };
    public static readonly float[] EndingEntryX = { -190f, 0f, 190f };

    public Image? m_FlashImage;
    public Image? m_StartImage;
    public Image? m_ExtraImage;
    public Image? m_SoundImage;
    public Image? m_SoundImage_ios;
    public Image? m_LightImage;
    public Button? m_SoundButton;
    public Button? m_SoundButton_ios;
    public Sprite?[] m_SoundOnSprites = new Sprite?[2];
    public Sprite?[] m_SoundOffSprites = new Sprite?[2];
    public SpriteState m_SoundOnState = new();
    public SpriteState m_SoundOffState = new();
    public RectTransform? m_FullScreenTrans;
    public RectTransform? m_FullScreenMaskTrans;
    public RectTransform?[] m_KnotTrans = new RectTransform?[2];
    public RectTransform? m_ChacaterParent;
    public RectTransform? m_ButtonPanel;
    public RectTransform? m_ExtraPanel;
    public GameObject?[] m_BgGos = Array.Empty<GameObject?>();
    public ParticleMask? m_RainMask;
    public ParticleSystem? m_RainParticles;
    public GameObject? m_CnBtns;
    public GameObject? m_IosGoogelBtns;
    public GameObject? m_BanHaoGo;
    public GameObject?[] m_ChGos = Array.Empty<GameObject?>();
    public Tween? m_ExtraTweener;
    public Tween? m_ButtonTweener;
    public string[] m_ChacaterNames = Enum.GetNames<ChacaterName>();
    public bool m_nowRain;
    public int m_NowLanguage = -1;
    public GameObject? m_DebugBtn;
    public int debugcount;

    /// <summary>The MissionName value behind each entry of the extra panel (entry n belongs to ending n); −1: no game.</summary>
    public int[] m_ExtraMissions = { 14, 15, -1 };

    /// <summary>The lock shown over each entry until its ending is reached.</summary>
    public GameObject?[] m_ExtraLocks = Array.Empty<GameObject?>();

    /// <summary>What an entry shows once its ending is reached.</summary>
    public GameObject?[] m_ExtraOpen = Array.Empty<GameObject?>();

    private Vector2 _fittedCanvas;
    private Tween? _lightTween;
    private Routine? _flash;
    private readonly Random _random = GameRandom.Create();

    private static GameDataManager Data => GameDataManager.Instance ?? throw new InvalidOperationException("the game data store is not running");

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        // The background, its mask and the rain's clip are fitted to the canvas before the first frame is drawn (FitBackground).
        EscapeRouter.RegisterFallback(GameObject, OpenSettingsByKey);
        m_ChacaterNames = Enum.GetNames<ChacaterName>();
        m_ChGos = new GameObject?[m_ChacaterNames.Length];
        m_SoundOnState = new SpriteState(PressedSprite: m_SoundOnSprites.ElementAtOrDefault(1));
        m_SoundOffState = new SpriteState(PressedSprite: m_SoundOffSprites.ElementAtOrDefault(1));
        m_SoundButton ??= m_SoundImage?.Transform.Parent?.GameObject.GetComponent<Button>();
        m_SoundButton_ios ??= m_SoundImage_ios?.Transform.Parent?.GameObject.GetComponent<Button>();
        var tweens = World.Tweens;
        Sway(m_KnotTrans.ElementAtOrDefault(0), _random.Next(3, 5));
        Sway(m_KnotTrans.ElementAtOrDefault(1), _random.Next(-5, -3));
        if (m_ExtraPanel != null) m_ExtraTweener = tweens.MoveAnchoredX(m_ExtraPanel, 0, 0.25f).SetAutoKill(false).Paused();
        if (m_ButtonPanel != null) m_ButtonTweener = tweens.MoveAnchoredX(m_ButtonPanel, 800, 0.25f).SetAutoKill(false).Paused();
        if (m_LightImage != null)
        {
            var light = m_LightImage;
            _lightTween = tweens.To(() => light.Alpha, a => light.Alpha = a, 0f, 5f)
                .SetEase(Ease.InOutBounce).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).Paused();
        }
    }

    /// <summary>
    /// The background covers the whole canvas whatever the window's shape: a wider window scales it as the
    /// UI root says, a narrower or taller one (4:3, 5:4) scales it up to the canvas height and crops the
    /// sides, so the knots and buttons anchored to the edges never hang over a black band. A resized window
    /// fits it again.
    /// </summary>
    private void FitBackground()
    {
        var canvas = World.Screen.CanvasSize;
        if (canvas == _fittedCanvas || canvas.X <= 0 || canvas.Y <= 0) return;
        _fittedCanvas = canvas;
        var cover = Math.Max(canvas.X / ScreenFit.ReferenceWidth, canvas.Y / ScreenFit.ReferenceHeight);
        if (m_FullScreenTrans != null) m_FullScreenTrans.LocalScale = new Vector3(cover, cover, 1f);
        if (m_FullScreenMaskTrans != null) m_FullScreenMaskTrans.SizeDelta = canvas;
        ClipRain();
    }

    protected override void LateUpdate() => FitBackground();

    /// <summary>
    /// The rain particles draw with the mask's material, and the mask clips them to its own rectangle: the
    /// whole background, which follows the screen when the UI matches height, and never the letterbox bars.
    /// </summary>
    private void ClipRain()
    {
        if (m_RainMask == null) return;
        if (m_RainParticles != null)
        {
            if (m_RainMask.m_Material != null) m_RainParticles.Material = m_RainMask.m_Material;
            else Log.Warning($"Window_Start: the rain mask has no material; the rain is not clipped");
        }
        m_RainMask.Init();
    }

    private void Sway(RectTransform? knot, int degrees)
    {
        if (knot == null) return;
        World.Tweens.RotateTo(knot, new Vector3(0, 0, degrees), 1f + (float)_random.NextDouble() * 2f, RotateMode.Fast)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).SetTarget(knot);
    }

    public override void Open()
    {
        base.Open();
        RandomChacater();
        RandomWeather();
        ChargeSound();
        RefreshExtraEntries();
        ChargeUnLock();
        SoundManager.Instance?.PlayBGM(SoundName.bgm_mainmenu);
        L_SDK.LSDK.Instance?.ShowPrivacy(null, () => { }, false);
        m_BanHaoGo?.SetActive(true);
        m_CnBtns?.SetActive(false);
        m_IosGoogelBtns?.SetActive(true);
        if (m_NowLanguage != Data.Language) RefreshLanguageText();
    }

    public void RefreshLanguageText()
    {
        m_NowLanguage = Data.Language;
        if (m_StartImage != null) m_StartImage.Sprite = LanguageManager.Instance?.GetSpriteText(SpriteTextId.Start);
        if (m_ExtraImage != null) m_ExtraImage.Sprite = LanguageManager.Instance?.GetSpriteText(SpriteTextId.Extra);
    }

    /// <summary>How many characters may appear: each earned flag adds one.</summary>
    public static int CharacterCount(Func<string, bool> flag) =>
        flag("UnLockBaiHu") ? 3 : flag("UnLockXXYDemon") ? 2 : 1;

    public int ShownCharacter { get; private set; } = -1;

    public void RandomChacater() => ShowCharacter(_random.Next(CharacterCount(Data.GetPurchaseInfo)));

    /// <summary>Shows the character of that <see cref="ChacaterName"/> value, built on its first showing.</summary>
    public void ShowCharacter(int index)
    {
        if (index < 0 || index >= m_ChGos.Length)
        {
            Log.Warning($"Window_Start: no title character {index}");
            return;
        }
        foreach (var go in m_ChGos) go?.SetActive(false);
        ShownCharacter = index;
        if (m_ChGos[index] is { IsDestroyed: false } existing)
        {
            existing.SetActive(true);
            return;
        }
        var name = m_ChacaterNames[index];
        var template = AssetBundleManager.Instance?.LoadAsset<TemplateAsset>(AssetBundleNames.prefabs, name);
        if (template == null)
        {
            // The character is decoration: the title screen works without it.
            Log.Warning($"Title character {name}: no template {AppConst.ChacaterPath}{name}");
            return;
        }
        m_ChGos[index] = GameTemplates.Factory.Instantiate(template, m_ChacaterParent);
    }

    public void RandomWeather()
    {
        foreach (var go in m_BgGos) go?.SetActive(false);
        if (m_BgGos.Length == 0) return;
        var index = _random.Next(m_BgGos.Length);
        m_BgGos[index]?.SetActive(true);
        if (_flash != null) StopCoroutine(_flash);
        _flash = null;
        m_nowRain = index == 0;
        if (m_nowRain)
        {
            _lightTween?.Pause();
            _flash = StartCoroutine(Flash());
        }
        else _lightTween?.Play();
    }

    private IEnumerator Flash()
    {
        yield return new WaitForSeconds((float)_random.NextDouble() * 5f);
        while (true)
        {
            if (m_FlashImage != null)
            {
                World.Tweens.KillTarget(m_FlashImage);
                m_FlashImage.Color = Color.White;
                GraphicFade.Fade(m_FlashImage, 0, 0.1f + (float)_random.NextDouble() * 0.9f);
            }
            SoundManager.Instance?.PlayEffect(SoundName.effect_flash);
            yield return new WaitForSeconds((float)_random.NextDouble() * 20f);
        }
    }

    /// <summary>The sound switch changed elsewhere (the settings over the title): its picture, the music and the rain follow.</summary>
    public void ApplySoundSwitch() => ChargeSound();

    private void ChargeSound()
    {
        var data = Data;
        var on = data.IsOpenSound;
        var sprite = on ? m_SoundOnSprites.ElementAtOrDefault(0) : m_SoundOffSprites.ElementAtOrDefault(0);
        if (m_SoundImage != null) m_SoundImage.Sprite = sprite;
        if (m_SoundImage_ios != null) m_SoundImage_ios.Sprite = sprite;
        var state = on ? m_SoundOnState : m_SoundOffState;
        if (m_SoundButton != null) m_SoundButton.SpriteState = state;
        if (m_SoundButton_ios != null) m_SoundButton_ios.SpriteState = state;
        data.IsOpenSound = on;
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (on)
        {
            sound.PlayBGM();
            if (m_nowRain) sound.PlayRain();
            else sound.PauseRain();
        }
        else sound.PauseBGM();
    }

    /// <summary>Announces the first ending whose bonus mission is newly open; leaving the extra panel asks again.</summary>
    public void ChargeUnLock()
    {
        var data = Data;
        for (var n = 1; n <= 3; n++)
        {
            if (!data.GetPurchaseInfo("UnlockEnd" + n) || data.GetPurchaseInfo("GuideEnd" + n)) continue;
            var ending = n;
            if (data.GetPurchaseInfo("GuideEnd"))
            {
                DialogHooks.UnLock(EndingNotices[n - 1], null);
                data.SavePurchaseInfo("GuideEnd" + n);
            }
            else DialogHooks.UnLock(EndingNotices[n - 1], () => StartTour(ending));
            return;
        }
    }

    private static void StartTour(int ending)
    {
        var taps = new List<(float, float, float, string)>
        {
            (300, 80, 65, ""),
            (-285, 0, 79, ""),
            (EndingEntryX[ending - 1], 0, 79, "GuideEnd"),
        };
        // The ending's notice counts as seen once the tour shows its entry; left earlier, it is offered again.
        MissionHooks.Tour(taps, () => GameDataManager.Instance?.SavePurchaseInfo("GuideEnd" + ending));
    }

    /// <summary>The mission to start: the one last saved, or the first mission of a new game.</summary>
    public static int StartingMission => GameDataManager.Instance?.GetMissionData(AppConst.LastSceneTag, NewGameMission) ?? NewGameMission;

    public void Btn_Start()
    {
        ScreenAssets.PlayButton();
        Close();
        MissionHooks.Start(StartingMission);
    }

    /// <summary>The settings from the title screen: sound, language, text speed and full screen before a game begins.</summary>
    public void Btn_Settings()
    {
        ScreenAssets.PlayButton();
        Window_Setting.OpenWindow();
    }

    /// <summary>Escape on the title screen with nothing open: the settings, as in a scene.</summary>
    private bool OpenSettingsByKey()
    {
        if (UIRoot.Instance?.IsInputBlocked == true) return false;
        Btn_Settings();
        return true;
    }

    public void Btn_Extra()
    {
        ScreenAssets.PlayButton();
        RefreshExtraEntries();
        m_ExtraTweener?.PlayForward();
        m_ButtonTweener?.PlayForward();
    }

    /// <summary>Entry n of the extra panel is open once ending n has been reached.</summary>
    public static bool IsEntryOpen(int entry) => GameDataManager.Instance?.GetPurchaseInfo("UnlockEnd" + entry) ?? false;

    /// <summary>Shows each entry locked or open.</summary>
    public void RefreshExtraEntries()
    {
        for (var i = 0; i < m_ExtraMissions.Length; i++)
        {
            var open = IsEntryOpen(i + 1);
            m_ExtraLocks.ElementAtOrDefault(i)?.SetActive(!open);
            m_ExtraOpen.ElementAtOrDefault(i)?.SetActive(open);
        }
    }

    /// <summary>
    /// A tap on entry 1 to 3 of the extra panel: a locked entry says how it opens; an open one starts its
    /// bonus game, or, for an ending with no game of its own, shows that ending's words again.
    /// </summary>
    public void Btn_ExtraEntry(int entry)
    {
        ScreenAssets.PlayButton();
        if (entry < 1 || entry > m_ExtraMissions.Length)
        {
            Log.Warning($"Window_Start: the extra panel has no entry {entry}");
            return;
        }
        if (!IsEntryOpen(entry))
        {
            RootHooks.Floating(ScreenAssets.Text(LockedEntryText));
            return;
        }
        var mission = m_ExtraMissions[entry - 1];
        if (mission < 0) RootHooks.Floating(ScreenAssets.Text(EndingNotices[entry - 1]));
        else Btn_EnterExtra(mission);
    }

    public void Btn_EnterExtra(int MissionIndex)
    {
        // Closing the title screen for a game that cannot be built would leave the player before an empty screen.
        if (!MissionHooks.Exists(MissionIndex))
        {
            Log.Warning($"Window_Start: bonus mission {MissionIndex} has no template yet; the title screen stays");
            RootHooks.Floating(ScreenAssets.Text(ComingSoonText));
            return;
        }
        MissionHooks.Enter(MissionIndex);
        Close();
    }

    public void Btn_ExtraBack()
    {
        ScreenAssets.PlayButton();
        m_ExtraTweener?.PlayBackwards();
        m_ButtonTweener?.PlayBackwards();
        ChargeUnLock();
    }

    public void Btn_SoundClick()
    {
        Data.IsOpenSound = !Data.IsOpenSound;
        ChargeSound();
        ScreenAssets.PlayButton();
    }

    public void Btn_StoreClick()
    {
        ScreenAssets.PlayButton();
        Window_Store.OpenWindow();
    }

    public void Btn_MoreGame()
    {
        ScreenAssets.PlayButton();
        m_manager?.OpenWindow<WindowBase>(WindowName.Window_MoreGame);
    }

    public void Btn_ExchangeClick()
    {
        ScreenAssets.PlayButton();
        m_manager?.OpenWindow<WindowBase>(WindowName.Window_Exchange);
    }

    public void Btn_QuitGame()
    {
        ScreenAssets.PlayButton();
        GameServices.Current?.System.Quit();
    }

    public void Btn_Like()
    {
        ScreenAssets.PlayButton();
        AppConst.OpenLike();
    }

    /// <summary>The delete button asks first; the progress goes only when the player confirms.</summary>
    public void Btn_DeleteInfos()
    {
        ScreenAssets.PlayButton();
        DialogHooks.DeleteConfirm(DeleteInfos);
    }

    /// <summary>Starts over: every save file goes; only the player's language and sound choices stay.</summary>
    public void DeleteInfos()
    {
        var data = Data;
        var language = data.Language;
        var sound = data.IsOpenSound;
        data.ClearBag();
        MissionHooks.Clear();
        data.ResetGame();
        data.Language = language;
        data.IsOpenSound = sound;
        // The overlay outlives the game it was opened for: the mail button of chapter 5 must not stay.
        Window_Common.Current?.HideMail();
        Window_Common.Current?.RefreshGold();
        ChargeSound();
        Log.Info("Progress deleted; language " + language.ToString(CultureInfo.InvariantCulture) + " and sound " + (sound ? "on" : "off") + " kept");
    }

    /// <summary>The hidden corner: enough taps show the debug button (developers only, see <see cref="DeveloperMode"/>).</summary>
    public void Btn_OpenDebug()
    {
        if (!DeveloperMode.Enabled) return;
        if (++debugcount > DebugTaps) m_DebugBtn?.SetActive(true);
    }
}
