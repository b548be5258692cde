using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Events;

/// <summary>
/// One object under a screen point. <see cref="Depth"/> is its place in draw order (higher is drawn later,
/// so on top); an empty result (nothing hit) has no object.
/// </summary>
public readonly record struct RaycastResult(GameObject? GameObject, IRaycastTarget? Target, int Depth,
    Vector2 ScreenPosition, Vector2 CanvasPosition)
{
    public static readonly RaycastResult None = default;

    public bool IsValid => GameObject != null;
}
