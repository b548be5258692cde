namespace Tavessa.Engine.Events;

/// <summary>
/// Press, drag and release of one pointer button. The press goes to the nearest object that handles it;
/// the click to the click handler found at the press, if the release is over the same handler and no drag
/// began; the drag to the nearest drag handler found at the press. When the drag begins, the press is
/// cancelled: the pressed object gets its pointer up at once and no click follows, so a button inside a
/// scroll view does not fire when the list is scrolled.
/// </summary>
internal sealed class PointerGesture
{
    private readonly EventSystem _system;

    public PointerGesture(EventSystem system, PointerEventData data)
    {
        _system = system;
        Data = data;
    }

    public PointerEventData Data { get; }

    public void Press(double now)
    {
        var data = Data;
        data.Reset();
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.Delta = default;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        var over = data.ObjectUnderPointer;
        _system.DeselectIfSelectionChanged(over, data);

        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        if (pressed != null && pressed == data.LastPress && now - data.ClickTime < _system.MultiClickInterval)
            data.ClickCount++;
        else
            data.ClickCount = 1;
        data.ClickTime = now;

        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag != null)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    /// <summary>Called after the pointer moved while this button is held.</summary>
    public void Moved()
    {
        var data = Data;
        if (!data.IsPressed || data.PointerDrag == null) return;
        if (!ExecuteEvents.IsAlive(data.PointerDrag)) return;

        if (!data.Dragging)
        {
            var travelled = data.Position - data.PressPosition;
            var threshold = _system.DragThreshold;
            if (data.UseDragThreshold && travelled.LengthSquared() < threshold * threshold) return;

            data.Delta = travelled;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
            CancelPress();
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    public void Release()
    {
        var data = Data;
        if (!data.IsPressed) return;
        var over = data.ObjectUnderPointer;

        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);

        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.EligibleForClick && data.PointerClick != null && data.PointerClick == clickHandler)
            ExecuteEvents.Execute(data.PointerClick, data, ExecuteEvents.PointerClick);

        var drag = data.PointerDrag;
        var wasDragging = data.Dragging;
        if (drag != null && wasDragging)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Drop);

        data.LastPress = data.PointerPress;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerClick = null;
        data.IsPressed = false;

        if (drag != null && wasDragging)
            ExecuteEvents.Execute(drag, data, ExecuteEvents.EndDrag);
        data.PointerDrag = null;
        data.Dragging = false;
    }

    /// <summary>Drops every reference to an object that is gone.</summary>
    public void Forget(GameObject go)
    {
        var data = Data;
        if (data.PointerPress == go) data.PointerPress = null;
        if (data.RawPointerPress == go) data.RawPointerPress = null;
        if (data.PointerClick == go) { data.PointerClick = null; data.EligibleForClick = false; }
        if (data.PointerDrag == go) { data.PointerDrag = null; data.Dragging = false; }
        if (data.LastPress == go) data.LastPress = null;
        if (data.PointerCurrentRaycast.GameObject == go) data.PointerCurrentRaycast = RaycastResult.None;
        if (data.PointerPressRaycast.GameObject == go) data.PointerPressRaycast = RaycastResult.None;
        HoverTracker.Forget(data, go);
    }

    private void CancelPress()
    {
        var data = Data;
        data.EligibleForClick = false;
        data.PointerClick = null;
        if (data.PointerPress == null || data.PointerPress == data.PointerDrag) return;
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        data.PointerPress = null;
        data.RawPointerPress = null;
    }
}
