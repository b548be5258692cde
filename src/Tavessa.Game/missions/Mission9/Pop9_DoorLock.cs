using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The mask lock of the main hall's door: two hollows, one for each half-mask. Each mask is saved as it is set
/// ("Set" + item); with both on, the lock records the door open and closes, and closing it opens the door.
/// One mask alone stays set, and the door stays shut.
/// </summary>
public class Pop9_DoorLock : LockBase
{
    public const int DoorStep = 31;
    public const string WrongItemText = "2043";
    public const float MaskFadeSeconds = 1f;

    public Image?[] m_MaskImages = new Image?[2];
    public Mission9? m_Mission;
    public string[] m_ItemNames = { "M7LeftMask", "M6RightMask" };
    public bool[] m_Values = new bool[2];

    public static string SetKey(string item) => "Set" + item;

    public bool BothPlaced => m_Values.Length > 0 && m_Values.All(v => v);

    public override void Open()
    {
        base.Open();
        SoundManager.Instance?.PlayEffect(SoundName.effect_ghost);
    }

    public override void CloseInit()
    {
        var data = GameDataManager.Instance;
        m_Values = new bool[m_ItemNames.Length];
        for (var i = 0; i < m_ItemNames.Length; i++)
        {
            m_Values[i] = data?.GetOpreationData(SetKey(m_ItemNames[i])) ?? false;
            if (!m_Values[i]) continue;
            Mask(i)?.Visiable(false);
            DoorMask(i)?.Visiable();
        }
        // Both masks saved but the kill came before the lock's own write: finish what the second mask began.
        if (data != null && BothPlaced)
        {
            RecordOpen(data);
            OpenInit();
        }
    }

    public override void OpenInit()
    {
        var trigger = m_Mission?.m_DoorCloseTrigger;
        trigger?.GameObject.SetActive(false);
    }

    public void Btn_SetMask(int index)
    {
        if (index < 0 || index >= m_ItemNames.Length || index >= m_Values.Length)
        {
            Log.Error($"{GameObject}: no mask hollow {index}");
            return;
        }
        if (m_Values[index]) return;
        var bag = Window_Bag.Current;
        var data = GameDataManager.Instance;
        var item = m_ItemNames[index];
        if (bag == null || data == null || !bag.IsSelect(item))
        {
            MissionOverlay.ShowFloatingText(WrongItemText);
            return;
        }
        data.SaveOperationData(SetKey(item));
        m_Values[index] = true;
        var both = BothPlaced;
        if (both) RecordOpen(data);
        // The mask leaves the bag only once its place is saved: a kill between the writes keeps a spare, never loses it.
        bag.UseItem(true);
        DoorMask(index)?.Visiable();
        var fade = Mask(index)?.Show(false);
        if (!both) return;
        if (m_Mission?.m_DoorCloseTrigger is { } trigger) trigger.RaycastTarget = false;
        if (fade == null) m_IsOver = true;
        else fade.OnComplete(() => m_IsOver = true);
    }

    /// <summary>The step first, then the lock: a kill between them never leaves an open door whose hint still asks for it.</summary>
    private void RecordOpen(GameDataManager data)
    {
        data.StepNow = DoorStep;
        base.LockOpen();
    }

    public override void LockOpen()
    {
        // The gold skip has no place here (the masks come only from the story); opening means both masks set.
        var data = GameDataManager.Instance;
        if (data == null) return;
        for (var i = 0; i < m_ItemNames.Length; i++)
        {
            data.SaveOperationData(SetKey(m_ItemNames[i]));
            m_Values[i] = true;
            DoorMask(i)?.Visiable();
            Mask(i)?.Visiable(false);
        }
        RecordOpen(data);
    }

    public override void Close()
    {
        base.Close();
        if (BothPlaced) m_Mission?.OpenDoor();
    }

    private Image? Mask(int i) => i < m_MaskImages.Length ? m_MaskImages[i] : null;

    private Image? DoorMask(int i) => m_Mission != null && i < m_Mission.m_DoorMaskImages.Length ? m_Mission.m_DoorMaskImages[i] : null;
}
