namespace Tavessa.Engine.UI;

/// <summary>
/// Fades and disables a whole subtree: <see cref="Alpha"/> multiplies into everything drawn below it,
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through its graphics, <see cref="Interactable"/>
/// false tells controls below it not to react.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override bool WantsFrameSteps => false;

    /// <summary>False when any active group on the object or above it is not interactable.</summary>
    public static bool IsInteractable(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        return true;
    }
}
