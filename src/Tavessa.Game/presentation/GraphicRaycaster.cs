using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;

namespace tavessa;

/// <summary>
/// The UI root's pointer ray caster: what a screen point hits, topmost first. The common overlay asks it
/// what a tap landed on.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    protected override bool WantsFrameSteps => false;

    /// <summary>Fills <paramref name="results"/> with every target under the screen point, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results) => UiRaycaster.RaycastAll(World, screenPoint, results);
}
