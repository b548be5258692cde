using Tavessa.Engine.Events;

namespace Tavessa.Engine.Controls;

/// <summary>
/// A clickable control. A left click while it is interactable runs <see cref="OnClick"/>. Its state (normal,
/// highlighted under the pointer, pressed, disabled) is shown on the target graphic as a tint or a swapped
/// picture; the target graphic is <see cref="TargetGraphic"/> or, when none is set, a graphic on the same object.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private ButtonTransition _transition = ButtonTransition.ColorTint;
    private ColorBlock _colors = ColorBlock.Default;
    private SpriteState _sprites = new();

    protected internal override bool WantsFrameSteps => false;

    public ButtonClickedEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; ApplyState(); }
    }

    public ButtonTransition Transition
    {
        get => _transition;
        set { ResetVisuals(); _transition = value; ApplyState(); }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set { _colors = value; ApplyState(); }
    }

    /// <summary>Replaceable at run time (a sound button swaps its pressed picture); the current state is shown again at once.</summary>
    public SpriteState SpriteState
    {
        get => _sprites;
        set { _sprites = value ?? new SpriteState(); ApplyState(); }
    }

    /// <summary>The graphic that shows the state; when null, the first suitable component of this object.</summary>
    public Component? TargetGraphic { get; set; }

    public ButtonVisualState CurrentState
    {
        get
        {
            if (!_interactable) return ButtonVisualState.Disabled;
            if (_pointerDown) return ButtonVisualState.Pressed;
            return _pointerInside ? ButtonVisualState.Highlighted : ButtonVisualState.Normal;
        }
    }

    /// <summary>Runs the click as a tap would, if the button is interactable and active.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !_interactable) return;
        OnClick.Invoke(GameObject.ToString());
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = true;
        ApplyState();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = false;
        ApplyState();
    }

    public void OnPointerEnter(PointerEventData eventData) { _pointerInside = true; ApplyState(); }
    public void OnPointerExit(PointerEventData eventData) { _pointerInside = false; ApplyState(); }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        // A button hidden while held must not come back looking pressed.
        _pointerDown = false;
        _pointerInside = false;
        ApplyState();
    }

    private T? Target<T>() where T : class => TargetGraphic as T ?? (GameObject.IsDestroyed ? null : GetComponent<T>());

    private void ApplyState()
    {
        if (IsDestroyed || !Awoken) return;
        var state = CurrentState;
        switch (_transition)
        {
            case ButtonTransition.ColorTint when Target<IColorTintTarget>() is { } tint:
                tint.TintColor = _colors.For(state);
                break;
            case ButtonTransition.SpriteSwap when Target<ISpriteSwapTarget>() is { } swap:
                swap.OverrideSprite = _sprites.For(state);
                break;
        }
    }

    private void ResetVisuals()
    {
        if (IsDestroyed || !Awoken) return;
        if (_transition == ButtonTransition.ColorTint && Target<IColorTintTarget>() is { } tint) tint.TintColor = Color.White;
        if (_transition == ButtonTransition.SpriteSwap && Target<ISpriteSwapTarget>() is { } swap) swap.OverrideSprite = null;
    }
}
