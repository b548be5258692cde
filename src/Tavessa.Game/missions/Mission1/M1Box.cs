using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The lacquered box on the wall shelf: four wheels (crane, plum, bat, carp) each turning through the digits
/// 0 to 7. Set to <see cref="m_Key"/> it opens on the rice paper. Only the open state is saved (under the
/// lock's operation name): a closed box's wheels start at 0 whenever the pop-up is built, an open one's (and
/// one opened by the skip) stand at the key, as the player left them.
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
        ShowKey();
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
        OpenInit();
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }

    /// <summary>Turns the wheels not yet at the key to it at once (a wheel already there finishes its own turn).</summary>
    private void ShowKey()
    {
        for (var i = 0; i < m_myKey.Length && i < m_Key.Length; i++)
        {
            var digit = m_Key[i] - '0';
            if (digit < 0 || digit >= DigitCount || m_myKey[i] == digit) continue;
            m_myKey[i] = digit;
            var strip = i < m_ItemTrans.Length ? m_ItemTrans[i] : null;
            if (strip == null) continue;
            World.Tweens.KillTarget(strip);
            strip.AnchoredPosition = new System.Numerics.Vector2(StripX(digit), strip.AnchoredPosition.Y);
        }
    }
}
