using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// The view onto the canvas. Its object's local position is the camera's offset in canvas units, so moving
/// or shaking that transform moves the whole picture the opposite way. Put it on an object of its own,
/// outside the canvas tree, and name it as the canvas's <see cref="Canvas.WorldCamera"/>.
/// </summary>
public sealed class Camera : Component
{
    protected internal override bool WantsFrameSteps => false;

    public Vector2 Offset
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A screen pixel (origin bottom-left, y up) as a canvas point seen by this camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var s = World.Screen;
        var p = (screen - s.ScreenSize * 0.5f) / Math.Max(s.ScaleFactor, 1e-6f) + Offset;
        return new Vector3(p, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var s = World.Screen;
        return (new Vector2(world.X, world.Y) - Offset) * s.ScaleFactor + s.ScreenSize * 0.5f;
    }
}
