using System.Globalization;
using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A box with digit wheels: each tap turns a wheel one position on; when the positions read the solution the
/// wheels stop taking taps and, once the last wheel has come to rest, the box opens.
/// </summary>
public class BoxLockBase : BagPopBase
{
    public const float WheelSeconds = 0.1f;

    public Image? m_BoxCloseImage;
    public Image? m_BoxOpenImage;
    public Image? m_BoxLockImage;
    public Image?[] m_ItemTriggers = Array.Empty<Image?>();
    public Text?[] m_BoxLockTexts = Array.Empty<Text?>();
    public RectTransform?[] m_ContentTrans = Array.Empty<RectTransform?>();
    public GameObject? m_PasswordGo;
    public string m_CorrectKey = "";
    public bool m_IsPasswordOver;
    public int m_NumCount = 10;
    public int[] m_myKey = Array.Empty<int>();
    public float m_ItemSpace;
    public string[] m_ChooseNum = Array.Empty<string>();

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        // One position per wheel; an authored array of the right length keeps its starting positions.
        if (m_myKey.Length != m_BoxLockTexts.Length) m_myKey = new int[m_BoxLockTexts.Length];
    }

    public void Btn_OpenPasswords() => m_PasswordGo?.SetActive(true);

    public void Btn_PasswordItemClick(int index)
    {
        if (index < 0 || index >= m_myKey.Length || m_NumCount <= 0)
        {
            Log.Error($"{GameObject}: no wheel {index} (the lock has {m_myKey.Length})");
            return;
        }
        m_myKey[index] = (m_myKey[index] + 1) % m_NumCount;
        var tween = MoveStrip(index);
        if (index < m_BoxLockTexts.Length && m_BoxLockTexts[index] != null && m_myKey[index] < m_ChooseNum.Length)
            m_BoxLockTexts[index]!.Content = m_ChooseNum[m_myKey[index]];
        if (Code() != m_CorrectKey) return;
        foreach (var trigger in m_ItemTriggers) if (trigger != null) trigger.RaycastTarget = false;
        if (tween == null) PasswordSuccess();
        else tween.OnComplete(PasswordSuccess);
    }

    /// <summary>The positions of the wheels, as decimal numbers one after another, wheel 0 first.</summary>
    public string Code()
    {
        var code = new StringBuilder();
        foreach (var position in m_myKey) code.Append(position.ToString(CultureInfo.InvariantCulture));
        return code.ToString();
    }

    private Tweener<float>? MoveStrip(int index)
    {
        if (index >= m_ContentTrans.Length || m_ContentTrans[index] == null) return null;
        var strip = m_ContentTrans[index]!;
        var tweens = World.Tweens;
        tweens.CompleteTarget(strip);
        return tweens.MoveAnchoredY(strip, m_ItemSpace * (m_NumCount - 2 * m_myKey[index]), WheelSeconds);
    }

    /// <summary>The box opens: closed box, lock and labels fade out, the open box fades in, and the pop-up closes.</summary>
    public virtual void PasswordSuccess()
    {
        m_BoxCloseImage?.Hide();
        m_BoxOpenImage?.Show();
        m_BoxLockImage?.Hide(false);
        foreach (var label in m_BoxLockTexts) label?.Hide();
        m_IsPasswordOver = true;
        // The last wheel comes to rest a moment after the tap: by then the player may have closed this pop-up
        // or opened another, which must not be closed in its place.
        if (IsShownOnTop) UIRoot.Instance?.ClosePop();
    }

    public void Btn_PasswordOver()
    {
        if (m_IsPasswordOver && IsShownOnTop) UIRoot.Instance?.ClosePop();
    }
}
