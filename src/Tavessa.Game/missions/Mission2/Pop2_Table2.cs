/*
 * Runs a two-slot placement puzzle whose state lives in m_MyKey and is mirrored to mission data
 * after each change. Init rebuilds slots, pictures and the solved state from the save. From then
 * on Btn_SetChess either fills an empty slot from the selected bag item or hands over to TakeBack,
 * and a filling that matches m_Key leads to Solve, which reveals the paper for Btn_GetPaper. Slot
 * numbers and piece numbers are different things: a slot holds a piece number or Empty.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The stone chess table: a black and a white piece go into its two hollows; black on the moon side (slot 0)
/// and white on the sun side (slot 1) lift the board and show the paper beneath. A placed piece can be taken back.
/// </summary>
public sealed class Pop2_Table2 : PopBase
{
    public const string SlotKey = "SetM2Table2Chess";
    public const string Solved = "OpenM2Table2";
    public const string PaperTaken = "GetM2Table2Paper";
    public const string PaperItem = "M2Table2Paper";
    public const int Empty = -1;

    public Image?[] m_ChessImages = new Image?[2];
    public Image? m_PaperImage;
    public Image? m_FloatingTrigger;
    public Sprite?[] m_ChessSprites = new Sprite?[2];
    /// <summary>
    /// The position here is the piece number: it is saved per slot, picks the sprite and forms the
    /// digits of m_Key, so reordering the names changes what existing saves mean.
    /// </summary>
    public string[] m_ItemNemas = { "M3WhiteChess", "M3BlackChess" };
    public int[] m_MyKey = { Empty, Empty };
    /// <summary>
    /// Matched against m_MyKey joined as text, slot 0 first: black (1) then white (0) gives "10",
    /// while black alone in slot 0 gives "1-1".
    /// </summary>
    public string m_Key = "10";

    private Window_Bag? m_Bag;

    public Pop2_Table2() => m_ShowFg = true;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        m_Bag = Window_Bag.Current;
        var data = GameDataManager.Instance;
        if (data == null) return;
        for (var i = 0; i < m_MyKey.Length && i < m_ChessImages.Length; i++)
        {
            var value = data.GetMissionData(SlotKey + i, Empty);
            // A saved number that fits no piece, such as 2, counts as an empty slot, so the sprite
            // lookup below stays in range.
            m_MyKey[i] = IsPiece(value) ? value : Empty;
            var image = m_ChessImages[i];
            if (image == null || m_MyKey[i] == Empty) continue;
            image.Sprite = m_ChessSprites[m_MyKey[i]];
            image.Visiable();
        }
        if (!data.GetOpreationData(Solved)) return;
        LockSolved();
        if (!data.GetOpreationData(PaperTaken)) m_PaperImage?.Visiable(true);
    }

    public void Btn_SetChess(int index)
    {
        if (index < 0 || index >= m_MyKey.Length || index >= m_ChessImages.Length)
        {
            Log.Error($"{GameObject}: no chess slot {index}");
            return;
        }
        var bag = m_Bag ?? Window_Bag.Current;
        var data = GameDataManager.Instance;
        if (bag == null || data == null) return;
        var image = m_ChessImages[index];
        if (m_MyKey[index] != Empty)
        {
            TakeBack(bag, data, index, image);
            return;
        }
        int value;
        if (bag.IsSelect(m_ItemNemas[0])) value = 0;
        else if (bag.IsSelect(m_ItemNemas[1]))
        {
            value = 1;
            if (index == 0) data.StepNow = 63;
        }
        else return;
        if (image != null) image.Sprite = m_ChessSprites[value];
        m_MyKey[index] = value;
        // Saved before the piece leaves the bag: a kill in between leaves it in both places rather
        // than in neither.
        data.SaveMissionData(SlotKey + index, value);
        SoundManager.Instance?.PlayEffect(SoundName.effect_movechess);
        image?.Show();
        bag.UseItem(true);
        if (string.Concat(m_MyKey) == m_Key) Solve(data);
    }

    private void TakeBack(Window_Bag bag, GameDataManager data, int index, Image? image)
    {
        var item = m_ItemNemas[m_MyKey[index]];
        // The slot is cleared only once the piece is back in the bag, so a failure cannot lose it; a piece
        // already back (a kill came before the slot was cleared) is not given twice.
        if (!OneOfAKind.Give(bag, data, item))
        {
            Log.Error($"{GameObject}: piece {item} could not go back to the bag; slot {index} keeps it");
            return;
        }
        SoundManager.Instance?.PlayEffect(SoundName.effect_movechess);
        data.SaveMissionData(SlotKey + index, Empty);
        m_MyKey[index] = Empty;
        image?.Hide();
    }

    private void Solve(GameDataManager data)
    {
        data.SaveOperationData(Solved);
        LockSolved();
        m_PaperImage?.Visiable(true);
    }

    /// <summary>
    /// Stops taps through the raycast flags alone; Btn_SetChess does not look at Solved itself, so
    /// Init must call this again for a solved save.
    /// </summary>
    private void LockSolved()
    {
        foreach (var slot in m_ChessImages) if (slot != null) slot.RaycastTarget = false;
        if (m_FloatingTrigger != null) m_FloatingTrigger.RaycastTarget = false;
    }

    public void Btn_GetPaper()
    {
        var data = GameDataManager.Instance;
        var bag = m_Bag ?? Window_Bag.Current;
        if (data == null || bag == null || data.GetOpreationData(PaperTaken)) return;
        if (!OneOfAKind.Give(bag, data, PaperItem))
        {
            Log.Error($"{GameObject}: {PaperItem} could not be given; the paper stays");
            return;
        }
        // Reached only once the bag has the paper; a failed give leaves PaperTaken unsaved, so the
        // player can try again.
        data.StepNow = 68;
        data.SaveOperationData(PaperTaken);
        m_PaperImage?.Hide(false);
    }

    /// <summary>
    /// Checks both arrays because the number indexes each of them; Empty (-1) fails the lower
    /// bound.
    /// </summary>
    private bool IsPiece(int value) => value >= 0 && value < m_ItemNemas.Length && value < m_ChessSprites.Length;
}
