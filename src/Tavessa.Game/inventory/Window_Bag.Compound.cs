/*
 * Drives the choosing and merging of parts in the bag. Slot taps arrive through SelectFirst,
 * SelectOther and TapSelectedAgain, which call OpenCompound, IsFullAddSecondaryCompound,
 * DeleteCompoundItem or CloseCompound. The chosen names gather in m_compoundNameList, while
 * m_lastItemSelect remembers the host's slot and so supplies Host. CompoundButton compares the two
 * and starts a timed sequence, and CloseCompoundComplete then changes the carried items.
 * _combining spans those last two steps, so the carried items stay untouched until the result is
 * accepted.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The combination panel of the bag: a tap on a compound host opens it, taps on other items put them into
/// its part slots, and the combine button checks the parts against the host's rule, plays the combine
/// animation and shows the new item, which enters the bag when the completion panel is closed. Nothing of the
/// panel is saved; only the outcome is (parts out, result in, the rule's step).
/// </summary>
public sealed partial class Window_Bag
{
    public const string SlotIconName = "icon";
    public const string SlotDeleteIconName = "deleteIcon";
    public const string SlotDeleteButtonName = "deleteButton";
    public const float SlotFadeSeconds = 0.5f;

    public GameObject? m_compoundObject;
    public Image? m_hostCompoundIcon;
    public Image? m_secondaryCompoundUpIcon;
    public Image? m_secondaryCompoundDownIcon;
    /// <summary>
    /// While true, the tap handlers treat a tapped non-host item as a part for the panel instead of
    /// opening its big view or pop-up.
    /// </summary>
    public bool m_isCompound;
    public RectTransform? m_compoundButton;
    public GameObject? m_compoundCompleteObject;
    public Image? m_compoundCompleteIcon;
    public RectTransform? m_compoundCompleteCloseButton;
    /// <summary>
    /// Names of the chosen parts, upper slot first when both slots are filled. With one name left
    /// it may belong to either slot; m_isDeleteOne tells which.
    /// </summary>
    public readonly List<string> m_compoundNameList = new();
    public Image? m_compoundLightImage;
    /// <summary>
    /// Set when the upper part is removed while the lower one stays, so the next part goes to the
    /// upper slot and to the front of the list.
    /// </summary>
    public bool m_isDeleteOne;
    public Image? m_maskImage;
    public Image? m_compoundOverMaskImage;

    /// <summary>The combine animation or the completion panel is showing; presses of the combine button wait for it.</summary>
    private bool _combining;

    private Vector2 _downIconHome = new(72f, 8f);

    public bool IsCombining => _combining;

    /// <summary>
    /// Records where the lower icon rests before any combine animation moves it;
    /// OpenCompoundComplete puts it back there.
    /// </summary>
    private void InitCompound()
    {
        var down = Child(m_secondaryCompoundDownIcon, SlotIconName);
        if (down != null) _downIconHome = down.Transform.AnchoredPosition;
    }

    /// <summary>The first rule whose host is <paramref name="name"/>.</summary>
    private bool isCombi(string name, out CSInfo rule)
    {
        // Rules are tried in array order and null entries are skipped. On a miss the out value is
        // null despite its type, so callers must test the result first.
        foreach (var r in m_CombiInfos)
        {
            if (r == null || r.m_Part1Name != name) continue;
            rule = r;
            return true;
        }
        rule = null!;
        return false;
    }

    /// <summary>The first rule whose second part is <paramref name="name"/>.</summary>
    private bool isCombi2(string name, out CSInfo rule)
    {
        foreach (var r in m_CombiInfos)
        {
            if (r == null || r.m_Part2Name != name) continue;
            rule = r;
            return true;
        }
        rule = null!;
        return false;
    }

    /// <summary>
    /// Null when no slot is remembered or when that slot has been emptied, so code that removes
    /// items must take a copy of this reference first.
    /// </summary>
    private ItemInfo? Host => m_lastItemSelect?.m_Info;

    /// <summary>
    /// Takes the host as an argument because the callers set m_lastItemSelect only after this
    /// returns; until then Host still gives the previous item, or null.
    /// </summary>
    private void OpenCompound(ItemInfo Info)
    {
        SetShown(m_maskImage, true);
        m_isCompound = true;
        if (m_compoundObject != null)
        {
            m_compoundObject.SetActive(true);
            // Stops a scale tween still running on the panel, so that it cannot compete with the
            // one growing it to full size.
            World.Tweens.KillTarget(m_compoundObject.Transform);
            World.Tweens.ScaleTo(m_compoundObject.Transform, 1f, 0.1f);
        }
        var hostIcon = Child(m_hostCompoundIcon, SlotIconName);
        if (hostIcon != null)
        {
            World.Tweens.CompleteTarget(hostIcon);
            hostIcon.Sprite = Info.m_Sprite;
            hostIcon.Alpha = 1f;
        }
        foreach (var slot in new[] { m_secondaryCompoundUpIcon, m_secondaryCompoundDownIcon })
        {
            if (slot == null) continue;
            slot.GameObject.SetActive(false);
            var icon = Child(slot, SlotIconName);
            // DeleteAllCompoundItem below fades the same icons again, and Fade first completes a
            // running tween. This one therefore ends at once, and the old part's picture is gone
            // before the slot is shown.
            if (icon != null) Fade(icon, 0f, 1f);
        }
        // Also releases parts picked for another host, since a host can be tapped while the panel
        // is already open.
        DeleteAllCompoundItem();
        m_secondaryCompoundUpIcon?.GameObject.SetActive(true);
        if (Info.m_SecondaryCompound.Count > 1) m_secondaryCompoundDownIcon?.GameObject.SetActive(true);
    }

    /// <summary>Puts a tapped item into a free part slot; true when nothing could be placed.</summary>
    private bool IsFullAddSecondaryCompound(ItemInfo Info)
    {
        var needed = Host?.m_SecondaryCompound.Count ?? 0;
        var chosen = m_compoundNameList.Count;
        // A host with fewer than two parts uses only the upper slot, which is what Classify
        // produces with its single part name. One part already chosen, or two for a larger host,
        // means full. The item's fitness is not tested here but in isCompound, so a wrong item can
        // be placed.
        if (needed < 2 || chosen > 1)
        {
            if (chosen > 0)
            {
                Log.Debug("满了");
                ShowTop("584");
                return true;
            }
            ShowIcon(m_secondaryCompoundUpIcon, Info.m_Sprite);
            m_compoundNameList.Add(Info.m_ItemName);
            return false;
        }
        var target = chosen == 0 || m_isDeleteOne ? m_secondaryCompoundUpIcon : m_secondaryCompoundDownIcon;
        ShowIcon(target, Info.m_Sprite);
        // Keeps the list in slot order. For example, [A, B] with A removed is [B] with the flag
        // set; adding C gives [C, B], with C shown above B.
        if (m_isDeleteOne) m_compoundNameList.Insert(0, Info.m_ItemName);
        else m_compoundNameList.Add(Info.m_ItemName);
        m_isDeleteOne = false;
        return false;
    }

    /// <summary>Takes a part out of the panel (its remove button, or a second tap on the chosen item).</summary>
    public void DeleteCompoundItem(int index)
    {
        m_isDeleteOne = false;
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        // Counted before the removal: 2 here means that the lower part remains after the upper one
        // goes.
        var chosen = m_compoundNameList.Count;
        if (index < 0) return;
        if (index < chosen)
        {
            // The bag slot is looked up while the name is still listed, because its chosen mark
            // has to be cancelled too. If the item is no longer carried, the list stays as it is.
            if (!GetItem(m_compoundNameList[index], out var slot) || slot == null) return;
            slot.CancelChooseCompound();
            if (index == 0)
            {
                DeleteIcon(m_secondaryCompoundUpIcon);
                if (chosen == 2) m_isDeleteOne = true;
            }
            else DeleteIcon(m_secondaryCompoundDownIcon);
        }
        else
        {
            if (chosen == 0) return;
            // The remove button of the second slot when only one part is left: that part sits there.
            if (!GetItem(m_compoundNameList[0], out var slot) || slot == null) return;
            slot.CancelChooseCompound();
            DeleteIcon(m_secondaryCompoundDownIcon);
            index = 0;
        }
        m_compoundNameList.RemoveAt(index);
        m_SelectedItem?.UnSelect();
        m_SelectedItem = null;
    }

    /// <summary>
    /// Gives -1 for a name not in the panel, in which case TapSelectedAgain removes no part.
    /// </summary>
    private int getCompoundNameListForIndex(string name) => m_compoundNameList.IndexOf(name);

    /// <summary>
    /// Leaves m_lastItemSelect alone. Escape reaches this method as well, through the registration
    /// in Init.
    /// </summary>
    public void CloseCompound()
    {
        SetShown(m_maskImage, false);
        m_isCompound = false;
        m_compoundObject?.SetActive(false);
        DeleteAllCompoundItem();
        m_SelectedItem?.UnSelect();
        m_SelectedItem = null;
    }

    /// <summary>
    /// The marks on the bag slots are cancelled before the list is cleared, since the names are the
    /// only link back to those slots.
    /// </summary>
    private void DeleteAllCompoundItem()
    {
        foreach (var name in m_compoundNameList)
            if (GetItem(name, out var slot) && slot != null) slot.CancelChooseCompound();
        DeleteIcon(m_secondaryCompoundUpIcon);
        DeleteIcon(m_secondaryCompoundDownIcon);
        m_compoundNameList.Clear();
    }

    /// <summary>All of the host's parts are in the panel.</summary>
    private bool isCompound()
    {
        var host = Host;
        // An empty part list is refused here; otherwise the loop would find nothing missing and
        // report a match.
        if (host == null || host.m_SecondaryCompound.Count == 0) return false;
        foreach (var part in host.m_SecondaryCompound)
            if (!m_compoundNameList.Contains(part)) return false;
        return true;
    }

    /// <summary>The combine button: a fitting choice plays the animation and shows the new item; any other shows why not.</summary>
    public void CompoundButton()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        // A second press during the animation would play it again and add the result twice.
        if (_combining || !m_isCompound) return;
        var host = Host;
        if (host == null) return;
        if (!isCompound())
        {
            var chosen = m_compoundNameList.Count;
            // Text IDs for the banner: nothing chosen gives 585, one part chosen for a host
            // needing more gives 589, and anything else, such as one wrong part for a one-part
            // host, gives 586.
            ShowTop(chosen == 0 ? "585" : host.m_SecondaryCompound.Count > 1 && chosen == 1 ? "589" : "586");
            return;
        }
        // Stays set after the animation ends; only CloseCompoundComplete resets it.
        _combining = true;
        var tweens = World.Tweens;
        // Timeline in seconds: icons move from 0 to 0.5, the light grows from 0.25 to 0.75, the
        // panel shrinks from 0.75 to 1.05, and the completion panel grows from 1.05 to 1.35. The
        // callback at 1.05 relies on the shrink having finished, so these times must be changed
        // together.
        var sequence = tweens.Sequence().SetTarget(this);
        AddIconMove(sequence, m_hostCompoundIcon, new Vector3(124f, -49f, 0f));
        AddIconMove(sequence, m_secondaryCompoundUpIcon, new Vector3(-112f, 37f, 0f));
        AddIconMove(sequence, m_secondaryCompoundDownIcon, new Vector3(-120f, 48f, 0f));
        var light = m_compoundLightImage;
        if (light != null)
        {
            sequence.Insert(0.25f, tweens.ScaleTo(light.Transform, 2f, 0.5f));
            // The endless turn is started from a callback as a tween of its own, because a tween
            // that never ends cannot sit inside a sequence that must finish. It is killed once the
            // light has shrunk to nothing.
            sequence.InsertCallback(0.25f, () =>
                tweens.RotateTo(light.Transform, new Vector3(0f, 0f, 360f), 5f, RotateMode.LocalAxisAdd)
                    .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart));
        }
        if (m_compoundObject != null) sequence.Insert(0.75f, tweens.ScaleTo(m_compoundObject.Transform, 0f, 0.3f));
        sequence.InsertCallback(1.05f, () =>
        {
            OpenCompoundComplete(host);
            TakeDownItemName();
            SetShown(m_maskImage, false);
            SetShown(m_compoundOverMaskImage, true);
            m_compoundCompleteObject?.SetActive(true);
            if (light != null)
                tweens.ScaleTo(light.Transform, 0f, 0.1f).OnComplete(() => tweens.KillTarget(light.Transform));
        });
        if (m_compoundCompleteObject != null)
            sequence.Insert(1.05f, tweens.ScaleTo(m_compoundCompleteObject.Transform, 1f, 0.3f));
    }

    private static void AddIconMove(Sequence sequence, Image? slot, Vector3 to)
    {
        var icon = Child(slot, SlotIconName);
        if (icon != null) sequence.Insert(0f, sequence.Manager.MoveLocal(icon.Transform, to, 0.5f));
    }

    /// <summary>
    /// Undoes the icon moves while the panel is scaled to nothing, so the jump is not seen and the
    /// next opening finds the icons at rest.
    /// </summary>
    private void OpenCompoundComplete(ItemInfo info)
    {
        var down = Child(m_secondaryCompoundDownIcon, SlotIconName);
        if (down != null) down.Transform.AnchoredPosition = _downIconHome;
        foreach (var slot in new[] { m_hostCompoundIcon, m_secondaryCompoundUpIcon })
        {
            var icon = Child(slot, SlotIconName);
            if (icon != null) icon.Transform.AnchoredPosition = Vector2.Zero;
        }
        m_compoundObject?.SetActive(false);
        if (m_compoundCompleteIcon != null)
            m_compoundCompleteIcon.Sprite = AssetBundleManager.Instance?.LoadAsset<Tavessa.Engine.Assets.Sprite>(AssetBundleNames.textures, info.m_compoundName);
    }

    /// <summary>The completion panel's close button: the parts and the host leave the bag, the new item flies in.</summary>
    public void CloseCompoundComplete()
    {
        // A second close finds the flag reset and stops here, so parts are not removed, nor the
        // result added, twice.
        if (!_combining) return;
        // Held in a local because the slot is emptied and m_lastItemSelect cleared further down,
        // after which Host would be null.
        var host = Host;
        var tweens = World.Tweens;
        if (m_compoundCompleteObject != null) tweens.ScaleTo(m_compoundCompleteObject.Transform, 0f, 0.1f);
        SetShown(m_maskImage, false);
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        CloseCompound();
        if (host != null)
        {
            foreach (var part in host.m_SecondaryCompound.ToArray()) DeleteItem(part);
            // GetItemId saves whenever its Floating argument is true and ignores the third one, so
            // the result is written to the saved bag despite the false.
            GetItemId(host.m_compoundName, true, false);
            if (isCombi(host.m_ItemName, out var rule) && GameDataManager.Instance != null)
                GameDataManager.Instance.StepNow = rule.m_Step;
            DeleteItem(host.m_ItemName);
        }
        m_SelectedItem?.UnSelect();
        m_SelectedItem = null;
        m_lastItemSelect = null;
        if (m_compoundCompleteObject != null)
        {
            // A tween still scaling the panel is stopped before the scale is set by hand; it could
            // otherwise overwrite the zero from which the next opening grows.
            tweens.KillTarget(m_compoundCompleteObject.Transform);
            m_compoundCompleteObject.Transform.LocalScale = Vector3.Zero;
            m_compoundCompleteObject.SetActive(false);
        }
        SetShown(m_compoundOverMaskImage, false);
        _combining = false;
    }

    private void ShowIcon(Image? slot, Tavessa.Engine.Assets.Sprite? sprite)
    {
        var icon = Child(slot, SlotIconName);
        if (icon != null)
        {
            icon.Sprite = sprite;
            Fade(icon, 1f, SlotFadeSeconds);
        }
        var mark = Child(slot, SlotDeleteIconName);
        if (mark != null) Fade(mark, 1f, SlotFadeSeconds);
        var button = Child(slot, SlotDeleteButtonName);
        // The remove button takes taps only while its slot is filled; DeleteIcon turns this off
        // again, since fading the mark alone would leave an invisible button active.
        if (button != null) button.RaycastTarget = true;
    }

    private void DeleteIcon(Image? slot)
    {
        var icon = Child(slot, SlotIconName);
        if (icon != null) Fade(icon, 0f, SlotFadeSeconds);
        var mark = Child(slot, SlotDeleteIconName);
        if (mark != null) Fade(mark, 0f, SlotFadeSeconds);
        var button = Child(slot, SlotDeleteButtonName);
        if (button != null) button.RaycastTarget = false;
    }

    private void Fade(Image image, float alpha, float seconds)
    {
        // Ends an earlier fade at its final value so two tweens never write the same alpha. This
        // works only because the new tween is tagged with the image through SetTarget.
        World.Tweens.CompleteTarget(image);
        World.Tweens.To(() => image.Alpha, a => image.Alpha = a, alpha, seconds).SetTarget(image);
    }

    /// <summary>
    /// Gives null when the slot, the named child or its Image is missing, so callers skip that
    /// element and a partly built panel still works.
    /// </summary>
    private static Image? Child(Image? slot, string name) => slot?.Transform.Find(name)?.GameObject.GetComponent<Image>();

    private static void SetShown(Image? image, bool shown) => image?.GameObject.SetActive(shown);
}
