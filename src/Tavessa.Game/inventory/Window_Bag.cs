using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Events;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The bag: a scrollable column of item slots beside every mission. It holds the carried items in the order
/// they were taken (newest at the bottom), the selected item, the big view of an item, the top banner, and
/// the combination panel (Window_Bag.Compound.cs). Every change of the carried items is written through the
/// game data store at once, and the slots are rebuilt from the saved list when the window is created.
/// </summary>
public sealed partial class Window_Bag : WindowBase
{
    /// <summary>Slots visible without scrolling.</summary>
    public const int ItemCount = 4;

    public const float ScrollSeconds = 0.1f;
    public const float FlySeconds = 0.4f;
    public const float TopSeconds = 3f;
    public const float LightTurnSeconds = 5f;
    public const string FloatingName = "Floating";

    public CSInfo[] m_CombiInfos = Array.Empty<CSInfo>();
    public CSInfo[] m_SplitInfos = Array.Empty<CSInfo>();
    public Image? m_BigIcon;
    public ScrollRect? m_ScroolRect;
    public readonly Stack<Image> m_FloatingImages = new();
    public RectTransform? m_VerticalTrans;
    public GameObject? m_BigGo;
    public TemplateAsset? m_BagItemTemplate;
    public Text? m_TopText;
    public Image? m_TopMaskBg;

    /// <summary>The item whose name the overlay's floating message was last asked to show.</summary>
    public string? m_NamedItem { get; private set; }
    public Image? m_lightImage;

    /// <summary>The selected slot; written only by the bag.</summary>
    public BagItem? m_SelectedItem { get; private set; }

    /// <summary>Filled slots, counted up and down.</summary>
    public int m_ItemCount { get; private set; }

    public VerticalLayoutGroup? m_VerticalLayout;

    /// <summary>Every slot ever created, filled or empty, in creation order.</summary>
    public readonly List<BagItem> m_items = new();

    /// <summary>Height of one row: slot height plus layout spacing.</summary>
    public int m_ItemSpacing;

    /// <summary>The compound host whose panel is open, or the item whose big view was opened for splitting.</summary>
    public BagItem? m_lastItemSelect;

    /// <summary>The bag window if it has been built.</summary>
    public static Window_Bag? Current =>
        WindowManager.Instance != null && WindowManager.Instance.m_windowDic.TryGetValue(WindowName.Window_Bag, out var w) ? w as Window_Bag : null;

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        m_VerticalLayout = m_VerticalTrans?.GetComponent<VerticalLayoutGroup>();
        m_ItemSpacing = (int)(SlotTemplateHeight() + (m_VerticalLayout?.Spacing ?? 0f));
        if (m_VerticalTrans == null || m_BagItemTemplate == null)
            Log.Error($"{GameObject}: the bag needs m_VerticalTrans and m_BagItemTemplate; items cannot show");
        GameDataManager.BagCleared += Clear;
        InitCompound();
        ResetBagInfo();
        LightRotate();
        // Escape closes the big view and the combination panel as their close buttons do; the finished
        // combination is taken as its close button takes it.
        if (m_BigGo != null) EscapeRouter.Register(m_BigGo, Btn_CloseBig);
        if (m_compoundObject != null) EscapeRouter.Register(m_compoundObject, CloseCompound);
        if (m_compoundCompleteObject != null) EscapeRouter.Register(m_compoundCompleteObject, CloseCompoundComplete);
    }

    protected override void OnDestroy()
    {
        GameDataManager.BagCleared -= Clear;
        base.OnDestroy();
    }

    private float SlotTemplateHeight()
    {
        var size = m_BagItemTemplate?.Root["rect"]?["size"];
        if (size != null && size.Kind == Tavessa.Engine.Json.JsonKind.Array && size.Count == 2 &&
            size[1].Kind == Tavessa.Engine.Json.JsonKind.Number)
            return (float)size[1].GetDouble();
        return 100f;
    }

    // ---- adding, finding, removing ----

    /// <summary>Rebuilds the slots from the saved bag list, without fly effects, sounds or a second save.</summary>
    public void ResetBagInfo()
    {
        Clear();
        var data = GameDataManager.Instance;
        if (data == null) return;
        foreach (var name in data.m_BagData.ToArray())
            if (data.GetItemInfo(name, out var info) && info != null) GetItem(info, false, false);
    }

    public BagItem? GetItem(ItemInfo Info, bool Floating, bool SaveData)
    {
        Classify(Info);
        if (SaveData) GameDataManager.Instance?.SaveGetBagData(Info.m_ItemName);
        var slot = FreeSlot() ?? AddItem();
        if (slot == null)
        {
            Log.Error($"{GameObject}: no slot could be made for {Info.m_ItemName}; it is kept in the saved bag");
            return null;
        }
        m_ItemCount++;
        slot.Refresh(Info);
        Sort();
        if (m_ItemCount > ItemCount) ScrollTo(m_ItemSpacing * (m_ItemCount - ItemCount));
        if (Floating)
        {
            if (slot.m_Icon != null) slot.m_Icon.Enabled = false;
            var delays = CoroutineManager.Instance;
            if (delays != null) delays.DelayStart(1, () => FloatingImage(slot));
            else FloatingImage(slot);
            SoundManager.Instance?.PlayEffect(SoundName.effect_pickup);
        }
        return slot;
    }

    /// <summary>Adds an item by name; the fly effect and the save go together (<paramref name="Floating"/> decides both).</summary>
    public BagItem? GetItemId(string itemName, bool Floating, bool SaveData)
    {
        var data = GameDataManager.Instance;
        if (data == null || !data.GetItemInfo(itemName, out var info) || info == null) return null;
        return GetItem(info, Floating, Floating);
    }

    /// <summary>A host of a combination rule becomes a compound host; a second part is always a plain item.</summary>
    private void Classify(ItemInfo info)
    {
        if (isCombi(info.m_ItemName, out var rule))
        {
            info.m_ItemType = ItemType.Combi;
            info.m_HostCompound = true;
            info.m_compoundName = rule.m_CombiName;
            info.m_SecondaryCompound ??= new List<string>();
            info.m_SecondaryCompound.Clear();
            info.m_SecondaryCompound.Add(rule.m_Part2Name);
            return;
        }
        info.m_HostCompound = false;
        if (isCombi2(info.m_ItemName, out _)) info.m_ItemType = ItemType.Normal;
    }

    private BagItem? FreeSlot()
    {
        BagItem? first = null;
        foreach (var slot in m_items)
        {
            if (slot.m_Info != null) continue;
            if (slot.GameObject.ActiveSelf) return slot;
            first ??= slot;
        }
        return first;
    }

    private BagItem? AddItem()
    {
        if (m_BagItemTemplate == null || m_VerticalTrans == null) return null;
        var go = GameTemplates.Factory.Instantiate(m_BagItemTemplate, m_VerticalTrans);
        var slot = go?.GetComponent<BagItem>();
        if (go == null || slot == null)
        {
            Log.Error($"Bag slot template {m_BagItemTemplate.Name} has no BagItem component");
            if (go != null) GameObject.Destroy(go);
            return null;
        }
        go.SetActive(true);
        slot.Init(this);
        m_items.Add(slot);
        return slot;
    }

    /// <summary>Selected item used on the scene: with <paramref name="Destroy"/> it leaves the bag, else it stays selected.</summary>
    public void UseItem(bool Destroy)
    {
        if (!Destroy || m_SelectedItem == null) return;
        var slot = m_SelectedItem;
        slot.UnSelect();
        RemoveItem(slot);
        Sort();
        m_SelectedItem = null;
    }

    public bool IsSelect(string name) => m_SelectedItem?.m_Info != null && m_SelectedItem.m_Info.m_ItemName == name;

    /// <summary>The first filled slot, in creation order, that holds the item.</summary>
    public bool GetItem(string name, out BagItem? item)
    {
        foreach (var slot in m_items)
        {
            if (slot.m_Info == null || slot.m_Info.m_ItemName != name) continue;
            item = slot;
            return true;
        }
        item = null;
        return false;
    }

    public void DeleteItem(string name)
    {
        if (!GetItem(name, out var slot) || slot == null) return;
        if (slot == m_SelectedItem)
        {
            slot.UnSelect();
            m_SelectedItem = null;
        }
        RemoveItem(slot);
        Sort();
    }

    private void RemoveItem(BagItem item)
    {
        if (item.m_Info != null && item.m_Info.m_ItemName == m_NamedItem) TakeDownItemName();
        if (item.m_Info != null) GameDataManager.Instance?.SaveUseBagData(item.m_Info.m_ItemName);
        m_ItemCount--;
        item.Clear();
        if (m_ItemCount >= ItemCount) ScrollTo(m_ItemSpacing * (m_ItemCount - ItemCount));
    }

    /// <summary>Empty slots go to the end, so items keep the order they were taken in.</summary>
    public void Sort()
    {
        foreach (var slot in m_items)
            if (slot.m_Info == null) slot.Transform.SetAsLastSibling();
    }

    /// <summary>Empties every slot; the saved list is left as it is.</summary>
    public void Clear()
    {
        CloseBig();
        foreach (var slot in m_items)
            if (slot.m_Info != null) slot.Clear();
        m_ItemCount = 0;
    }

    /// <summary>A bag pop-up of this item closed: the item goes back to its normal state.</summary>
    public void CloseBagPop(string ItemName)
    {
        if (!IsSelect(ItemName)) return;
        m_SelectedItem!.UnSelect();
        m_SelectedItem = null;
    }

    private void ScrollTo(float y)
    {
        if (m_VerticalTrans == null) return;
        var content = m_VerticalTrans;
        var scroll = m_ScroolRect;
        if (scroll != null) scroll.MovementType = ScrollMovementType.Clamped;
        World.Tweens.KillTarget(content);
        World.Tweens.MoveAnchoredY(content, y, ScrollSeconds).OnComplete(() =>
        {
            if (scroll != null) scroll.MovementType = ScrollMovementType.Elastic;
        });
    }

    // ---- the fly to the bag ----

    private void FloatingImage(BagItem item)
    {
        if (IsDestroyed || item.IsDestroyed) return;
        var fly = m_FloatingImages.Count > 0 ? m_FloatingImages.Pop() : NewFloatingImage();
        var pointer = World.GetSystem<EventSystem>()?.PointerPosition ?? Vector2.Zero;
        var start = RectTransformUtility.ScreenToCanvas(World, pointer, UIRoot.Instance?.m_Canvas?.WorldCamera);
        fly.Transform.SetAsLastSibling();
        fly.Transform.Position = new Vector3(start, 0f);
        fly.Sprite = item.m_Info?.m_Sprite;
        fly.Color = Color.White;
        if (item.m_IconTrans != null) fly.Transform.SizeDelta = item.m_IconTrans.Size;
        var target = item.m_IconTrans?.Position ?? fly.Transform.Position;
        World.Tweens.MoveWorld(fly.Transform, target, FlySeconds).OnComplete(() =>
        {
            if (item.m_Icon != null) item.m_Icon.Enabled = true;
            fly.Color = new Color(1f, 1f, 1f, 0f);
            m_FloatingImages.Push(fly);
        });
    }

    private Image NewFloatingImage()
    {
        var go = new GameObject(FloatingName, Transform);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    // ---- tapping a slot ----

    public void SelectItem(BagItem Item)
    {
        var info = Item.m_Info;
        if (info == null) return;
        if (m_SelectedItem == null)
        {
            if (!SelectFirst(Item, info)) return;
        }
        else if (m_SelectedItem == Item)
        {
            TapSelectedAgain(Item, info);
            return;
        }
        else if (!SelectOther(Item, info)) return;
        m_SelectedItem = Item;
        Item.Select();
        ShowSelectionOnSelectedOnly();
        // An item shown whole (its big view or its own pop-up) is not named over itself: the name would lie
        // across the picture the player opened it to read.
        if (!m_isCompound && (IsBigOpen || info.m_ItemType == ItemType.BagPop)) return;
        MissionOverlay.Open()?.ShowFloatingText(info.m_ItemName);
        m_NamedItem = info.m_ItemName;
    }

    /// <summary>
    /// The name of the last item selected goes from the overlay at once when what it names is gone or something
    /// takes the player's eye: the item used up or combined, a dialogue, window, panel or pop-up opening.
    /// A message shown after the name stays for its own time.
    /// </summary>
    public void TakeDownItemName()
    {
        if (m_NamedItem == null) return;
        Window_Common.Current?.HideFloatingText(m_NamedItem);
        m_NamedItem = null;
    }

    /// <summary><see cref="TakeDownItemName"/> on the open bag, if any.</summary>
    public static void TakeDownSelectedName() => Current?.TakeDownItemName();

    /// <summary>
    /// The frame marks the selected item and no other: a slot left selected-looking while the selection moved
    /// on (a tip or a pop-up item tapped over another item) would read as a second selected item.
    /// </summary>
    private void ShowSelectionOnSelectedOnly()
    {
        foreach (var slot in m_items)
            if (slot != m_SelectedItem && slot.IsSelectedLook) slot.UnSelect();
    }

    /// <summary>Nothing was selected; false when the item is not to be selected after all.</summary>
    private bool SelectFirst(BagItem item, ItemInfo info)
    {
        if (m_isCompound)
        {
            if (info.m_HostCompound)
            {
                OpenCompound(info);
                m_lastItemSelect = item;
                return true;
            }
            if (IsFullAddSecondaryCompound(info)) return false;
            item.ChooseChooseCompound();
            return true;
        }
        switch (info.m_ItemType)
        {
            case ItemType.BagPop: OpenBagPop(info); break;
            case ItemType.Tip: OpenBig(info); break;
            case ItemType.Combi:
                if (info.m_HostCompound)
                {
                    OpenCompound(info);
                    m_lastItemSelect = item;
                }
                break;
            case ItemType.Split:
                if (info.m_BigSprite != null)
                {
                    OpenBig(info);
                    m_lastItemSelect = item;
                }
                break;
        }
        return true;
    }

    private void TapSelectedAgain(BagItem item, ItemInfo info)
    {
        if (m_isCompound)
        {
            if (info.m_HostCompound) CloseCompound();
            else
            {
                var index = getCompoundNameListForIndex(info.m_ItemName);
                if (index >= 0) DeleteCompoundItem(index);
            }
        }
        else if (IsBigOpen) CloseBig();
        else if (info.m_ItemType == ItemType.BagPop) UIRoot.Instance?.ClosePop();
        item.UnSelect();
        m_SelectedItem = null;
    }

    /// <summary>Another slot was selected; false when the old selection stays.</summary>
    private bool SelectOther(BagItem item, ItemInfo info)
    {
        var old = m_SelectedItem!;
        if (m_isCompound)
        {
            if (info.m_HostCompound)
            {
                old.UnSelect();
                OpenCompound(info);
                m_lastItemSelect = item;
                return true;
            }
            if (IsFullAddSecondaryCompound(info)) return false;
            old.UnSelect();
            item.ChooseChooseCompound();
            return true;
        }
        switch (info.m_ItemType)
        {
            case ItemType.BagPop: OpenBagPop(info); break;
            case ItemType.Tip:
            case ItemType.Split: OpenBig(info); break;
            case ItemType.Combi:
                old.UnSelect();
                if (info.m_HostCompound)
                {
                    OpenCompound(info);
                    m_lastItemSelect = item;
                }
                break;
            default:
                if (IsBigOpen) CloseBig();
                break;
        }
        return true;
    }

    private void OpenBagPop(ItemInfo info)
    {
        if (m_BigIcon != null) m_BigIcon.Sprite = null;
        m_BigGo?.SetActive(false);
        var missions = MissionManager.Instance;
        if (missions == null) Log.Error($"Bag pop-up {info.m_ItemName} not opened: there is no mission manager");
        else missions.OpenBagPop(info.m_ItemName);
    }

    // ---- the big view and splitting ----

    public bool IsBigOpen => m_BigGo != null && m_BigGo.ActiveSelf;

    private void OpenBig(ItemInfo info)
    {
        if (m_BigIcon != null)
        {
            m_BigIcon.Color = Color.White;
            m_BigIcon.Sprite = info.m_BigSprite;
            m_BigIcon.SetNativeSize();
        }
        m_lastItemSelect = null;
        m_BigGo?.SetActive(true);
    }

    private void CloseBig()
    {
        m_SelectedItem?.UnSelect();
        m_lastItemSelect = null;
        m_SelectedItem = null;
        if (m_BigIcon != null) m_BigIcon.Sprite = null;
        m_BigGo?.SetActive(false);
    }

    public void Btn_CloseBig()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        CloseBig();
    }

    /// <summary>A tap on the big picture: splits a split item into its result; a tip's picture does nothing.</summary>
    public void Btn_BigIconClick()
    {
        // The big view opens only with a selection, but a stale tap must not split nothing.
        var selected = m_SelectedItem;
        if (selected?.m_Info == null || selected.m_Info.m_ItemType == ItemType.Tip) return;
        m_lastItemSelect ??= selected;
        var name = selected.m_Info.m_ItemName;
        var rule = GetCSInfo(selected.m_Info);
        if (rule == null)
        {
            Log.Warning("不存在组合／拆解道具：" + name);
            return;
        }
        var result = (ItemInfo)rule;
        if (m_BigIcon != null)
        {
            m_BigIcon.Sprite = result.m_BigSprite;
            m_BigIcon.SetNativeSize();
        }
        if (rule.m_Step != -1 && GameDataManager.Instance != null) GameDataManager.Instance.StepNow = rule.m_Step;
        if (string.IsNullOrEmpty(rule.m_Part2Name)) RemoveItem(selected);
        else RemoveParts(rule, selected, m_lastItemSelect);
        Sort();
        GetItem(result, true, true);
        Sort();
        m_SelectedItem?.UnSelect();
        m_lastItemSelect = null;
        CloseBig();
    }

    /// <summary>Of the two slots, the first part goes if the rule consumes it, and the other if it consumes that; each once.</summary>
    private void RemoveParts(CSInfo rule, BagItem selected, BagItem? last)
    {
        var slots = last == null || last == selected ? new[] { selected } : new[] { selected, last };
        foreach (var slot in slots)
        {
            if (slot.m_Info == null) continue;
            var isFirst = slot.m_Info.m_ItemName == rule.m_Part1Name;
            if (isFirst ? rule.m_Destroy1 : rule.m_Destroy2) RemoveItem(slot);
        }
    }

    private CSInfo? GetCSInfo(ItemInfo info)
    {
        var rules = info.m_ItemType == ItemType.Split ? m_SplitInfos : m_CombiInfos;
        foreach (var rule in rules)
            if (rule != null && rule.m_Part1Name == info.m_ItemName) return rule;
        return null;
    }

    // ---- banner and light ----

    /// <summary>The top banner with the text of <paramref name="ID"/> for 3 s; a second call does not extend the first timer.</summary>
    public void ShowTop(string ID)
    {
        if (m_TopText != null)
        {
            m_TopText.Content = LanguageManager.Instance?.GetText(ID) ?? ID;
            m_TopText.Enabled = true;
        }
        if (m_TopMaskBg != null) m_TopMaskBg.Enabled = true;
        CoroutineManager.Instance?.DelayStart(TopSeconds, () =>
        {
            if (m_TopText != null) m_TopText.Enabled = false;
            if (m_TopMaskBg != null) m_TopMaskBg.Enabled = false;
        });
    }

    private void LightRotate()
    {
        if (m_lightImage == null) return;
        World.Tweens.RotateTo(m_lightImage.Transform, new Vector3(0f, 0f, 360f), LightTurnSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
