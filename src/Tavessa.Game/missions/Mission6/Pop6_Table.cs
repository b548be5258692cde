using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The cabinet of eight drawers (two columns of four: 0-3 on the left, 4-7 on the right, top to bottom). Each
/// press pulls a drawer out for a moment; the jade pendant tells the order 5-0-1-2-7. Five presses in that order
/// open drawers 3 and 4 for good on the bow, the second fire striker and the empty frame; five in another order
/// flash every drawer, say so ("2066") and start again. Only the solved state is saved ("OpenM6Table").
/// </summary>
public class Pop6_Table : PopBase
{
    public const string SolvedKey = "OpenM6Table";
    public const string WrongText = "2066";
    public const string PendantItem = "M1YuZong";
    public const int SolvedStep = 107;
    public const float FlashSeconds = 0.1f;
    public static readonly int[] OpenDrawers = { 3, 4 };

    public Image?[] m_TableImages = Array.Empty<Image?>();
    public Image?[] m_TableTriggers = Array.Empty<Image?>();
    public Image?[] m_ItemImages = Array.Empty<Image?>();
    public ItemData?[] m_ItemDatas = Array.Empty<ItemData?>();
    public string m_Key = "50127";
    public string m_MyKey = "";

    public Pop6_Table() => m_ShowFg = true;

    public bool IsSolved => GameDataManager.Instance?.GetOpreationData(SolvedKey) == true;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        foreach (var image in m_TableImages) image?.InVisiable(false);
        foreach (var image in m_ItemImages) image?.InVisiable(false);
        if (IsSolved) ShowSolved();
        else SetTriggers(true);
    }

    public void Btn_TableClick(int index)
    {
        if (index < 0 || index >= m_TableImages.Length || index > 9)
        {
            Log.Error($"{GameObject}: no drawer {index}");
            return;
        }
        if (IsSolved) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendraw);
        SetTriggers(false);
        m_MyKey += (char)('0' + index);
        if (m_MyKey.Length < m_Key.Length)
        {
            Flash(index, () => SetTriggers(true));
            return;
        }
        if (m_MyKey != m_Key)
        {
            foreach (var image in m_TableImages) image?.Visiable();
            MissionOverlay.ShowFloatingText(WrongText);
            CoroutineManager.After(FlashSeconds, () =>
            {
                SetTriggers(true);
                foreach (var image in m_TableImages) image?.InVisiable();
                m_MyKey = "";
            });
            return;
        }
        var data = GameDataManager.Instance;
        if (data != null) data.StepNow = SolvedStep;
        Flash(index, () => CoroutineManager.After(FlashSeconds, Solve));
    }

    /// <summary>Saved before the pendant leaves the bag: a kill between the writes keeps a spare clue, never a shut cabinet without one.</summary>
    private void Solve()
    {
        GameDataManager.Instance?.SaveOperationData(SolvedKey);
        Window_Bag.Current?.DeleteItem(PendantItem);
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendraw);
        m_MyKey = "";
        ShowSolved();
    }

    private void Flash(int index, Action after)
    {
        m_TableImages[index]?.Visiable();
        CoroutineManager.After(FlashSeconds, () =>
        {
            m_TableImages[index]?.InVisiable();
            after();
        });
    }

    /// <summary>Drawers 3 and 4 stand open with what is still in them; a find already taken stays gone.</summary>
    private void ShowSolved()
    {
        SetTriggers(false);
        foreach (var drawer in OpenDrawers)
            if (drawer < m_TableImages.Length) m_TableImages[drawer]?.Visiable();
        for (var i = 0; i < m_ItemImages.Length; i++)
        {
            var image = m_ItemImages[i];
            if (image == null) continue;
            var taken = i < m_ItemDatas.Length && m_ItemDatas[i] is { } item && item.m_Value == 1;
            if (taken) image.InVisiable(false);
            else image.Visiable(true);
        }
    }

    private void SetTriggers(bool touchable)
    {
        foreach (var trigger in m_TableTriggers)
            if (trigger != null) trigger.RaycastTarget = touchable;
    }
}
