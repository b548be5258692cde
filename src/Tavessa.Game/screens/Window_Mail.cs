/*
 * Spins a letter into view and, when it is tapped, asks the player to confirm rating the game
 * before paying out gold. Init sets the texts, switches both tap targets off and starts the two
 * arrival tweens; the end of the spin switches the targets on. Btn_MailClick hands the reward to
 * Window_CW as a callback and closes the letter. A language notification refreshes the texts until
 * OnDestroy removes the observer.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;
using Zembrat.SDK;

namespace tavessa;

/// <summary>
/// The letter that arrives once in mission 1 and invites the player to rate the game for 3 gold. It
/// spins in; its buttons take taps only once it has arrived.
/// </summary>
public class Window_Mail : WindowBase
{
    public const int AppriseReward = 3;
    public const float ArriveSeconds = 1f;

    [SerializeField] public Image? m_AppriseTrigger;
    [SerializeField] public Image? m_CancelTrigger;
    [SerializeField] public Text? m_Title;
    [SerializeField] public Text? m_Text;
    [SerializeField] public Text? m_AppriseText;
    [SerializeField] public Text? m_CancelText;
    [SerializeField] public RectTransform? m_Trans;

    public static Window_Mail? OpenWindow() =>
        WindowManager.Instance?.OpenWindow<Window_Mail>(WindowName.Window_Mail);

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        RefreshLanguageText();
        NotificationCenter.Instance.addObserver(_ => RefreshLanguageText(), this, NotificationName.RefreshLanguage);
        SetTriggers(false);
        if (m_Trans != null)
        {
            // Both tweens last ArriveSeconds, so the letter reaches full size as the turning ends.
            // The angle of -1080 degrees is three full turns, which leaves the letter upright
            // again.
            var tweens = World.Tweens;
            m_Trans.LocalScale = Vector3.Zero;
            tweens.ScaleTo(m_Trans, 1f, ArriveSeconds).SetTarget(m_Trans);
            tweens.RotateTo(m_Trans, new Vector3(0, 0, -1080), ArriveSeconds, RotateMode.LocalAxisAdd)
                .SetTarget(m_Trans).OnComplete(() => SetTriggers(true));
        }
        else SetTriggers(true);
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    /// <summary>
    /// The observer was added with this window as its owner, so the same reference removes it;
    /// otherwise a later language change would call into a destroyed window.
    /// </summary>
    protected override void OnDestroy() => NotificationCenter.Instance.RemoveObserver(this);

    public void RefreshLanguageText()
    {
        m_Title?.SetText("2078");
        m_Text?.SetText("2079");
        m_AppriseText?.SetText(TextID.BtnApprise);
        m_CancelText?.SetText(TextID.Cancel);
    }

    private void SetTriggers(bool on)
    {
        if (m_AppriseTrigger != null) m_AppriseTrigger.RaycastTarget = on;
        if (m_CancelTrigger != null) m_CancelTrigger.RaycastTarget = on;
    }

    public void Btn_MailClick()
    {
        // Runs only on confirmation, possibly after the letter has closed, so it uses no member of
        // this instance.
        Window_CW.OpenWindow()?.ShowAppraiseConfirm(AppriseReward, () =>
        {
            var data = GameDataManager.Instance;
            if (data != null)
            {
                data.IsApprise = true;
                AppConst.OpenLike();
                data.GoldCount += AppriseReward;
            }
            Window_CW.OpenWindow()?.ShowRewardGold(AppriseReward);
            Window_Common.Current?.RefreshGold();
        });
        Btn_CloseWindow();
    }
}
