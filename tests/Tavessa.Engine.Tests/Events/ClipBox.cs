/*
 * Clips to the rectangle of its own transform, read afresh on each query, so a moved box clips at
 * its new place at once.
 */
using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.Events;

/// <summary>A stand-in rectangular mask.</summary>
public sealed class ClipBox : Component, IClipper
{
    protected internal override bool WantsFrameSteps => false;

    public bool IsClipping => Enabled;

    public Rect CanvasClipRect
    {
        get
        {
            var c = Transform.GetWorldCorners();
            return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
        }
    }

    public bool Contains(Vector2 canvasPoint) => CanvasClipRect.Contains(canvasPoint);
}
