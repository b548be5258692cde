using System.Numerics;
using Tavessa.Engine.Controls;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.Controls;

/// <summary>An image stand-in: a hit box that can be tinted and show a swapped picture.</summary>
public sealed class FakeGraphic : Component, IRaycastTarget, IColorTintTarget, ISpriteSwapTarget
{
    public bool RaycastTarget { get; set; } = true;
    public Color TintColor { get; set; } = Color.White;
    public object? OverrideSprite { get; set; }

    protected internal override bool WantsFrameSteps => false;

    public bool HitTest(Vector2 canvasPoint) =>
        Transform.WorldToLocalOnPlane(canvasPoint, out var local) && Transform.Rect.Contains(local);
}
