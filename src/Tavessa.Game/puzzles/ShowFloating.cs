using Tavessa.Engine;
using Tavessa.Engine.Events;

namespace tavessa;

/// <summary>A scene object that answers a tap with a floating text of <see cref="m_TextId"/>.</summary>
public sealed class ShowFloating : Component, IPointerClickHandler
{
    /// <summary>
    /// Shows a text id as the common overlay's floating text. The overlay window fills this when it is
    /// created, so this piece does not depend on the window being built; until then a tap only logs.
    /// </summary>
    public static Action<string>? FloatingText { get; set; }

    public string m_TextId = "";

    protected override bool WantsFrameSteps => false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (FloatingText is { } show) show(m_TextId);
        else Log.Warning($"ShowFloating on {GameObject}: no overlay to show text {m_TextId}");
    }
}
