/*
 * Init restores the picture from saved keys, and Btn_SetImages adds the piece whose item is
 * selected in the bag. m_Sets mirrors the filled slots, and once all are true the completion is
 * saved and the story told. Pieces go straight to their slots, with no dragging.
 */
using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>The set-in picture, opened from a bag item: each piece used on the board is shown in its slot.</summary>
public class Jigsaw2 : BagPopBase
{
    public const string PartPrefix = "Jigsaw1Part";

    [SerializeField] public Image? m_SetTrigger;
    [SerializeField] public Image?[] m_PartImages = Array.Empty<Image?>();

    public Window_Bag? m_Bag;
    public bool[] m_Sets = Array.Empty<bool>();

    /// <summary>
    /// The index counts from 0 while item names count from 1: item Jigsaw1Part1 is saved as
    /// SetJigsaw1Part0.
    /// </summary>
    public static string SetKey(int index) => "Set" + PartPrefix + index.ToString(CultureInfo.InvariantCulture);

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        var data = GameDataManager.Instance;
        // A finished picture returns before m_Bag and m_Sets are filled, so on a fresh instance
        // Btn_SetImages finds no item name and does nothing.
        if (data != null && data.GetOpreationData(JigsawStory.FirstJigsaw))
        {
            if (m_SetTrigger != null) m_SetTrigger.RaycastTarget = false;
            foreach (var image in m_PartImages) image?.Visiable();
            return;
        }
        m_Bag = Window_Bag.Current;
        m_Sets = new bool[m_PartImages.Length];
        for (var i = 0; i < m_PartImages.Length; i++)
        {
            if (data == null || !data.GetOpreationData(SetKey(i))) continue;
            m_PartImages[i]?.Visiable();
            m_Sets[i] = true;
        }
    }

    public void Btn_SetImages()
    {
        var name = m_Bag?.m_SelectedItem?.m_Info?.m_ItemName;
        if (name == null || !name.StartsWith(PartPrefix, StringComparison.Ordinal)) return;
        // Init gives m_Sets the length of m_PartImages, so this one range check covers both
        // arrays.
        if (!int.TryParse(name.AsSpan(PartPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            || n < 1 || n > m_Sets.Length)
        {
            Log.Warning($"Jigsaw {GameObject}: item {name} names no piece of its {m_Sets.Length}; ignored");
            return;
        }
        var i = n - 1;
        var data = GameDataManager.Instance;
        data?.SaveOperationData(SetKey(i));
        m_Bag!.UseItem(true);
        m_Sets[i] = true;
        m_PartImages[i]?.Show();
        // Without game data the piece still shows, but completion is neither saved nor told.
        if (m_Sets.Any(set => !set) || data == null) return;
        // Saved before the story step, so the other jigsaw finds this key when it completes later.
        data.SaveOperationData(JigsawStory.FirstJigsaw);
        data.SavePurchaseInfo(JigsawStory.FirstJigsaw);
        if (m_SetTrigger != null) m_SetTrigger.RaycastTarget = false;
        JigsawStory.OnCompleted(data, JigsawStory.SecondJigsaw);
    }
}
