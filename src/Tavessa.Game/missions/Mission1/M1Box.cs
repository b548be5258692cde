using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The lacquered box on the wall shelf: four wheels (crane, plum, bat, carp) each turning through the digits
/// 0 to 7. Set to <see cref="m_Key"/> it opens on the rice paper. The wheels start at 0 whenever the pop-up
/// is built; only the open state is saved (under the lock's operation name).
/// </summary>
public class M1Box : LockBase
{
    public const int DigitCount = 8;
    public const float DigitSpace = 26.5f;
    public const float FirstDigitX = -94f;
    public const float TurnSeconds = 0.1f;

    public Image?[] m_Triggers = new Image?[4];
    public RectTransform?[] m_ItemTrans = new RectTransform?[4];
    public GameObject? m_OpenGo;
    public GameObject? m_SkipGo;
    public string m_Key = "2356";
    public int[] m_myKey = new int[4];

    /// <summary>The wheels as the player reads them, wheel 0 first.</summary>
    public string Digits => string.Concat(m_myKey.Select(d => d.ToString(CultureInfo.InvariantCulture)));

    public static float StripX(int digit) => digit * DigitSpace + FirstDigitX;

    public override void OpenInit()
    {
        m_OpenGo?.SetActive(true);
        m_SkipGo?.SetActive(false);
        foreach (var trigger in m_Triggers)
            if (trigger != null) trigger.RaycastTarget = false;
    }

    public override void CloseInit()
    {
        for (var i = 0; i < m_Triggers.Length; i++)
        {
            var trigger = m_Triggers[i];
            if (trigger == null) continue;
            var index = i;
            var button = trigger.GetComponent<Button>();
            if (button == null) Log.Error($"{GameObject}: wheel {i} ({trigger.GameObject}) has no button");
            else button.OnClick.AddListener(() => TriggerClick(index));
            trigger.RaycastTarget = true;
        }
    }

    public void TriggerClick(int index)
    {
        if (m_LockOpen || index < 0 || index >= m_myKey.Length) return;
        m_myKey[index] = (m_myKey[index] + 1) % DigitCount;
        var strip = index < m_ItemTrans.Length ? m_ItemTrans[index] : null;
        if (strip != null)
        {
            var tweens = World.Tweens;
            tweens.CompleteTarget(strip);
            tweens.MoveAnchoredX(strip, StripX(m_myKey[index]), TurnSeconds);
        }
        if (Digits == m_Key) LockOpen();
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        foreach (var trigger in m_Triggers)
            if (trigger != null) trigger.RaycastTarget = false;
        m_OpenGo?.SetActive(true);
        m_SkipGo?.SetActive(false);
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }
}
