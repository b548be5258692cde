using System.Globalization;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The fish painting: eight faint points a needle can prick. Pricked in the booklet's order (0, 5, 6, 7) the
/// painting breaks open on a packet of fish food; any other four points and the marks fade and it starts over.
/// </summary>
public sealed class Pop11_Paint : PopBase
{
    public const string Solved = "OpenM11Paint";
    public const string Needle = "M11Needle";
    public const string Booklet = "M11Book";
    public const string FishFoodTaken = "GetM11FishFood";

    public Image?[] m_Triggers = new Image?[8];
    public Image?[] m_PointImages = new Image?[8];
    public Image? m_PaintBreakImage;
    public Image? m_FishFoodImage;
    /// <summary>Shown when a point is tapped without the needle selected; empty for none.</summary>
    public string m_FloatingTextID = "";
    public string m_Key = "0567";
    public string m_MyKey = "";

    private Window_Bag? m_Bag;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        var data = GameDataManager.Instance;
        if (data?.GetOpreationData(Solved) == true)
        {
            SetTriggers(false);
            foreach (var digit in m_Key)
                if (Point(digit - '0') is { } mark) mark.Visiable();
            m_PaintBreakImage?.Visiable();
            if (data.GetMissionData(FishFoodTaken, 0) != 1) m_FishFoodImage?.Visiable(true);
            return;
        }
        m_Bag = Window_Bag.Current;
    }

    public void Btn_TriggerClick(int index)
    {
        if (index < 0 || index >= m_Triggers.Length || m_MyKey.Length >= m_Key.Length) return;
        var bag = m_Bag ?? Window_Bag.Current;
        if (bag == null || !bag.IsSelect(Needle))
        {
            MissionOverlay.ShowFloatingText(m_FloatingTextID);
            return;
        }
        m_MyKey += index.ToString(CultureInfo.InvariantCulture);
        Point(index)?.Show();
        if (m_Triggers[index] is { } trigger) trigger.RaycastTarget = false;
        if (m_MyKey.Length < m_Key.Length) return;
        if (m_MyKey == m_Key) Solve(bag);
        else StartOver();
    }

    private void Solve(Window_Bag bag)
    {
        GameDataManager.Instance?.SaveOperationData(Solved);
        SetTriggers(false);
        bag.DeleteItem(Booklet);
        bag.DeleteItem(Needle);
        m_PaintBreakImage?.Show();
        m_FishFoodImage?.Show(true);
    }

    private void StartOver()
    {
        m_MyKey = "";
        SetTriggers(true);
        foreach (var mark in m_PointImages) mark?.Hide();
    }

    private Image? Point(int index) => index >= 0 && index < m_PointImages.Length ? m_PointImages[index] : null;

    private void SetTriggers(bool on)
    {
        foreach (var trigger in m_Triggers)
            if (trigger != null) trigger.RaycastTarget = on;
    }
}
