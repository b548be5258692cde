namespace tavessa;

/// <summary>
/// The UI root's pointer ray caster, authored on the root as the scene data names it. What a point hits is
/// answered by the engine's <see cref="Tavessa.Engine.Events.UiRaycaster"/>, which the overlay's tap ripple asks.
/// </summary>
public sealed class GraphicRaycaster : Tavessa.Engine.Component
{
    protected override bool WantsFrameSteps => false;
}
