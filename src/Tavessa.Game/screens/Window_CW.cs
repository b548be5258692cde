using System.Globalization;
using L_SDK;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The game's one dialog: a paper scroll that unrolls over a mask, with a title, a content text and either a
/// single button or a yes/no pair. Callers open it (which clears the callbacks of an earlier showing) and
/// then call one preset, which fills the texts, picks the buttons and keeps what the answer runs. The answer
/// rolls the scroll up first; the window closes and the callback runs once it is rolled up.
/// </summary>
public class Window_CW : WindowBase
{
    /// <summary>The text of a plain "Close" button.</summary>
    public const string CloseTextId = "2093";

    [SerializeField] public Image? m_Mask;
    [SerializeField] public Text? m_CWTitleText;
    [SerializeField] public Text? m_CWContent;
    [SerializeField] public Text? m_CWOKText;
    [SerializeField] public Text? m_CWYesText;
    [SerializeField] public Text? m_CWNoText;
    [SerializeField] public RectTransform? m_MaskTrans;
    [SerializeField] public RectTransform? m_ScroolTrans;
    [SerializeField] public RectTransform? m_ScroolLeft;
    [SerializeField] public RectTransform? m_ScroolRight;
    [SerializeField] public GameObject? m_CWYNGo;
    [SerializeField] public GameObject? m_CWOkGo;

    /// <summary>
    /// Built in Init and reused for each showing: forward unrolls the scroll, backward rolls it up.
    /// When it is null, Answer finishes without animation.
    /// </summary>
    public Sequence? m_CWTweener;
    /// <summary>
    /// Set by a preset after Open has cleared it; null means that the answer just closes the
    /// window.
    /// </summary>
    public Action? m_YesCallback;
    public Action? m_CancelCallback;
    public bool isShowAdEnough;

    public const string DeleteConfirmText = "153";

    /// <summary>The label of the button that deletes: the one red button, so that "Cancel" never looks like the danger.</summary>
    public const string DeleteButtonText = "182";

    /// <summary>The yes button's plate: plain in every dialog, the red one only where the answer destroys something.</summary>
    [SerializeField] public Image? m_CWYesImage;
    [SerializeField] public Sprite? m_PlateSprite;
    [SerializeField] public Sprite? m_DangerPlateSprite;

    public static readonly Color PlateInk = new(0x3b / 255f, 0x2a / 255f, 0x1a / 255f, 1f);
    public static readonly Color DangerInk = new(1f, 0xf3 / 255f, 0xdc / 255f, 1f);
    public float attackTimer;

    /// <summary>True from an answer until the roll-up has run its handler; a second press meanwhile is ignored.</summary>
    private bool _answering;

    /// <summary>Opens the dialog through the window manager; null when it cannot be built.</summary>
    public static Window_CW? OpenWindow() =>
        WindowManager.Instance?.OpenWindow<Window_CW>(WindowName.Window_CW);

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        FullScreenFit.Follow(m_MaskTrans);
        m_CWTweener = ScrollTween.Build(this, m_ScroolLeft, m_ScroolRight, m_ScroolTrans);
        EscapeRouter.Register(GameObject, EscapeAnswer);
    }

    public override void Open()
    {
        // Presets such as ShowRewardGold set no callbacks, so one left from an earlier showing
        // would run on their button.
        m_YesCallback = null;
        m_CancelCallback = null;
        _answering = false;
        // A countdown of an earlier showing would otherwise overwrite this one's content every second.
        isShowAdEnough = false;
        // ShowSkipFight turns this off, so each showing has to switch it on again.
        if (m_Mask != null) m_Mask.RaycastTarget = true;
        base.Open();
        if (m_CWTweener != null)
        {
            // A showing that interrupts a roll-up still has OnRolledUp subscribed; left there, it
            // could close this new showing.
            m_CWTweener.Rewound -= OnRolledUp;
            m_CWTweener.Restart();
        }
    }

    public override void Close()
    {
        base.Close();
        // Closing without an answer runs neither callback, but it does stop the countdown.
        isShowAdEnough = false;
    }

    public void Btn_CWYes() => Answer(m_YesCallback);

    public void Btn_CWCancel() => Answer(m_CancelCallback);

    /// <summary>
    /// Escape answers as the no button does; in the single-button layout, as the single button, which there
    /// only acknowledges (a dialog whose one button leads somewhere else has a cancel button too).
    /// </summary>
    private void EscapeAnswer()
    {
        // A hidden or missing yes/no group counts as the single-button layout, so Escape then runs
        // m_YesCallback; in ShowGoldNotEnough that opens the store.
        if (m_CWYNGo != null && m_CWYNGo.ActiveSelf) Btn_CWCancel();
        else Btn_CWYes();
    }

    private Action? _pending;

    private void Answer(Action? callback)
    {
        if (_answering) return;
        _answering = true;
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        _pending = callback;
        // Without a tween there is no Rewound event to wait for, so the closing steps run
        // directly.
        if (m_CWTweener == null)
        {
            OnRolledUp();
            return;
        }
        // Removing before adding keeps a single subscription, so one roll-up runs the handler
        // once.
        m_CWTweener.Rewound -= OnRolledUp;
        m_CWTweener.Rewound += OnRolledUp;
        // A press during the unrolling first jumps to the fully open end, so the roll-up plays its
        // whole length.
        m_CWTweener.Complete();
        m_CWTweener.PlayBackwards();
    }

    private void OnRolledUp()
    {
        if (m_CWTweener != null) m_CWTweener.Rewound -= OnRolledUp;
        // The callback is taken out and the state reset before it runs, because it may open this
        // same dialog again; a Close after it would shut that new showing.
        var callback = _pending;
        _pending = null;
        _answering = false;
        Close();
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (attackTimer > 0f)
        {
            attackTimer -= Time.DeltaTime;
            // Clamping to exactly 0 makes the equality test below hold: with 0.01 left and a frame
            // of 0.03 the timer reaches -0.02, is set to 0, ticks and restarts at 1.
            if (attackTimer < 0f) attackTimer = 0f;
        }
        if (attackTimer == 0f)
        {
            FunUpdate();
            attackTimer = 1f;
        }
    }

    public void FunUpdate()
    {
        if (isShowAdEnough) SetAdEnoughText();
    }

    // ---- layouts ----

    private void OpenCWOk()
    {
        // The standard label is written each time, since an earlier preset may have changed it. A
        // preset with its own label must therefore set it after this call; the same holds for
        // OpenCWYesNo.
        SetText(m_CWOKText, TextID.Yes);
        m_CWOkGo?.SetActive(true);
        m_CWYNGo?.SetActive(false);
    }

    private void OpenCWYesNo()
    {
        ShowDanger(false);
        SetText(m_CWYesText, TextID.Yes);
        SetText(m_CWNoText, TextID.Cancel);
        m_CWOkGo?.SetActive(false);
        m_CWYNGo?.SetActive(true);
    }

    // ---- presets ----

    public void ShowRewardGold(int Num)
    {
        SetText(m_CWTitleText, TextID.CongratulationsTitle);
        SetContent(Replace("126", "[num]", Num));
        OpenCWOk();
    }

    public void ShowCongratulation()
    {
        SetText(m_CWTitleText, TextID.CongratulationsTitle);
        SetText(m_CWContent, TextID.CongratulationsContent);
        OpenCWYesNo();
        // Both answers go back to the start; yes calls AppConst.OpenLike first.
        m_YesCallback = () =>
        {
            AppConst.OpenLike();
            ShellHooks.Call(ShellHooks.BackToStart, nameof(ShellHooks.BackToStart));
        };
        m_CancelCallback = () => ShellHooks.Call(ShellHooks.BackToStart, nameof(ShellHooks.BackToStart));
    }

    public void ShowAppraiseConfirm(int Num, Action AppraiseYesCallback)
    {
        SetTitle("");
        SetContent(Replace("107", "[num]", Num));
        OpenCWYesNo();
        // The no button keeps the null callback from Open and only closes.
        m_YesCallback = AppraiseYesCallback;
    }

    public void ShowADConfirm(int Num, Action AdFinishCallback)
    {
        SetText(m_CWTitleText, TextID.TrappedTitle);
        SetContent(Replace("114", "[num]", Num));
        OpenCWYesNo();
        m_YesCallback = () =>
        {
            // Looked up at the press, not when the dialog is shown. Without an AdManager a warning
            // is logged and AdFinishCallback does not run.
            var ads = AdManager.Instance;
            if (ads == null)
            {
                Log.Warning("Window_CW: no advert facade; the rewarded advert was not shown");
                return;
            }
            ads.ShowRewardAd(_ => AdFinishCallback?.Invoke(), ADTYPE.A_Auto);
        };
    }

    public void ShowUseGoldConfirm(int ConsumeNum, Action YesCallback)
    {
        SetTitle("");
        SetContent(Replace("115", "[consume]", ConsumeNum));
        OpenCWYesNo();
        // The price is taken after the callback: with 50 gold and a price of 20 the callback still
        // reads 50, and GoldCount then becomes 30. If the callback throws, nothing is spent.
        m_YesCallback = () => { YesCallback?.Invoke(); Spend(ConsumeNum); };
    }

    public void ShowSkipConfirm(int ConsumeNum, Action YesCallback)
    {
        SetTitle("");
        SetContent(Replace("128", "[consume]", ConsumeNum));
        OpenCWYesNo();
        SetText(m_CWYesText, TextID.BtnSkipPuzzles);
        m_YesCallback = () => { YesCallback?.Invoke(); Spend(ConsumeNum); };
    }

    public void ShowGoldNotEnough(Action? CancelCallback)
    {
        SetTitle("");
        SetText(m_CWContent, TextID.GoldNotEnough);
        // Two buttons: the player may close the dialog without being sent to the gold window.
        OpenCWYesNo();
        SetText(m_CWYesText, TextID.BtnGetGold);
        m_YesCallback = () => Window_Store.OpenWindow();
        m_CancelCallback = CancelCallback;
    }

    public void ShowConnectionFailed()
    {
        SetText(m_CWTitleText, TextID.ConnectionFailTitle);
        SetText(m_CWContent, TextID.ConnectionFialContent);
        OpenCWOk();
        UIRoot.Instance?.CloseLoading(false);
    }

    public void ShowUseMap(Action FinishCallBack)
    {
        SetTitle("");
        SetContent(Text("2071"));
        OpenCWOk();
        // Both answers hold the same action, so it runs whichever way the dialog is answered.
        m_YesCallback = FinishCallBack;
        m_CancelCallback = FinishCallBack;
    }

    public void ShowSkipFight(int ConsumeNum, Action YesCallback, Action CancelCallback)
    {
        SetContent(Replace("128", "[consume]", ConsumeNum));
        SetTitle(Text("2063"));
        OpenCWYesNo();
        SetText(m_CWYesText, TextID.BtnSkipPuzzles);
        SetText(m_CWNoText, TextID.BtnRetry);
        if (m_Mask != null) m_Mask.RaycastTarget = false;
        // Unlike ShowSkipConfirm, the price is only shown here; no Spend follows the answer.
        m_YesCallback = YesCallback;
        m_CancelCallback = CancelCallback;
    }

    public void NoNetwork()
    {
        SetTitle("");
        SetContent(Text("141"));
        OpenCWOk();
    }

    public void ShowUnLock(string ContentTextId, Action? YesCallback)
    {
        SetText(m_CWTitleText, TextID.UnLockTitle);
        SetContent(Text(ContentTextId));
        OpenCWOk();
        m_YesCallback = YesCallback;
    }

    public void ShowAdEnough()
    {
        SetTitle("");
        isShowAdEnough = true;
        // Fills the text now, as the next tick may be up to a second away.
        SetAdEnoughText();
        OpenCWOk();
    }

    public void ShowAdNotReady()
    {
        SetTitle("");
        SetText(m_CWContent, TextID.NoAd);
        OpenCWOk();
    }

    /// <summary>Asks before every save file is deleted: the title screen's delete button is one tap away from the others.</summary>
    public void ShowDeleteConfirm(Action YesCallback)
    {
        SetTitle("");
        SetContent(Text(DeleteConfirmText));
        OpenCWYesNo();
        ShowDanger(true);
        SetContent(m_CWYesText, Text(DeleteButtonText));
        m_YesCallback = YesCallback;
    }

    public void ShowInfo(string Str)
    {
        SetTitle("");
        SetContent(Str ?? "");
        OpenCWOk();
    }

    public void ShowChange()
    {
        SetTitle("");
        SetContent(Text("2083"));
        OpenCWYesNo();
        SetContent(m_CWYesText, Text("2092"));
        SetContent(m_CWNoText, Text("2093"));
        m_YesCallback = () =>
        {
            // CloseChange makes RefreshMail in Window_Common keep the button hidden from now on;
            // HideMail takes it off the overlay at once.
            if (GameDataManager.Instance != null) GameDataManager.Instance.CloseChange = true;
            Window_Common.Current?.HideMail();
        };
    }

    public void ShowChange2()
    {
        SetTitle("");
        SetContent(Text("2083"));
        OpenCWOk();
        SetContent(m_CWOKText, Text(CloseTextId));
    }

    // ---- helpers ----

    private void ShowDanger(bool danger)
    {
        if (m_CWYesImage != null && (danger ? m_DangerPlateSprite : m_PlateSprite) is { } plate) m_CWYesImage.Sprite = plate;
        if (m_CWYesText != null) m_CWYesText.Color = danger ? DangerInk : PlateInk;
    }

    /// <summary>The seconds until adverts are available again (stored moment minus now, as 32-bit numbers).</summary>
    public static int AdSecondsLeft()
    {
        // Both steps wrap at 32 bits instead of throwing. A stored 1000 with now at 940 gives 60;
        // once the moment has passed the result is negative.
        var last = unchecked((int)(GameDataManager.Instance?.LastWatchAdTime ?? 0));
        return unchecked(last - Tools.GetNowTimeStamp());
    }

    private void SetAdEnoughText() =>
        SetContent(Text("2098").Replace("{0}", Tools.FormatTime(AdSecondsLeft())));

    private static void Spend(int consume)
    {
        var data = GameDataManager.Instance;
        if (data != null) data.GoldCount -= consume;
    }

    private static string Text(string id) => LanguageManager.Instance?.GetText(id) ?? "";

    /// <summary>
    /// Invariant formatting keeps the number independent of the system culture; a text without the
    /// placeholder comes back unchanged.
    /// </summary>
    private static string Replace(string id, string placeholder, int value) =>
        Text(id).Replace(placeholder, value.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Text? text, TextID id)
    {
        if (text != null) text.SetText(id);
    }

    private void SetTitle(string value) => SetContent(m_CWTitleText, value);

    private void SetContent(string value) => SetContent(m_CWContent, value);

    private static void SetContent(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }
}
