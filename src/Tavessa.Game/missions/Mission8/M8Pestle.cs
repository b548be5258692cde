/*
 * Runs a two-step grinding puzzle whose state is one number, m_ItemIndex: -1 for an empty mortar,
 * otherwise the index of the flower ground in it. Init restores that number from the save, sets
 * the two touch areas to match and builds the pestle animation, so it has to run before the
 * buttons are used. Btn_SetFlower moves the state from -1 to an index and Btn_GetPowder moves it
 * back, each saving the change. Close then checks the per-colour marks that Btn_GetPowder leaves.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The stone mortar from the bag: a flower put in is ground into powder of its colour, and a water bowl takes
/// the powder as a bowl of colour. Flower i gives bowl i (blue, purple, yellow, white); one flower at a time.
/// The mortar leaves the bag once all four colours are made.
/// </summary>
public class M8Pestle : BagPopBase
{
    public const string SetKey = "SetM8Item";
    public const string MadePrefix = "GetM8Item";
    public const string WaterItem = "M5BowlWater";
    public const string NoWaterText = "2051";
    public const int SetStep = 88;
    public const int GetStep = 89;

    public Image? m_FlowerImage;
    public Image? m_PowderImage;
    public Image? m_SetTrigger;
    public Image? m_GetTrigger;
    public Sprite?[] m_FlowerSprites = new Sprite?[4];
    public RectTransform? m_PestleTrans;
    /// <summary>
    /// The index found here also picks the sprite, colour and bowl, and is what gets saved:
    /// "M5FlowerYellow" is 2, giving "M8YellowBowl". Reordering one array breaks the pairing;
    /// reordering them all changes what an existing save means.
    /// </summary>
    public string[] m_SetItemNames = { "M4FlowerBlue", "M1FlowerPurple", "M5FlowerYellow", "M2FlowerWhite" };
    public string[] m_GetItemNames = { "M8BlueBowl", "M8PurpleBowl", "M8YellowBowl", "M8WhiteBowl" };
    /// <summary>
    /// Alpha is 0 so that fresh powder starts unseen and can fade in; Init raises it to 1 for
    /// powder restored from a save.
    /// </summary>
    public Color[] m_Colors =
    {
        new(0f, 0f, 1f, 0f), new(1f, 0f, 1f, 0f), new(1f, 0.92f, 0.016f, 0f), new(1f, 1f, 1f, 0f),
    };
    public Sequence? m_PestleTweener;
    public int m_ItemIndex = -1;
    public Window_Bag? m_Bag;

    /// <summary>
    /// Looks the bag window up again when the cached one is missing or destroyed, so the result can
    /// still be null.
    /// </summary>
    private Window_Bag? Bag => m_Bag is { IsDestroyed: false } ? m_Bag : m_Bag = Window_Bag.Current;

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        m_Bag = Window_Bag.Current;
        var data = Data;
        m_ItemIndex = data?.GetMissionData(SetKey, -1) ?? -1;
        // An index out of range would fail later as an array access in Btn_GetPowder, so it is
        // dropped here.
        if (m_ItemIndex < -1 || m_ItemIndex >= m_GetItemNames.Length)
        {
            Log.Warning($"{GameObject}: saved {SetKey} {m_ItemIndex} names no flower; the mortar starts empty");
            m_ItemIndex = -1;
        }
        if (m_ItemIndex >= 0)
        {
            SetTouch(set: false);
            if (m_PowderImage != null) m_PowderImage.Color = ColorOf(m_ItemIndex) with { A = 1f };
        }
        else SetTouch(set: true);
        BuildGrinding();
    }

    /// <summary>
    /// Expects an index of 0 or more; one past the last colour gives transparent white.
    /// </summary>
    private Color ColorOf(int index) => index < m_Colors.Length ? m_Colors[index] : new Color(1f, 1f, 1f, 0f);

    private void SetTouch(bool set)
    {
        if (m_SetTrigger != null) m_SetTrigger.RaycastTarget = set;
        if (m_GetTrigger != null) m_GetTrigger.RaycastTarget = !set;
    }

    /// <summary>The pestle rocks from side to side, dipping into the bowl at each end; twice over.</summary>
    private void BuildGrinding()
    {
        var pestle = m_PestleTrans;
        if (pestle == null) return;
        var tweens = World.Tweens;
        var sequence = tweens.Sequence();
        // One pass lasts a second: x goes to 0 in the first half and to 70 in the second, each
        // with a dip of 0.25 s out and 0.25 s back inserted alongside.
        sequence.Append(tweens.MoveAnchoredX(pestle, 0f, 0.5f));
        sequence.Insert(0f, Dip(tweens, pestle, 50f));
        sequence.Append(tweens.MoveAnchoredX(pestle, 70f, 0.5f));
        sequence.Insert(0.5f, Dip(tweens, pestle, 80f));
        // Kept alive and paused, because Btn_SetFlower replays this same sequence with Restart for
        // each flower.
        sequence.SetLoops(2, LoopType.Restart).SetAutoKill(false).SetTarget(pestle).Paused();
        m_PestleTweener = sequence;
    }

    private static Tween Dip(TweenManager tweens, RectTransform pestle, float y) =>
        tweens.MoveAnchoredY(pestle, y, 0.25f).SetLoops(2, LoopType.Yoyo);

    public void Btn_SetFlower()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null || m_ItemIndex != -1) return;
        // Gives -1 when the selected item is none of the flowers, and the tap is then ignored.
        var index = Array.FindIndex(m_SetItemNames, bag.IsSelect);
        if (index < 0) return;
        bag.UseItem(true);
        m_ItemIndex = index;
        data.StepNow = SetStep;
        data.SaveMissionData(SetKey, index);
        SoundManager.Instance?.PlayEffect(SoundName.effect_mill);
        if (m_SetTrigger != null) m_SetTrigger.RaycastTarget = false;
        var tweens = World.Tweens;
        var flower = m_FlowerImage;
        if (flower != null)
        {
            if (index < m_FlowerSprites.Length && m_FlowerSprites[index] != null)
            {
                flower.Sprite = m_FlowerSprites[index];
                flower.SetNativeSize();
            }
            tweens.To(() => flower.Alpha, a => flower.Alpha = a, 1f, 0.25f).SetLoops(2, LoopType.Yoyo).SetTarget(flower);
        }
        var powder = m_PowderImage;
        var take = m_GetTrigger;
        if (powder != null)
        {
            powder.Color = ColorOf(index);
            // The powder can be taken only once it has appeared, so the take area is enabled on
            // completion, or at once if there is no powder picture.
            powder.Show(0.5f).SetDelay(0.5f).OnComplete(() =>
            {
                if (take != null) take.RaycastTarget = true;
            });
        }
        else if (take != null) take.RaycastTarget = true;
        m_PestleTweener?.Restart();
    }

    public void Btn_GetPowder()
    {
        var data = Data;
        var bag = Bag;
        if (data == null || bag == null || m_ItemIndex < 0) return;
        if (!bag.IsSelect(WaterItem))
        {
            MissionOverlay.ShowFloatingText(NoWaterText);
            return;
        }
        var index = m_ItemIndex;
        var bowl = m_GetItemNames[index];
        // Checked before anything is spent: without a record the water, the powder and the save
        // stay as they were.
        if (!data.GetItemInfo(bowl, out var info) || info == null)
        {
            Log.Error($"{GameObject}: no item record {bowl}; the powder stays in the mortar");
            return;
        }
        bag.UseItem(true);
        bag.GetItem(info, true, true);
        m_PowderImage?.Hide(0.5f);
        data.StepNow = GetStep;
        data.SaveMissionData(SetKey, -1);
        // Flower 2 is marked as "GetM8Item2", the key Close looks for.
        data.SaveOperationData(MadePrefix + index);
        m_ItemIndex = -1;
        SetTouch(set: true);
    }

    /// <summary>All four colours made: the mortar is used up with this close.</summary>
    public override void Close()
    {
        var data = Data;
        // The flag is set before the base close runs, so that it is already in place there.
        if (data != null && Enumerable.Range(0, m_GetItemNames.Length).All(i => data.GetOpreationData(MadePrefix + i))) m_IsDelete = true;
        base.Close();
    }
}
