using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Controls;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The box from the stone hand, opened from the bag. Five strings bind it until cut with the sword; then the
/// right lid's six buttons open, pressed left to right once the painted window has shown the order, on the
/// study key, and the left lid, a sliding-block board, opens on the blue flower when the big block reaches
/// the exit at the bottom middle. Strings and lids are saved; the blocks live in memory only, so a rebuilt
/// box starts from the authored layout. The box leaves the bag when it closes with nothing left inside.
/// </summary>
public sealed class M4Box : BagPopBase, ISlidingBlockOwner
{
    public const string CutPrefix = "CutM4String";
    public const string RightOpen = "OpenM4BoxRight";
    public const string LeftOpen = "OpenM4BoxLeft";
    public const string WindowPainted = "PaintM2Window";
    public const string Sword = "M7Sword";
    public const int StringsCutStep = 34;
    public const int RightOpenStep = 39;

    public Image?[] m_StringTriggers = new Image?[5];
    public Image?[] m_StringImages = new Image?[5];
    public Image?[] m_StringBreakUps = new Image?[5];
    public Image?[] m_StringBreakDowns = new Image?[5];
    public Image?[] m_RightBoxClose = Array.Empty<Image?>();

    /// <summary>Catches taps over both compartments while the strings hold, so nothing under them can be pressed or slid.</summary>
    public Image? m_RightBoxCloseMask;

    public Image? m_LeftBoxBg;
    public Image?[] m_HeroImages = Array.Empty<Image?>();
    public Image? m_RightBoxBg;
    public Image?[] m_RightBoxTriggers = new Image?[6];
    public Button?[] m_Buttons = Array.Empty<Button?>();
    public OperationBase?[] m_Operations = Array.Empty<OperationBase?>();
    public HeroChess? m_CaoCaoHero;
    public GameObject? m_SkipGo;
    public GameObject? m_ResetGo;
    public Window_Bag? m_Bag;

    /// <summary>The right lid's button pictures, up and pressed; a pressed button shows it cannot be pressed again.</summary>
    public Sprite? m_ButtonUpSprite;
    public Sprite? m_ButtonDownSprite;

    public bool[] m_CutString = new bool[5];
    public string m_Key = "012345";
    public string m_MyKey = "";

    public bool[,] m_Checkerboard { get; private set; } = SlidingBoard.NewBoard();

    public bool AllCut => m_CutString.All(cut => cut);

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        m_Bag = Window_Bag.Current;
        foreach (var operation in m_Operations) operation?.Init();
        var data = Data;
        for (var i = 0; i < m_CutString.Length; i++)
        {
            m_CutString[i] = data?.GetMissionData(CutPrefix + i, 0) == 1;
            if (!m_CutString[i]) continue;
            if (At(m_StringTriggers, i) is { } trigger) trigger.RaycastTarget = false;
            At(m_StringImages, i)?.InVisiable(false);
            At(m_StringBreakUps, i)?.Visiable();
            At(m_StringBreakDowns, i)?.Visiable();
        }
        if (AllCut)
        {
            foreach (var half in m_StringBreakUps.Concat(m_StringBreakDowns)) half?.InVisiable();
            foreach (var cover in m_RightBoxClose) cover?.InVisiable(false);
            if (m_RightBoxCloseMask != null) m_RightBoxCloseMask.RaycastTarget = false;
            SetBoardButtons(true);
        }
        if (data?.GetMissionData(RightOpen, 0) == 1)
        {
            foreach (var trigger in m_RightBoxTriggers) trigger?.InVisiable(false);
            m_RightBoxBg?.InVisiable(false);
        }
        else m_Buttons = m_RightBoxTriggers.Select(t => t?.GetComponent<Button>()).ToArray();
        if (data?.GetMissionData(LeftOpen, 0) == 1)
        {
            foreach (var block in m_HeroImages) block?.InVisiable(false);
            m_LeftBoxBg?.InVisiable(false);
            SetBoardButtons(false);
        }
    }

    /// <summary>
    /// Cuts string <paramref name="i"/> when the sword is selected. The last cut marks its step before it is
    /// saved (as the right lid does), so even a kill between the two writes never leaves every string cut with
    /// the step still asked for.
    /// </summary>
    public void Btn_CutStrings(int i)
    {
        if (i < 0 || i >= m_CutString.Length)
        {
            Log.Error($"{GameObject}: no string {i}");
            return;
        }
        var bag = m_Bag ?? Window_Bag.Current;
        if (m_CutString[i] || bag == null || !bag.IsSelect(Sword)) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_cutrope);
        m_CutString[i] = true;
        var data = Data;
        if (AllCut && data != null) data.StepNow = StringsCutStep;
        data?.SaveMissionData(CutPrefix + i, 1);
        if (At(m_StringTriggers, i) is { } trigger) trigger.RaycastTarget = false;
        At(m_StringImages, i)?.Hide(false);
        At(m_StringBreakUps, i)?.Show();
        At(m_StringBreakDowns, i)?.Show();
        if (!AllCut) return;
        bag.UseItem(false);
        foreach (var cover in m_RightBoxClose) cover?.Hide();
        foreach (var half in m_StringBreakUps.Concat(m_StringBreakDowns)) half?.Hide();
        if (m_RightBoxCloseMask != null) m_RightBoxCloseMask.RaycastTarget = false;
        if (data?.GetMissionData(LeftOpen, 0) != 1) SetBoardButtons(true);
    }

    /// <summary>
    /// Presses button <paramref name="i"/> of the right lid; it stays down until the sixth press is judged.
    /// The order only opens the lid once the painted window has shown it.
    /// </summary>
    public void Btn_RightBoxTrigger(int i)
    {
        if (i < 0 || i >= m_RightBoxTriggers.Length)
        {
            Log.Error($"{GameObject}: no right-lid button {i}");
            return;
        }
        if (!AllCut || Data?.GetMissionData(RightOpen, 0) == 1) return;
        if (At(m_Buttons, i) is { } pressed)
        {
            if (!pressed.Interactable) return;
            pressed.Interactable = false;
        }
        SetButtonPicture(i, false);
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        m_MyKey += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_MyKey.Length < m_Key.Length) return;
        var data = Data;
        if (data != null && data.GetOpreationData(WindowPainted) && m_MyKey == m_Key)
        {
            data.StepNow = RightOpenStep;
            foreach (var trigger in m_RightBoxTriggers) trigger?.Hide(false);
            m_RightBoxBg?.Hide(false);
            data.SaveMissionData(RightOpen, 1);
            SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
            return;
        }
        for (var k = 0; k < m_Buttons.Length; k++)
        {
            if (m_Buttons[k] is { } button) button.Interactable = true;
            SetButtonPicture(k, true);
        }
        m_MyKey = "";
    }

    /// <summary>Every block back on its start cell, and a new board with only the two exit cells free.</summary>
    public void Btn_Reset()
    {
        foreach (var block in Blocks()) block.ResetInfo();
        m_Checkerboard = SlidingBoard.NewBoard();
    }

    public void ChargeCaoCaoEscape()
    {
        if (m_CaoCaoHero != null && SlidingBoard.IsEscaped(m_CaoCaoHero.m_Type, m_CaoCaoHero.m_NowPosX, m_CaoCaoHero.m_NowPosY))
            MakeLockOpen();
    }

    /// <summary>The left lid opens: solved on the board or skipped with gold.</summary>
    public override void MakeLockOpen()
    {
        var data = Data;
        if (data?.GetMissionData(LeftOpen, 0) == 1) return;
        foreach (var block in m_HeroImages) block?.Hide(false);
        m_LeftBoxBg?.Hide(false);
        data?.SaveMissionData(LeftOpen, 1);
        data?.SavePurchaseInfo(LeftOpen);
        SetBoardButtons(false);
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }

    public override void Close()
    {
        if (m_Operations.Length > 0 && m_Operations.All(o => o == null || o.m_Value == 1)) m_IsDelete = true;
        base.Close();
    }

    private IEnumerable<HeroChess> Blocks() =>
        m_HeroImages.Select(image => image?.GetComponent<HeroChess>()).OfType<HeroChess>();

    private void SetBoardButtons(bool active)
    {
        m_SkipGo?.SetActive(active);
        m_ResetGo?.SetActive(active);
    }

    private void SetButtonPicture(int i, bool up)
    {
        var sprite = up ? m_ButtonUpSprite : m_ButtonDownSprite;
        if (sprite != null && At(m_RightBoxTriggers, i) is { } image) image.Sprite = sprite;
    }

    private static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
