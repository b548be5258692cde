using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The lacquered box from the wardrobe (a bag pop-up): the four wheels of the painted room's box, set to the
/// abacus's 2-3-5-6, open its lid on a painting with four empty slots. The four painted blocks go in right to
/// left (slots 0 to 3 take blocks 3, 2, 1, 0); then the painting fades and the spell paper under it can be taken.
/// A block in a slot is saved per slot ("SetM6TableBoxBlock" + slot, −1 for empty), the finished painting as
/// "OpenM6TableBoxPaint" = 1.
/// </summary>
/// <remarks>
/// A block moves between the bag and a slot in two writes. Placing saves the slot before the block leaves the
/// bag; taking back puts the block in the bag before the slot is emptied. A kill between either pair leaves the
/// block in both places, and building the box settles it one way: a slot whose block is in the bag is empty.
/// Four right blocks saved with the painting not yet marked finished (a kill before the last write) finish it.
/// </remarks>
public class M6TableBox : M1Box
{
    public const string PaintKey = "OpenM6TableBoxPaint";
    public const string BlockKeyPrefix = "SetM6TableBoxBlock";
    public const string AbacusItem = "M1Abacus";
    public const int Empty = -1;
    public const float BlockFadeSeconds = 0.5f;

    public Image? m_PaintImage;
    public Image?[] m_BlockImages = new Image?[4];
    public Sprite?[] m_BlockSprites = new Sprite?[4];
    public int[] m_MyKey = { Empty, Empty, Empty, Empty };
    public string m_Key2 = "3210";
    public string[] m_ItemNames = { "M6PaintBlock1", "M6PaintBlock2", "M1PaintBlock3", "M1PaintBlock4" };
    public Window_Bag? m_Bag;

    /// <summary>The blocks in the slots as the painting is read, slot 0 first ("-1" for an empty slot).</summary>
    public string Blocks => string.Concat(m_MyKey.Select(b => b.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public bool IsPaintDone => GameDataManager.Instance?.GetMissionData(PaintKey, 0) == 1;

    public override void Init(string[] itemName)
    {
        base.Init(itemName);
        m_Bag = Window_Bag.Current;
        if (IsPaintDone)
        {
            ShowPaintDone(fade: false);
            return;
        }
        var data = GameDataManager.Instance;
        for (var slot = 0; slot < m_MyKey.Length; slot++)
        {
            var block = data?.GetMissionData(BlockKeyPrefix + slot, Empty) ?? Empty;
            if (block < 0 || block >= m_ItemNames.Length) block = Empty;
            else if (data!.m_BagData.Contains(m_ItemNames[block]))
            {
                // Left in both places by a kill between two writes: the bag keeps it.
                block = Empty;
                data.SaveMissionData(BlockKeyPrefix + slot, Empty);
            }
            m_MyKey[slot] = block;
            ShowSlot(slot, fade: false);
        }
        if (Blocks == m_Key2) PaintOpen();
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        // The abacus told the wheels; it is done once they are set.
        m_Bag ??= Window_Bag.Current;
        m_Bag?.DeleteItem(AbacusItem);
    }

    public void Btn_BlockClick(int slot)
    {
        if (slot < 0 || slot >= m_MyKey.Length || slot >= m_BlockImages.Length)
        {
            Log.Error($"{GameObject}: no painting slot {slot}");
            return;
        }
        if (!m_LockOpen || IsPaintDone) return;
        var data = GameDataManager.Instance;
        if (data == null) return;
        m_Bag ??= Window_Bag.Current;
        var held = m_MyKey[slot];
        if (held != Empty)
        {
            if (m_Bag == null || !OneOfAKind.Give(m_Bag, data, m_ItemNames[held])) return;
            m_MyKey[slot] = Empty;
            data.SaveMissionData(BlockKeyPrefix + slot, Empty);
            ShowSlot(slot, fade: true);
            return;
        }
        var block = SelectedBlock();
        if (block == Empty) return;
        m_MyKey[slot] = block;
        data.SaveMissionData(BlockKeyPrefix + slot, block);
        m_Bag!.UseItem(true);
        ShowSlot(slot, fade: true);
        SoundManager.Instance?.PlayEffect(SoundName.effect_pickup);
        if (Blocks == m_Key2) PaintOpen();
    }

    /// <summary>The picture is whole: it fades away with its slots, and the paper under it can be taken.</summary>
    public void PaintOpen()
    {
        GameDataManager.Instance?.SaveMissionData(PaintKey, 1);
        ShowPaintDone(fade: true);
    }

    /// <summary>The block the selected bag item is, or −1 when it is none of the four.</summary>
    private int SelectedBlock()
    {
        if (m_Bag == null) return Empty;
        for (var block = 0; block < m_ItemNames.Length; block++)
            if (m_Bag.IsSelect(m_ItemNames[block])) return block;
        return Empty;
    }

    private void ShowSlot(int slot, bool fade)
    {
        var image = slot < m_BlockImages.Length ? m_BlockImages[slot] : null;
        if (image == null) return;
        var block = m_MyKey[slot];
        if (block != Empty && block < m_BlockSprites.Length) image.Sprite = m_BlockSprites[block];
        var alpha = block == Empty ? 0f : 1f;
        if (fade) GraphicFade.Fade(image, alpha, BlockFadeSeconds);
        else GraphicFade.Set(image, alpha);
    }

    private void ShowPaintDone(bool fade)
    {
        foreach (var image in m_BlockImages.Append(m_PaintImage))
        {
            if (image == null) continue;
            image.RaycastTarget = false;
            if (fade) image.Hide();
            else image.InVisiable();
        }
    }
}
