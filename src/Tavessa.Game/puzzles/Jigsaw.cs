/*
 * Btn_SetPart turns the selected bag item into a piece on the board, and each piece calls
 * ChargeCorrect after a drop to test the whole board. Progress lives in saved keys, from which
 * Init lets every piece restore itself.
 */
using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// The drag jigsaw, opened from a bag item: pieces from the bag are laid on the board one by one (item
/// prefix + piece number, from 1) and then dragged to their places.
/// </summary>
public class Jigsaw : BagPopBase
{
    [SerializeField] public string m_PrePartName = "";
    [SerializeField] public JigsawPart?[] m_Parts = Array.Empty<JigsawPart?>();

    public Window_Bag? m_Bag;

    public string CompleteKey => "Complete" + m_PrePartName;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        m_Bag = Window_Bag.Current;
        foreach (var part in m_Parts) part?.Init();
    }

    public void Btn_SetPart()
    {
        var name = m_Bag?.m_SelectedItem?.m_Info?.m_ItemName;
        if (name == null || m_PrePartName.Length == 0 || !name.StartsWith(m_PrePartName, StringComparison.Ordinal)) return;
        // Numbers start at 1 and slots at 0, so a name ending in 3 lays m_Parts[2]. Signs, spaces
        // and empty slots are refused before the item is used.
        if (!int.TryParse(name.AsSpan(m_PrePartName.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            || n < 1 || n > m_Parts.Length || m_Parts[n - 1] is not { } part)
        {
            Log.Warning($"Jigsaw {GameObject}: item {name} names no piece of its {m_Parts.Length}; ignored");
            return;
        }
        // JigsawPart.Init reads this key to show the piece again on the next opening.
        GameDataManager.Instance?.SaveOperationData(part.SetKey);
        m_Bag!.UseItem(true);
        part.m_Trigger?.Show(true);
        part.Transform.SetAsLastSibling();
    }

    public void ChargeCorrect()
    {
        // An empty slot counts as unfinished, so it blocks completion.
        foreach (var part in m_Parts)
            if (part == null || !part.m_Finish) return;
        var data = GameDataManager.Instance;
        if (data == null) return;
        data.SaveOperationData(CompleteKey);
        data.SavePurchaseInfo(CompleteKey);
        JigsawStory.OnCompleted(data, JigsawStory.FirstJigsaw);
    }
}
