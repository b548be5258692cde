using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The cues at the ends of the bag column: an arrow at the top while items are scrolled out above, one at
/// the bottom while items lie below the view. The bag scrolls to the newest item on every pick-up, so the
/// top cue is the sign that the item needed next may be up there. Checked every frame, because a drag, the
/// mouse wheel and the bag's own scroll tweens all move the column.
/// </summary>
public sealed class BagScrollCue : Component
{
    /// <summary>Less than this many units out of view counts as in view (the elastic bounce, rounding).</summary>
    public const float Slack = 2f;

    [SerializeField] public ScrollRect? m_Scroll;
    [SerializeField] public Image? m_MoreUp;
    [SerializeField] public Image? m_MoreDown;

    public bool MoreAbove { get; private set; }
    public bool MoreBelow { get; private set; }

    protected override void Update()
    {
        var content = m_Scroll?.Content;
        var viewport = m_Scroll?.Viewport;
        if (content == null || viewport == null) return;
        // The content hangs from the viewport's top: its y is how far it has been scrolled up.
        var scrolled = content.AnchoredPosition.Y;
        MoreAbove = scrolled > Slack;
        MoreBelow = content.Rect.Height - scrolled - viewport.Rect.Height > Slack;
        Show(m_MoreUp, MoreAbove);
        Show(m_MoreDown, MoreBelow);
    }

    private static void Show(Image? cue, bool on)
    {
        if (cue != null && cue.Enabled != on) cue.Enabled = on;
    }
}
