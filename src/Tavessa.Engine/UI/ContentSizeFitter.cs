/*
 * Asks LayoutUtility for the object's minimum or preferred size and applies it to its own
 * rectangle, one axis per SetLayout call, leaving unconstrained axes untouched.
 */
namespace Tavessa.Engine.UI;

/// <summary>Sizes its own rectangle to its layout's minimum or preferred size, per axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    protected internal override bool WantsFrameSteps => false;

    public void SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained) return;
        var size = fit == FitMode.MinSize
            ? LayoutUtility.GetMinSize(Transform, axis)
            : LayoutUtility.GetPreferredSize(Transform, axis);
        // Differences up to 0.0001 are ignored, so a settled rectangle is not written again.
        if (MathF.Abs(Transform.Size[axis] - size) > 1e-4f) Transform.SetSizeWithCurrentAnchors(axis, size);
    }
}
