using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A blank spell paper opened from the bag (one template per paper). With the red brush selected a tap opens
/// the spell pad; a figure traced there is drawn on the paper, unless another paper already holds that
/// spell. Tapping a drawn paper takes its spell: the paper leaves the bag. The first spell taken in chapter 4
/// begins chapter 5; taking the fifth starts "51".
/// </summary>
public sealed class M5SpellPaper : BagPopBase, ISpellReceiver
{
    public const string DrawnPrefix = "DrawSpell";
    public const string BlankTextId = "2067";
    public const string AllSpellsParagraph = "51";
    public const int SpellCount = 5;

    /// <summary>This paper's save key; its value is the index of the spell drawn on it.</summary>
    public string m_DrawSpellOperationName = "";
    public Image?[] m_SpellImages = Array.Empty<Image?>();
    public GameObject? m_DrawPanel;
    public string[] m_SpellNames = { "M5Spell1", "M5Spell2", "M5Spell3", "M5Spell4", "M5Spell5" };

    /// <summary>The spell on this paper; -1 while it is blank.</summary>
    public int m_nowIndex = -1;

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        if (string.IsNullOrEmpty(m_DrawSpellOperationName))
            Log.Error($"{GameObject}: m_DrawSpellOperationName is empty; a spell drawn here cannot be kept");
        m_nowIndex = Data?.GetMissionData(m_DrawSpellOperationName, -1) ?? -1;
        if (m_nowIndex >= SpellCount || m_nowIndex < -1)
        {
            Log.Error($"{GameObject}: {m_DrawSpellOperationName} holds {m_nowIndex}, which is no spell; the paper is blank");
            m_nowIndex = -1;
        }
        if (m_nowIndex < 0) return;
        SpellPicture(m_nowIndex)?.Visiable();
        // A kill between the two writes of a tracing leaves the spell on this paper but not marked as drawn.
        if (Data is { } data && data.GetMissionData(DrawnPrefix + m_nowIndex, 0) != 1) data.SaveMissionData(DrawnPrefix + m_nowIndex, 1);
    }

    /// <summary>The paper tapped: the pad opens for a blank one with the red brush, a drawn one gives its spell.</summary>
    public void Btn_GetSpell()
    {
        if (m_nowIndex < 0)
        {
            if (Window_Bag.Current?.IsSelect(SpellPad.RedPen) == true) m_DrawPanel?.SetActive(true);
            else MissionOverlay.ShowFloatingText(BlankTextId);
            return;
        }
        TakeSpell();
    }

    /// <summary>
    /// The spell item goes into the bag before the paper leaves it: a kill between the two writes leaves both,
    /// and the paper then gives nothing twice (<see cref="OneOfAKind"/>) but still leaves on the next tap.
    /// </summary>
    private void TakeSpell()
    {
        var data = Data;
        var bag = Window_Bag.Current;
        if (data == null || bag == null) return;
        if (m_nowIndex >= m_SpellNames.Length)
        {
            Log.Error($"{GameObject}: no spell name for figure {m_nowIndex} in m_SpellNames");
            return;
        }
        var spell = m_SpellNames[m_nowIndex];
        if (data.ChapterIndex == 4) GameManager.Instance?.EnterChapter5();
        if (!OneOfAKind.Give(bag, data, spell))
        {
            Log.Error($"{GameObject}: the item table has no {spell}; the paper stays");
            return;
        }
        m_IsDelete = true;
        UIRoot.Instance?.ClosePop();
        if (m_SpellNames.All(data.m_BagData.Contains)) StoryCalls.Chat(AllSpellsParagraph, true);
    }

    /// <summary>The pad recognised figure <paramref name="index"/>: drawn here unless some paper holds it already.</summary>
    public void InitSpell(int index)
    {
        var data = Data;
        if (data == null || index < 0 || index >= SpellCount) return;
        if (data.GetMissionData(DrawnPrefix + index, 0) == 1) return;
        // The paper's own key first: a kill before the second write leaves the spell on this paper, and the
        // paper marks it drawn when it is built again. The reverse order would lose the spell for good.
        data.SaveMissionData(m_DrawSpellOperationName, index);
        data.SaveMissionData(DrawnPrefix + index, 1);
        m_nowIndex = index;
        m_DrawPanel?.SetActive(false);
        SpellPicture(index)?.Show();
    }

    public override void Close()
    {
        m_DrawPanel?.SetActive(false);
        base.Close();
    }

    private Image? SpellPicture(int index) => index >= 0 && index < m_SpellImages.Length ? m_SpellImages[index] : null;
}
