using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A fixed label of these screens: the text of <see cref="m_TextId"/> in the current language, taken
/// each time the label is shown, with "[num]" replaced by <see cref="m_Num"/> when one is given.
/// </summary>
public sealed class ScreenLabel : Component
{
    public string m_TextId = "";
    public string? m_Num;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var text = GetComponent<Text>();
        if (text == null)
        {
            Log.Error($"Label {Transform.Path} has no text to write '{m_TextId}' into");
            return;
        }
        var content = ScreenAssets.Text(m_TextId);
        text.Content = m_Num == null ? content : content.Replace("[num]", m_Num);
    }
}
