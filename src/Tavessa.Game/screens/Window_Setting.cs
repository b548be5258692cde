using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;
using Zembrat.SDK;

namespace tavessa;

/// <summary>
/// The in-mission settings, opened from the overlay: sound on and off, the seven languages in a cycle, back
/// to the start screen, and links to the gold window, the rating page and the more-games list. It unrolls
/// like the dialog. Every change is saved at once; a language switch refreshes every text on screen.
/// </summary>
public class Window_Setting : WindowBase
{
    public const int LanguageCount = 7;
    public const float ButtonMinWidth = 244f;
    public const float ButtonHeight = 54f;
    public const float ButtonPadding = 10f;

    /// <summary>The chosen language's own name ("English", "Deutsch", "日本語"): the row between the arrows shows it.</summary>
    public const string LanguageNameTextId = "181";

    [SerializeField] public Text? m_TitleText;
    [SerializeField] public Text? m_LanguageText;
    [SerializeField] public Text? m_BackText;
    [SerializeField] public Text? m_TextSpeedText;
    [SerializeField] public GameObject? m_FullScreenGo;
    [SerializeField] public GameObject? m_BackStartGo;
    [SerializeField] public Image? m_SoundImage;
    [SerializeField] public Image? m_SoundImage_ios;
    [SerializeField] public Button? m_SoundButton;
    [SerializeField] public Button? m_SoundButton_ios;
    /// <summary>
    /// In both sprite arrays, entry 0 is the normal picture and entry 1 the pressed one.
    /// </summary>
    [SerializeField] public Sprite?[] m_SoundOnSprites = new Sprite?[2];
    [SerializeField] public Sprite?[] m_SoundOffSprites = new Sprite?[2];
    [SerializeField] public RectTransform? m_LanguageBgTrans;
    [SerializeField] public RectTransform? m_BackStartBgTrans;
    [SerializeField] public RectTransform? m_ScroolTrans;
    [SerializeField] public RectTransform? m_ScroolLeft;
    [SerializeField] public RectTransform? m_ScroolRight;
    [SerializeField] public GameObject? m_BtnLanguageGameGo;
    [SerializeField] public GameObject? m_SetttingGo;
    [SerializeField] public GameObject? m_IosGooleBtnsGo;
    [SerializeField] public GameObject? m_CnBtnsGo;

    public SpriteState m_SoundOnState = new();
    public SpriteState m_SoundOffState = new();
    public Sequence? m_OpenTweener;

    private static GameDataManager? Data => GameDataManager.Instance;

    /// <summary>Opens the window and its settings panel, as the overlay's settings button does.</summary>
    public static Window_Setting? OpenWindow()
    {
        var window = WindowManager.Instance?.OpenWindow<Window_Setting>(WindowName.Window_Setting);
        // Needed after opening, because Open neither activates m_SetttingGo nor touches the music.
        window?.OpenSettting();
        return window;
    }

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        m_OpenTweener = ScrollTween.Build(this, m_ScroolLeft, m_ScroolRight, m_ScroolTrans);
        // Built before Open runs, since ShowSound assigns these states to the buttons.
        m_SoundOnState = new SpriteState(PressedSprite: Pick(m_SoundOnSprites, 1));
        m_SoundOffState = new SpriteState(PressedSprite: Pick(m_SoundOffSprites, 1));
        RefreshLanuageText();
        // A language chosen elsewhere (the start screen) shows here too.
        NotificationCenter.Instance.addObserver(_ => RefreshLanuageText(), this, NotificationName.RefreshLanguage);
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    /// <summary>
    /// Pairs with addObserver in Init, which named this window as owner, so no language change
    /// reaches it after it is destroyed.
    /// </summary>
    protected override void OnDestroy() => NotificationCenter.Instance.RemoveObserver(this);

    public override void Open()
    {
        base.Open();
        m_OpenTweener?.Restart();
        ShowSound(Data?.IsOpenSound ?? true);
        m_CnBtnsGo?.SetActive(false);
        m_IosGooleBtnsGo?.SetActive(true);
        m_BtnLanguageGameGo?.SetActive(true);
        // Opened from the title screen there is no game to go back from.
        m_BackStartGo?.SetActive(MissionManager.Instance?.m_MissionNow != null);
        m_FullScreenGo?.SetActive(System?.CanSwitchFullScreen == true);
        RefreshTextSpeed();
    }

    private static Tavessa.Engine.Platform.ISystemServices? System =>
        L_SDK.Platform.SdkPlatform.IsInstalled ? L_SDK.Platform.SdkPlatform.Services.System : null;

    /// <summary>The arrows of the text-speed row: slow, normal, fast and at once, in a cycle both ways.</summary>
    public void Btn_ChangeTextSpeed(int Value)
    {
        PlayButton();
        var data = Data;
        if (data == null) return;
        data.TextSpeed = TextSpeeds.Next(data.TextSpeed, Value);
        RefreshTextSpeed();
    }

    public void Btn_FullScreen()
    {
        PlayButton();
        System?.ToggleFullScreen();
    }

    private void RefreshTextSpeed()
    {
        if (m_TextSpeedText != null)
            m_TextSpeedText.Content = LanguageManager.Instance?.GetText(TextSpeeds.TextId(Data?.TextSpeed ?? TextSpeeds.Normal)) ?? "";
    }

    public void OpenSettting()
    {
        m_SetttingGo?.SetActive(true);
        ChargeSound();
    }

    public void RefreshLanuageText()
    {
        m_TitleText?.SetText(TextID.Setting);
        if (m_LanguageText != null) m_LanguageText.Content = LanguageManager.Instance?.GetText(LanguageNameTextId) ?? "";
        m_BackText?.SetText(TextID.BackToStart);
        RefreshTextSpeed();
        var width = MathF.Max((m_BackText?.PreferredWidth ?? 0f) + ButtonPadding, ButtonMinWidth);
        var size = new Vector2(width, ButtonHeight);
        if (m_LanguageBgTrans != null) m_LanguageBgTrans.SizeDelta = size;
        if (m_BackStartBgTrans != null) m_BackStartBgTrans.SizeDelta = size;
    }

    /// <summary>The next language code: ((step + current + 6) mod 7) + 1, so 1 to 7 cycle both ways.</summary>
    public static int NextLanguage(int current, int step) =>
        ((step + current + LanguageCount - 1) % LanguageCount + LanguageCount) % LanguageCount + 1;

    public void Btn_ChangeLanguage(int Value)
    {
        PlayButton();
        var data = Data;
        var languages = LanguageManager.Instance;
        if (data == null || languages == null) return;
        // The result stays within 1 to 7 for negative steps too: from 7 a step of 1 gives 14 % 7 +
        // 1 = 1, and from 1 a step of -1 gives 6 % 7 + 1 = 7. The new code is stored before
        // ChangeLanguage is called.
        data.Language = NextLanguage(data.Language, Value);
        // The redraw sits in the callback so that it waits for the language manager. This window
        // and the overlay are refreshed directly, and the notification then reaches the registered
        // observers, this window among them.
        languages.ChangeLanguage(() =>
        {
            RefreshLanuageText();
            Window_Common.Current?.RefreshLanguageText();
            NotificationCenter.Instance.DoNotificationCenter(NotificationName.RefreshLanguage);
        });
    }

    public void Btn_BackToStart()
    {
        PlayButton();
        Close();
        ShellHooks.Call(ShellHooks.BackToStart, nameof(ShellHooks.BackToStart));
    }

    public void Btn_Sound()
    {
        var data = Data;
        if (data != null) data.IsOpenSound = !data.IsOpenSound;
        ChargeSound();
        // Over the title screen its own sound button shows the same switch.
        if (MissionManager.Instance?.m_MissionNow == null && ScreenAssets.IsOpen(WindowName.Window_Start)) ScreenAssets.Existing<Window_Start>(WindowName.Window_Start)?.ApplySoundSwitch();
        PlayButton();
    }

    public void Btn_StoreClick()
    {
        PlayButton();
        Window_Store.OpenWindow();
        Close();
    }

    public void Btn_ExchangeClick() => PlayButton();

    public void Btn_Like()
    {
        PlayButton();
        AppConst.OpenLike();
    }

    public void Btn_MoreGame()
    {
        PlayButton();
        Window_MoreGame.OpenWindow();
    }

    /// <summary>Applies the stored sound switch: pictures, the music and, in a rainy mission, the rain.</summary>
    private void ChargeSound()
    {
        var data = Data;
        var on = data?.IsOpenSound ?? true;
        // The pictures come before the check for a sound manager, so the button shows the right
        // state even when there is nothing to play.
        ShowSound(on);
        if (data != null) data.IsOpenSound = on;
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (on)
        {
            sound.PlayBGM();
            var shown = MissionManager.Instance?.m_MissionNow;
            // No mission on show becomes -1, which the range test below rejects.
            var mission = shown == null ? -1 : (int)shown.m_MissionName;
            // Rain belongs to the odd mission values from 1 to 11: 5 starts it, while 4 and 13 do
            // not.
            if (mission >= 0 && mission % 2 == 1 && mission <= 11) sound.PlayRain();
        }
        else sound.PauseBGM();
    }

    private void ShowSound(bool on)
    {
        var sprite = Pick(on ? m_SoundOnSprites : m_SoundOffSprites, 0);
        var state = on ? m_SoundOnState : m_SoundOffState;
        // Both sets of sound controls are kept in step, whichever of them is visible; a control
        // that is not assigned is skipped.
        foreach (var image in new[] { m_SoundImage, m_SoundImage_ios })
            if (image != null) image.Sprite = sprite;
        foreach (var button in new[] { m_SoundButton, m_SoundButton_ios })
            if (button != null) button.SpriteState = state;
    }

    /// <summary>
    /// A missing or short array gives null instead of throwing, so a window with too few sprites
    /// still opens. Only the upper bound is checked, so callers must pass an index of 0 or more.
    /// </summary>
    private static Sprite? Pick(Sprite?[]? sprites, int index) =>
        sprites != null && index < sprites.Length ? sprites[index] : null;

    private static void PlayButton() => SoundManager.Instance?.PlayEffect(SoundName.effect_button);
}
