using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A keypad lock: keys append to a typed code shown on a display; the code is accepted, ignoring letter
/// case, as soon as it matches (auto success) or on the confirm key. The keys stop taking taps only once the
/// code is accepted, so Back and Clear always leave a keypad that can still be typed on.
/// </summary>
public class PMBase : BagPopBase
{
    public Image?[] m_ClickTriggers = Array.Empty<Image?>();
    public Text? m_ContentText;
    public string m_CorrectKeys = "";
    public bool m_IsAutoSuccess;

    /// <summary>The code typed so far.</summary>
    protected string m_myKye = "";

    private bool _accepted;

    public string TypedCode => m_myKye;

    public bool IsAccepted => _accepted;

    public virtual void Btn_SetNum(string index)
    {
        if (_accepted) return;
        m_myKye += index ?? "";
        ShowCode();
        if (m_IsAutoSuccess && Matches()) Accept();
    }

    public void Btn_Back()
    {
        if (_accepted || m_myKye.Length == 0) return;
        m_myKye = m_myKye[..^1];
        ShowCode();
    }

    public void Btn_Clear()
    {
        if (_accepted) return;
        m_myKye = "";
        ShowCode();
    }

    public void Btn_Right()
    {
        if (!_accepted && Matches()) Accept();
    }

    /// <summary>The keys, their labels and the display fade out; the keys stop taking taps.</summary>
    public virtual void Success()
    {
        foreach (var key in m_ClickTriggers)
        {
            if (key == null) continue;
            key.Hide(false);
            foreach (var label in key.GameObject.GetComponentsInChildren<Text>()) label.Hide();
        }
        m_ContentText?.Hide();
    }

    private bool Matches() => string.Equals(m_myKye, m_CorrectKeys, StringComparison.OrdinalIgnoreCase);

    private void Accept()
    {
        _accepted = true;
        foreach (var key in m_ClickTriggers) if (key != null) key.RaycastTarget = false;
        if (m_ContentText == null)
        {
            Success();
            return;
        }
        m_ContentText.PasswordRight().OnComplete(Success);
    }

    private void ShowCode()
    {
        if (m_ContentText != null) m_ContentText.Content = m_myKye;
    }
}
