/*
 * Derives one side of the rectangle from the other, or both from the parent, when layout calls
 * SetLayout for an axis. Height is written only on the axis 1 call and width only on the axis 0
 * call, while the two parent modes set both axes during the axis 0 call.
 */
using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// Keeps its rectangle at <see cref="AspectRatio"/> (width over height): the width sets the height, the
/// height sets the width, or the rectangle fits inside (or covers) its parent, centred.
/// </summary>
public sealed class AspectRatioFitter : Component, ILayoutSelfController
{
    public enum Mode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

    private float _ratio = 1f;

    public Mode AspectMode { get; set; }

    public float AspectRatio
    {
        get => _ratio;
        // Zero, negative and non-finite values keep the previous ratio, so dividing by it stays
        // defined.
        set => _ratio = float.IsFinite(value) && value > 0 ? value : _ratio;
    }

    protected internal override bool WantsFrameSteps => false;

    public void SetLayout(int axis)
    {
        var rt = Transform;
        switch (AspectMode)
        {
            case Mode.WidthControlsHeight when axis == 1:
                SetSize(rt, 1, rt.Size.X / _ratio);
                break;
            case Mode.HeightControlsWidth when axis == 0:
                SetSize(rt, 0, rt.Size.Y * _ratio);
                break;
            case Mode.FitInParent or Mode.EnvelopeParent when axis == 0 && rt.Parent != null:
                var parent = rt.Parent.Size;
                var size = new Vector2(parent.Y * _ratio, parent.Y);
                var tooWide = size.X > parent.X;
                // For a 200x100 parent and ratio 1, the first try is 100x100: fitting keeps it,
                // enveloping switches to 200x200.
                if (AspectMode == Mode.FitInParent ? tooWide : !tooWide) size = new Vector2(parent.X, parent.X / _ratio);
                var delta = size - parent;
                if (rt.AnchorMin != Vector2.Zero) rt.AnchorMin = Vector2.Zero;
                if (rt.AnchorMax != Vector2.One) rt.AnchorMax = Vector2.One;
                if (rt.AnchoredPosition != Vector2.Zero) rt.AnchoredPosition = Vector2.Zero;
                if (rt.SizeDelta != delta) rt.SizeDelta = delta;
                break;
        }
    }

    private static void SetSize(RectTransform rt, int axis, float size)
    {
        // The tolerance stops rounding noise from rewriting a settled size.
        if (float.IsFinite(size) && MathF.Abs(rt.Size[axis] - size) > 1e-4f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
