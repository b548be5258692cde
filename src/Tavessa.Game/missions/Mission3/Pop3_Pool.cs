/*
 * Runs three small puzzles whose progress lives in saved operation flags. Init turns those flags
 * back into the finished picture, while the Btn_ handlers check a flag first, then the bag, save
 * the new state and only then start the animation. The line and its float are handed over to
 * PoolFloat, which receives the pictures to move with each call. A tap on the float goes to
 * PoolFloat first and can feed the fish only when PoolFloat returns false.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The pond close-up: the lotus leaf pulled ashore with the hooked pole (the black chess piece lies under it),
/// the line cast with the carp as bait for the box at the bottom, and the fish fed until a water bubble rises.
/// </summary>
public class Pop3_Pool : PopBase
{
    public const string PullLeafKey = "PullM3LotusLeaf";
    public const string BlackChessKey = "GetM3BlackChess";
    public const string FishFoodKey = "M3FishFood";
    public const string FishingKey = "M3Fishing";
    public const string PoolBoxKey = "GetM3PoolBox";
    public const string OtherPoolBoxKey = "GetM8PoolBox";
    public const string HookItem = "M3BroomHook";
    public const string BaitItem = "M8Fish";
    public const string FoodItem = "M11FishFood";
    public const string BlackChessItem = "M3BlackChess";
    public const string PoolBoxItem = "M3PoolBox";
    public const string NoChessText = "2053";
    public const int BlackChessStep = 62;
    public const int PoolBoxStep = 78;
    public static readonly Vector2 LeafAshore = new(-147f, -110f);
    /// <summary>
    /// These three heights are taken from FishingLine and PoolFloat, so change them there.
    /// </summary>
    public const float BittenY = FishingLine.BittenY;
    public const float PulledY = FishingLine.PulledY;
    public const float GoneY = PoolFloat.GoneY;
    public const float HookReachY = -90f;
    public const float HookBackY = -238f;

    public Image?[] m_FishImages = Array.Empty<Image?>();
    public Image? m_FishFoodImage;
    public Image? m_WaterBallImage;
    public Image? m_LotusLeafImage;
    public Image? m_BroomHookImage;
    public Image? m_FlashTrigger;
    public Image? m_PoolBoxImage;
    public Image? m_PoolBoxImage2;
    public RectTransform? m_FlashTrans;
    public Window_Bag? m_Bag;

    /// <summary>
    /// Shares PoolBoxKey with Btn_GetPoolBox, which saves that flag; FishingKey is only passed on
    /// from here.
    /// </summary>
    private readonly PoolFloat _float = new(FishingKey, PoolBoxKey);

    public bool IsBitten => _float.Bitten;

    public Pop3_Pool()
    {
        m_ShowFg = true;
    }

    /// <summary>
    /// Reuses the cached bag window until it is destroyed, then looks up the current one and caches
    /// that. The result can still be null, so the handlers check it.
    /// </summary>
    private Window_Bag? Bag => m_Bag is { IsDestroyed: false } ? m_Bag : m_Bag = Window_Bag.Current;

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        m_Bag = Window_Bag.Current;
        var data = Data;
        if (data == null) return;
        // The chess flag matters only once the leaf is pulled: pulled alone puts the leaf ashore,
        // pulled with the piece taken hides it.
        if (data.GetOpreationData(PullLeafKey) && m_LotusLeafImage != null)
        {
            m_LotusLeafImage.Transform.AnchoredPosition = LeafAshore;
            if (data.GetOpreationData(BlackChessKey)) m_LotusLeafImage.InVisiable(false);
        }
        if (data.GetOpreationData(FishFoodKey))
        {
            foreach (var fish in m_FishImages) fish?.Visiable();
            m_FishFoodImage?.Visiable();
            m_WaterBallImage?.Visiable(true);
        }
        _float.Restore(data, m_FlashTrans);
    }

    /// <summary>
    /// The same leaf serves two taps: the first, with the hook selected, drags it ashore, and a
    /// later one takes the piece and hides the leaf.
    /// </summary>
    public void Btn_LotusLeafClick()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null || m_LotusLeafImage == null) return;
        if (data.GetOpreationData(PullLeafKey))
        {
            if (data.GetOpreationData(BlackChessKey)) return;
            // A failed give saves nothing, so the leaf stays and the next tap tries again.
            if (!OneOfAKind.Give(bag, data, BlackChessItem))
            {
                MissionOverlay.ShowFloatingText(NoChessText);
                return;
            }
            data.StepNow = BlackChessStep;
            data.SaveOperationData(BlackChessKey);
            m_LotusLeafImage.Hide(false);
            return;
        }
        if (!bag.IsSelect(HookItem)) return;
        bag.UseItem(true);
        // Saved before the drag starts, so a pop-up rebuilt halfway through still finds the leaf
        // ashore.
        data.SaveOperationData(PullLeafKey);
        PullLeaf(m_LotusLeafImage);
    }

    /// <summary>The hooked pole reaches out, catches the leaf, drags it ashore and is put away.</summary>
    private void PullLeaf(Image leaf)
    {
        // The pull flag is already saved, so a tap during the drag would hand out the piece early;
        // taps return when the leaf has landed.
        leaf.RaycastTarget = false;
        var hook = m_BroomHookImage;
        if (hook == null)
        {
            leaf.Transform.AnchoredPosition = LeafAshore;
            leaf.RaycastTarget = true;
            return;
        }
        var tweens = World.Tweens;
        var hookTrans = hook.Transform;
        hook.Visiable();
        // The hook takes one second to reach y -90, picks up the leaf as its child, then takes
        // another to reach -238, carrying the leaf 148 down. A restore uses LeafAshore instead, so
        // keep the two end positions in step.
        var sequence = tweens.Sequence();
        sequence.Append(tweens.MoveAnchoredY(hookTrans, HookReachY, 1f));
        sequence.AppendCallback(() => leaf.Transform.SetParent(hookTrans, worldPositionStays: true));
        sequence.Append(tweens.MoveAnchoredY(hookTrans, HookBackY, 1f));
        sequence.AppendCallback(() =>
        {
            // Back among the pop-up's own pictures, where a restore places it.
            leaf.Transform.SetParent(hookTrans.Parent, worldPositionStays: true);
            leaf.RaycastTarget = true;
            hook.Hide();
        });
        sequence.SetTarget(hookTrans);
    }

    /// <summary>The float: pulls a bitten line, casts with the carp as bait, or scatters fish food.</summary>
    public void Btn_Flash()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null) return;
        if (_float.Tap(World.Tweens, data, bag, BaitItem, m_FlashTrans, m_FlashTrigger, m_PoolBoxImage, m_PoolBoxImage2)) return;
        if (bag.IsSelect(FoodItem) && !data.GetOpreationData(FishFoodKey))
        {
            data.SaveOperationData(FishFoodKey);
            bag.UseItem(true);
            FeedFish();
        }
    }

    /// <summary>
    /// The fish and the bubble wait until the food has finished appearing; without a food picture
    /// they appear at once.
    /// </summary>
    private void FeedFish()
    {
        var food = m_FishFoodImage;
        if (food == null)
        {
            ShowFish();
            return;
        }
        food.Show().OnComplete(ShowFish);
    }

    private void ShowFish()
    {
        foreach (var fish in m_FishImages) fish?.Show();
        m_WaterBallImage?.Show(true);
    }

    /// <summary>The box off the hook. While the rainy pool's box is still down there the carp comes back for it.</summary>
    public void Btn_GetPoolBox()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null || data.GetOpreationData(PoolBoxKey)) return;
        // The flag is saved only after the bag has accepted the box, so a failure leaves it there
        // to be tapped again.
        if (!OneOfAKind.Give(bag, data, PoolBoxItem))
        {
            Log.Error($"{GameObject}: no item record {PoolBoxItem}; the box stays on the hook");
            return;
        }
        data.StepNow = PoolBoxStep;
        data.SaveOperationData(PoolBoxKey);
        if (!data.GetOpreationData(OtherPoolBoxKey)) OneOfAKind.Give(bag, data, BaitItem);
        PoolFloat.BoxTaken(World.Tweens, m_FlashTrans, m_PoolBoxImage, m_PoolBoxImage2);
    }
}
