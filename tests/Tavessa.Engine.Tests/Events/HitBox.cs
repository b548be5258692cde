using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.Events;

/// <summary>A stand-in picture: catches the pointer on its rectangle while its flag is on, whatever its alpha.</summary>
public sealed class HitBox : Component, IRaycastTarget
{
    public bool RaycastTarget { get; set; } = true;
    public float Alpha { get; set; } = 1f;

    protected internal override bool WantsFrameSteps => false;

    public bool HitTest(Vector2 canvasPoint) =>
        Transform.WorldToLocalOnPlane(canvasPoint, out var local) && Transform.Rect.Contains(local);
}
