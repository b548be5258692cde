using System.Collections;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The hint window: one picture per story step, bought with gold. Opening shows the hint of the current
/// step, buying it when it is not bought yet (a player who asks for a hint wants the one for where they
/// are, not the last one they bought); only without the gold for it does the latest bought one show.
/// Next and previous page through them; a hint beyond the current step is bought only after asking.
/// </summary>
public sealed class Window_Tips : WindowBase
{
    public const string BoughtFlag = "UnLockTip";
    public const float VisibleHeight = 556f;
    public const float ScrollStep = 100f;

    public Image? m_TipImage;
    public Image? m_NextImage1;
    public Image? m_NextImage2;
    public Image? m_PrevImage;
    public Text? m_ConsumeText;
    public RectTransform? m_TipPicContent;
    public AspectRatioFitter? m_AspectRatioFitter;
    public Image? m_TipDownImage;
    public TipPriceTable m_TipConsume = new(null);
    public int m_NowTipIndex = -1;

    private Routine? _downCheck;

    private static GameDataManager Data => GameDataManager.Instance ?? throw new InvalidOperationException("the game data store is not running");

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        m_TipConsume = TipPriceTable.Load();
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    /// <summary>The last hint that can be shown where the player is.</summary>
    public static int LastTip(int mission, int chapter) =>
        mission == MissionHooks.Mission13 ? 96 : chapter <= 5 ? 94 : chapter == 6 ? 105 : 113;

    public static int Last => LastTip(MissionHooks.Current, Data.ChapterIndex);

    // When every step is done the step number passes the last hint; the last hint is then the one to show.
    public static int Step => Math.Clamp(Data.StepNow, 1, Last);

    public static bool IsBought(int hint) => Data.GetPurchaseInfo(BoughtFlag + hint);

    public override void Open()
    {
        var s = Step;
        // The step's hint is bought on opening, but only with the gold to pay for it.
        if (IsBought(s) || TryBuy(s)) ShowTip(s);
        else
        {
            var older = LatestBoughtBelow(s);
            if (older < 1)
            {
                if (GameObject.ActiveSelf) base.Close();
                return;
            }
            ShowTip(older);
        }
        base.Open();
        RewardAds.Current.HideBannerAd();
    }

    /// <summary>Buys hint <paramref name="hint"/>: false, with the not-enough dialog, when the gold does not reach.</summary>
    private bool TryBuy(int hint)
    {
        var price = m_TipConsume.Price(hint);
        // Hints are bought without a dialog; the flag is saved before the gold is taken.
        return price != null && Data.SpendGold(price.Value, () => Data.SavePurchaseInfo(BoughtFlag + hint));
    }

    private static int LatestBoughtBelow(int step)
    {
        for (var k = step - 1; k >= 1; k--)
            if (IsBought(k)) return k;
        return 0;
    }

    /// <summary>Where Next goes from the hint shown: the next bought one up to the step, else the step, else one further.</summary>
    public int NextTarget()
    {
        var s = Step;
        for (var k = m_NowTipIndex + 1; k <= s; k++)
            if (IsBought(k)) return k;
        return m_NowTipIndex < s ? s : m_NowTipIndex + 1;
    }

    public void ShowTip(int index)
    {
        m_NowTipIndex = index;
        var sprite = ScreenAssets.Sprite("Tip" + index);
        if (sprite == null) Log.Warning($"Hint picture Tip{index} is missing; the hint window shows an empty frame");
        if (m_TipImage != null)
        {
            m_TipImage.Sprite = sprite;
            // Without a picture the frame stays empty rather than showing a blank quad.
            m_TipImage.Enabled = sprite != null;
        }
        if (m_AspectRatioFitter != null && m_TipPicContent != null)
        {
            // Without a picture the content is exactly the visible height: nothing to scroll.
            m_AspectRatioFitter.AspectRatio = sprite != null && sprite.Texture.Height > 0
                ? (float)sprite.Texture.Width / sprite.Texture.Height
                : m_TipPicContent.Rect.Width / VisibleHeight;
            // The fitter does not notice a new ratio by itself.
            m_AspectRatioFitter.SetLayout(1);
        }
        if (m_TipPicContent != null) m_TipPicContent.AnchoredPosition = Vector2.Zero;
        m_PrevImage?.GameObject.SetActive(index > 1);
        RefreshNext();
        m_TipDownImage?.GameObject.SetActive(false);
        if (_downCheck != null) StopCoroutine(_downCheck);
        if (GameObject.ActiveInHierarchy) _downCheck = StartCoroutine(CheckDownLater());
    }

    private void RefreshNext()
    {
        var last = Last;
        if (m_NowTipIndex >= last)
        {
            SetNext(paid: false, free: false);
            return;
        }
        var target = NextTarget();
        if (IsBought(target))
        {
            SetNext(paid: false, free: true);
            return;
        }
        SetNext(paid: true, free: false);
        if (m_ConsumeText != null)
            m_ConsumeText.Content = "X " + (m_TipConsume.PriceText(Math.Clamp(target, 2, last)) ?? "?");
    }

    private void SetNext(bool paid, bool free)
    {
        m_NextImage1?.GameObject.SetActive(paid);
        m_NextImage2?.GameObject.SetActive(free);
        m_ConsumeText?.GameObject.SetActive(paid);
    }

    protected override void OnEnable()
    {
        // Opening happens before the object is shown the first time; check the picture's height now.
        if (m_NowTipIndex > 0) _downCheck = StartCoroutine(CheckDownLater());
    }

    private IEnumerator CheckDownLater()
    {
        yield return new WaitForSeconds(0.1f);
        m_TipDownImage?.GameObject.SetActive(ContentHeight > VisibleHeight);
        _downCheck = null;
    }

    private float ContentHeight => m_TipPicContent?.Rect.Height ?? 0f;

    public void Btn_Next()
    {
        ScreenAssets.PlayButton();
        if (m_NowTipIndex >= Last) return;
        var target = NextTarget();
        if (IsBought(target)) ShowTip(target);
        else if (target > Step) BuyAhead(target);
        else if (TryBuy(target)) ShowTip(target);
    }

    /// <summary>A hint for a step not reached yet may give away more than the player wants: it is bought after a yes.</summary>
    private void BuyAhead(int hint)
    {
        var price = m_TipConsume.Price(hint);
        if (price == null) return;
        // The dialog takes the gold after this runs; too little gold opens the not-enough dialog instead.
        Data.ChargeGoldUse(price.Value, () =>
        {
            Data.SavePurchaseInfo(BoughtFlag + hint);
            if (GameObject.ActiveInHierarchy) ShowTip(hint);
        });
    }

    public void Btn_Prev()
    {
        ScreenAssets.PlayButton();
        for (var k = m_NowTipIndex - 1; k >= 1; k--)
            if (IsBought(k))
            {
                ShowTip(k);
                return;
            }
    }

    public void Btn_MoveDown()
    {
        if (m_TipPicContent == null) return;
        var max = Math.Max(0f, ContentHeight - VisibleHeight);
        var y = m_TipPicContent.AnchoredPosition.Y + ScrollStep;
        if (y >= max)
        {
            y = max;
            m_TipDownImage?.GameObject.SetActive(false);
        }
        m_TipPicContent.AnchoredPosition = new Vector2(m_TipPicContent.AnchoredPosition.X, y);
    }
}
