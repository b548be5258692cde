using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// A component that can catch pointer events (an image, a text). Whether it catches them is its own flag,
/// independent of its colour or alpha: an invisible image with the flag on still catches taps.
/// </summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }

    /// <summary>True when the canvas point lies on this target (normally its rectangle).</summary>
    bool HitTest(Vector2 canvasPoint);
}
