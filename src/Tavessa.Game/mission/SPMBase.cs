using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Symbol wheels: each tap turns a wheel to its next label; when the labels read the solution the pop-up
/// closes at once and <see cref="Success"/> runs when the wheel has come to rest.
/// </summary>
public class SPMBase : BagPopBase
{
    public const float WheelSeconds = 0.1f;

    public Image?[] m_ItemTriggers = Array.Empty<Image?>();
    public RectTransform?[] m_ContentTrans = Array.Empty<RectTransform?>();
    public string m_CorrectKey = "";
    public string[] m_ChooseNum = Array.Empty<string>();
    public int[] m_myKey = Array.Empty<int>();
    public float m_ItemSpace;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        if (m_myKey.Length != m_ContentTrans.Length) m_myKey = new int[m_ContentTrans.Length];
    }

    /// <summary>Runs when the solving wheel has come to rest; nothing in the base.</summary>
    public virtual void Success()
    {
    }

    public virtual void Btn_ItemClick(int index)
    {
        if (index < 0 || index >= m_myKey.Length || m_ChooseNum.Length == 0)
        {
            Log.Error($"{GameObject}: no wheel {index} (the lock has {m_myKey.Length}, with {m_ChooseNum.Length} labels)");
            return;
        }
        m_myKey[index] = (m_myKey[index] + 1) % m_ChooseNum.Length;
        Tweener<float>? tween = null;
        var strip = m_ContentTrans[index];
        if (strip != null)
        {
            World.Tweens.CompleteTarget(strip);
            tween = World.Tweens.MoveAnchoredY(strip, m_ItemSpace * (m_ChooseNum.Length - 2 * m_myKey[index]), WheelSeconds);
        }
        if (Code() != m_CorrectKey) return;
        foreach (var trigger in m_ItemTriggers) if (trigger != null) trigger.RaycastTarget = false;
        if (tween == null) Success();
        else tween.OnComplete(Success);
        m_IsOver = true;
    }

    /// <summary>The labels of the current positions of all wheels, one after another.</summary>
    public string Code()
    {
        var code = new StringBuilder();
        foreach (var position in m_myKey)
            if (position < m_ChooseNum.Length) code.Append(m_ChooseNum[position]);
        return code.ToString();
    }
}
