using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The bronze lamp box: its three buttons lie under an empty gear seat until the gear is set in it. Each button
/// turns two of the three sign strips one notch on (of five); all three at notch 4 open the box on the slip.
/// The strips start at 1 whenever the pop-up is built; the gear and the open state are saved.
/// </summary>
public sealed class M7LampBox : LockBase
{
    public const string GearKey = "SetM7Gear";
    public const string GearItem = "M6Gear";
    public const string NoGearTextId = "2029";
    public const int Notches = 5;
    public const float StripSpace = 22f;
    public const float StripOffset = -95.5f;
    public const float TurnSeconds = 0.1f;

    /// <summary>The two strips each button turns.</summary>
    public static readonly int[][] Turns = { new[] { 0, 1 }, new[] { 0, 2 }, new[] { 1, 2 } };

    public Image? m_GearImage;
    public Image? m_SetGearImage;

    /// <summary>The plate over the three buttons; the gear turning in its seat lifts it.</summary>
    public Image? m_CoverImage;
    public Image?[] m_ItemTriggers = new Image?[3];
    public RectTransform?[] m_SignTrans = new RectTransform?[3];
    public GameObject? m_CloseGo;
    public GameObject? m_OpenGo;
    public GameObject? m_SkipGo;
    public int[] m_MyKey = { 1, 1, 1 };
    public string m_Key = "444";

    public string Signs => string.Concat(m_MyKey);

    public static float StripY(int value) => StripSpace * value + StripOffset;

    public override void CloseInit()
    {
        for (var i = 0; i < m_SignTrans.Length && i < m_MyKey.Length; i++)
            if (m_SignTrans[i] is { } strip) strip.AnchoredPosition = new Vector2(strip.AnchoredPosition.X, StripY(m_MyKey[i]));
        m_SkipGo?.SetActive(false);
        if (GameDataManager.Instance?.GetOpreationData(GearKey) == true) ShowGearSet(false);
    }

    public void Btn_SetM7Gear()
    {
        if (m_LockOpen) return;
        var bag = Window_Bag.Current;
        if (bag == null || !bag.IsSelect(GearItem))
        {
            MissionOverlay.ShowFloatingText(NoGearTextId);
            return;
        }
        // The gear is recorded in its seat before it leaves the bag: a kill between the writes leaves a spare gear.
        GameDataManager.Instance?.SaveOperationData(GearKey);
        bag.UseItem(true);
        ShowGearSet(true);
    }

    /// <summary>The gear in its seat; the seat no longer covers the buttons and the skip is offered.</summary>
    private void ShowGearSet(bool fade)
    {
        if (m_SetGearImage != null) m_SetGearImage.RaycastTarget = false;
        if (m_CoverImage != null)
        {
            m_CoverImage.RaycastTarget = false;
            if (fade) m_CoverImage.Hide();
            else m_CoverImage.InVisiable();
        }
        if (m_GearImage != null)
        {
            if (fade) m_GearImage.Show(true);
            else m_GearImage.Visiable(true);
        }
        m_SkipGo?.SetActive(true);
    }

    public void Btn_ItemClick(int index)
    {
        if (m_LockOpen || index < 0 || index >= Turns.Length) return;
        var tweens = World.Tweens;
        if (index < m_ItemTriggers.Length && m_ItemTriggers[index] is { } button)
        {
            tweens.CompleteTarget(button.Transform);
            tweens.RotateTo(button.Transform, new Vector3(0, 0, -30), TurnSeconds, RotateMode.LocalAxisAdd).SetTarget(button.Transform);
        }
        Tween? last = null;
        foreach (var sign in Turns[index])
        {
            m_MyKey[sign] = (m_MyKey[sign] + 1) % Notches;
            if (sign >= m_SignTrans.Length || m_SignTrans[sign] is not { } strip) continue;
            tweens.CompleteTarget(strip);
            last = tweens.MoveAnchoredY(strip, StripY(m_MyKey[sign]), TurnSeconds).SetTarget(strip);
        }
        if (Signs != m_Key) return;
        foreach (var trigger in m_ItemTriggers)
            if (trigger != null) trigger.RaycastTarget = false;
        if (last == null) LockOpen();
        else last.OnComplete(LockOpen);
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        OpenInit();
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }

    public override void OpenInit()
    {
        if (GameDataManager.Instance?.GetOpreationData(GearKey) == true) m_GearImage?.Visiable(false);
        m_CloseGo?.SetActive(false);
        m_OpenGo?.SetActive(true);
        m_SkipGo?.SetActive(false);
    }
}
