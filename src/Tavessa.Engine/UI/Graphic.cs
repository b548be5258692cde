using System.Numerics;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.UI;

/// <summary>
/// Base of everything the UI draws from a rectangle (images, texts). Its colour carries alpha; whether it
/// catches pointer events is <see cref="RaycastTarget"/> alone, so a fully transparent graphic still catches
/// taps. A <see cref="Material"/> holds shader values that special pieces read.
/// </summary>
public abstract class Graphic : Component, IRaycastTarget, IDrawable, Controls.IColorTintTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// A button state's tint, multiplied with <see cref="Color"/> when drawn and kept apart from it, so a
    /// pressed look and an alpha fade of the same graphic never overwrite each other.
    /// </summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>The colour as drawn: own colour times the button tint.</summary>
    public Color DrawColor => Color * TintColor;

    /// <summary>Sets only the alpha, keeping the colour (fades use it).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    public Material? Material { get; set; }

    protected internal override bool WantsFrameSteps => false;

    /// <summary>
    /// True when the canvas point lies on this graphic's rectangle (seen along the view axis, so rotated and
    /// turned rectangles hit where they show), inside every active mask above it, and no canvas group above
    /// it stops raycasts.
    /// </summary>
    public virtual bool HitTest(Vector2 canvasPoint)
    {
        if (!IsActiveAndEnabled) return false;
        if (!Transform.WorldToLocalOnPlane(canvasPoint, out var local) || !Transform.Rect.Contains(local)) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is IClipper clipper && c != this && clipper.IsClipping && !clipper.Contains(canvasPoint)) return false;
                if (c is CanvasGroup group && group.IsActiveAndEnabled && !group.BlocksRaycasts) return false;
            }
        }
        return true;
    }

    public abstract void Draw(DrawContext context);
}
