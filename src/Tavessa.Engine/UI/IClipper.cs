using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// A component that clips its descendants (a rectangular mask): what lies outside is neither drawn nor
/// hit by the pointer.
/// </summary>
public interface IClipper
{
    /// <summary>False while the component is switched off: then it clips nothing.</summary>
    bool IsClipping { get; }

    /// <summary>The clipping rectangle in canvas units (axis-aligned bounds of the mask's corners).</summary>
    Rect CanvasClipRect { get; }

    bool Contains(Vector2 canvasPoint);
}
