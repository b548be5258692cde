using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Events;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The generic tappable scene item. Its authored fields say which bag item it needs, what it gives, which
/// pictures it shows and hides and which progress value and story step it stores; a tap applies all of that
/// and calls the mission's handler of the operation's name. Restoring applies the pictures only, so reopening
/// a saved game never runs mission script again.
/// </summary>
public class ItemData : OperationBase, IPointerClickHandler
{
    public const float FadeSeconds = 1f;

    public Image?[] m_HideImages = Array.Empty<Image?>();
    public Image?[] m_ShowImages = Array.Empty<Image?>();
    public Image?[] m_VisiableImages = Array.Empty<Image?>();
    public Image?[] m_InVisiableImages = Array.Empty<Image?>();
    public Image?[] m_RayCastTrueImages = Array.Empty<Image?>();
    public Image?[] m_RayCastFalseImages = Array.Empty<Image?>();
    public string[] m_GetItemName = Array.Empty<string>();
    public float m_DelayStart;
    public int m_SetValue = 1;
    public AudioClip? m_SoundEffect;
    public string m_FloatingTextID = "";
    public string m_GetFloatingTextID = "";
    public int m_Step = -1;

    /// <summary>Restores a done operation: only the value 1 counts as done here.</summary>
    public override void Init()
    {
        if (m_Value == 1) Handle();
    }

    public void OnPointerClick(PointerEventData eventData) => Operate();

    /// <summary>The tap: checks, gives and takes items, stores the progress, then shows the result.</summary>
    public void Operate()
    {
        var value = m_Value;
        if (value != -1 && value == m_SetValue) return;
        var bag = Window_Bag.Current;
        if (string.IsNullOrEmpty(m_NeedItemName))
        {
            if (!GiveItems(bag)) return;
        }
        else
        {
            if (bag == null || !bag.IsSelect(m_NeedItemName))
            {
                MissionOverlay.ShowFloatingText(m_FloatingTextID);
                return;
            }
            if (!GiveItems(bag)) return;
            bag.UseItem(m_ItemDestroy);
        }
        // The tap's writes land together at the end of the frame, so their order here is free.
        var data = GameDataManager.Instance;
        if (data != null)
        {
            if (m_Step != -1) data.StepNow = m_Step;
            data.SaveMissionData(m_OperationName, m_SetValue);
        }
        if (m_DelayStart > 0f)
        {
            CoroutineManager.After(m_DelayStart, SmoothHandle);
            CurrentMission()?.CallHandler("Pre" + m_OperationName);
        }
        else SmoothHandle();
        if (m_SoundEffect != null) SoundManager.Instance?.PlayEffect(m_SoundEffect);
    }

    /// <summary>
    /// Resolves every item to give before giving any, so a name missing from the item table changes nothing.
    /// Without a bag nothing can be given: the tap is refused rather than stored without its items.
    /// </summary>
    private bool GiveItems(Window_Bag? bag)
    {
        if (m_GetItemName.Length == 0) return true;
        if (bag == null)
        {
            Log.Error($"{GameObject}: no bag window to take {string.Join(", ", m_GetItemName)}; tap ignored");
            return false;
        }
        var data = GameDataManager.Instance;
        var infos = new List<ItemInfo>(m_GetItemName.Length);
        foreach (var name in m_GetItemName)
        {
            if (data == null || !data.GetItemInfo(name, out var info) || info == null) return false;
            infos.Add(info);
        }
        foreach (var info in infos) bag.GetItem(info, true, true);
        MissionOverlay.ShowFloatingText(m_GetFloatingTextID);
        return true;
    }

    /// <summary>The animated result: fades over 1 s, then the mission handler of the operation's name.</summary>
    public void SmoothHandle()
    {
        // A delayed result may come after the mission was destroyed on leaving.
        if (IsDestroyed || GameObject.IsDestroyed) return;
        foreach (var image in m_HideImages) image?.Hide();
        foreach (var image in m_ShowImages) image?.Show();
        ApplyInstantChanges();
        CurrentMission()?.CallHandler(m_OperationName);
    }

    /// <summary>The same result at once, with no handler: a restore.</summary>
    public void Handle()
    {
        foreach (var image in m_HideImages) image?.InVisiable();
        foreach (var image in m_ShowImages) image?.Visiable();
        ApplyInstantChanges();
    }

    private void ApplyInstantChanges()
    {
        foreach (var image in m_VisiableImages) image?.Visiable();
        foreach (var image in m_InVisiableImages) image?.InVisiable();
        foreach (var image in m_RayCastTrueImages) if (image != null) image.RaycastTarget = true;
        foreach (var image in m_RayCastFalseImages) if (image != null) image.RaycastTarget = false;
    }

    private static MissionBase? CurrentMission() => MissionManager.Instance?.m_MissionNow;
}
