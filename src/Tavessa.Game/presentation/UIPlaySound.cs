using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>Plays its authored clip when its object is tapped.</summary>
public sealed class UIPlaySound : Component, IPointerClickHandler
{
    [SerializeField] public AudioClip? m_AudioClip;

    protected override bool WantsFrameSteps => false;

    public void OnPointerClick(PointerEventData eventData) => SoundManager.Instance?.PlayEffect(m_AudioClip);
}
