using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;
using Zembrat.SDK;

namespace tavessa;

/// <summary>
/// Keeps a text in the current language: it shows the text of its key whenever it is enabled and whenever
/// a language switch posts "RefreshLanguage".
/// </summary>
public sealed class LanguageText : Component
{
    /// <summary>The text id; authored.</summary>
    [SerializeField] public string m_LanguageKey = "";

    public Text? m_Text;

    private bool _subscribed;

    protected override bool WantsFrameSteps => false;

    protected override void OnEnable()
    {
        if (!_subscribed)
        {
            NotificationCenter.Instance.addObserver(_ => Refresh(), this, NotificationName.RefreshLanguage);
            m_Text = GetComponent<Text>();
            _subscribed = true;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) NotificationCenter.Instance.RemoveObserver(this);
    }

    public void Refresh()
    {
        if (m_Text == null || IsDestroyed) return;
        if (string.IsNullOrEmpty(m_LanguageKey)) Log.Warning($"{GameObject}: LanguageText has no m_LanguageKey");
        m_Text.SetText(m_LanguageKey);
    }
}
