using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The rainy pool close-up, behind the cut reeds: the line cast with the carp as bait, the float bobbing down at
/// the bite, and the box pulled up on the hook. The carp comes back with the box while the dream pond's box is
/// still down there.
/// </summary>
public class Pop8_Pool : PopBase
{
    public const string FishingKey = "M8Fishing";
    public const string PoolBoxKey = "GetM8PoolBox";
    public const string OtherPoolBoxKey = "GetM3PoolBox";
    public const string BaitItem = "M8Fish";
    public const string PoolBoxItem = "M8PoolBox";
    public const int PoolBoxStep = 77;
    public const float BittenY = FishingLine.BittenY;
    public const float PulledY = FishingLine.PulledY;
    public const float GoneY = PoolFloat.GoneY;

    public Image? m_FlashTrigger;
    public Image? m_PoolBoxImage;
    public RectTransform? m_FlashTrans;
    public Window_Bag? m_Bag;

    private readonly PoolFloat _float = new(FishingKey, PoolBoxKey);

    public bool IsBitten => _float.Bitten;

    public Pop8_Pool()
    {
        m_ShowFg = true;
    }

    private Window_Bag? Bag => m_Bag is { IsDestroyed: false } ? m_Bag : m_Bag = Window_Bag.Current;

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        m_Bag = Window_Bag.Current;
        var data = Data;
        if (data == null) return;
        _float.Restore(data, m_FlashTrans);
    }

    /// <summary>The float: pulls a bitten line, or casts with the carp as bait.</summary>
    public void Btn_Flash()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null) return;
        _float.Tap(World.Tweens, data, bag, BaitItem, m_FlashTrans, m_FlashTrigger, m_PoolBoxImage);
    }

    /// <summary>
    /// The box off the hook. Every write of the tap lands together, and the box and the carp are only given when
    /// the bag lacks them, so a repeated tap after a kill finishes the job without doubling either.
    /// </summary>
    public void Btn_GetPoolBox()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null || data.GetOpreationData(PoolBoxKey)) return;
        if (!OneOfAKind.Give(bag, data, PoolBoxItem))
        {
            Log.Error($"{GameObject}: no item record {PoolBoxItem}; the box stays on the hook");
            return;
        }
        data.SaveOperationData(PoolBoxKey);
        data.SaveMissionData(FishingKey, 0);
        data.StepNow = PoolBoxStep;
        if (!data.GetOpreationData(OtherPoolBoxKey)) OneOfAKind.Give(bag, data, BaitItem);
        PoolFloat.BoxTaken(World.Tweens, m_FlashTrans, m_PoolBoxImage);
    }
}
