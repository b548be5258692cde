using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Grandmother's writing table: the ink stone and the rice paper are laid on it from the bag; once all three
/// writing things are found, opening it starts "8". Its surface tells the player what is missing.
/// </summary>
public sealed class Pop2_Table : PopBase
{
    public const string SetInkStone = "SetM2YanTai";
    public const string SetPaper = "SetM1XuanPaper";
    public const string InkStoneItem = "M2YanTai";
    public const string PaperItem = "M1XuanPaper";
    public const string DirtyInkStoneItem = "M1YanTai";
    public const string DirtyInkStoneText = "2036";
    public const string NothingHereText = "2040";

    public Image? m_YanTaiImage;
    public Image? m_XuanZhiImage;
    public Image? m_LeftWeightImage;
    public Image? m_RightWeightImage;
    public bool m_CollectComplete;

    public Pop2_Table() => m_ShowFg = true;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        var data = GameDataManager.Instance;
        if (data == null) return;
        if (data.GetOpreationData(SetInkStone)) m_YanTaiImage?.Visiable(true);
        if (data.GetOpreationData(SetPaper))
        {
            m_XuanZhiImage?.Visiable(true);
            m_LeftWeightImage?.Visiable();
            m_RightWeightImage?.Visiable();
        }
    }

    public override void Open()
    {
        base.Open();
        m_CollectComplete = WritingThings.AllCollected(GameDataManager.Instance);
        if (m_CollectComplete) Window_Chat.Play("8", true);
    }

    /// <summary>A tap on the table top with whatever is selected.</summary>
    public void Btn_Set()
    {
        var bag = Window_Bag.Current;
        var data = GameDataManager.Instance;
        if (bag != null && data != null && bag.IsSelect(InkStoneItem))
        {
            data.SaveOperationData(SetInkStone);
            bag.UseItem(true);
            m_YanTaiImage?.Show(true);
        }
        else if (bag != null && data != null && bag.IsSelect(PaperItem))
        {
            data.SaveOperationData(SetPaper);
            bag.UseItem(true);
            m_XuanZhiImage?.Show(true);
            m_LeftWeightImage?.Show();
            m_RightWeightImage?.Show();
        }
        else if (bag != null && bag.IsSelect(DirtyInkStoneItem)) MissionOverlay.ShowFloatingText(DirtyInkStoneText);
        else if (!WritingThings.AllCollected(data)) MissionOverlay.ShowFloatingText(NothingHereText);
    }
}
