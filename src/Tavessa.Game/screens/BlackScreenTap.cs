using Tavessa.Engine;
using Tavessa.Engine.Events;

namespace tavessa;

/// <summary>On the overlay's black screen: a tap there hurries the typed title on (see <see cref="Window_Common.SkipTitle"/>).</summary>
public sealed class BlackScreenTap : Component, IPointerClickHandler
{
    protected override bool WantsFrameSteps => false;

    public void OnPointerClick(PointerEventData eventData) => Window_Common.Current?.SkipTitle();
}
