using System.Numerics;
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Events;

/// <summary>
/// Turns the frame's raw input into pointer and keyboard events for one mouse pointer. It runs in the
/// frame's PreUpdate and takes <see cref="InputState.FrameEvents"/> in order: every pointer event is
/// raycast afresh (an earlier handler may have changed the tree), moves send enter/exit and drags, downs and
/// ups send press, click, drop and end-drag, the wheel goes to the nearest scroll handler under the pointer,
/// and keys and typed text go to the selected object. A frame without pointer events still raycasts once so
/// that enter/exit follow objects that moved or appeared under a resting pointer.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    /// <summary>Screen pixels the pointer must travel while pressed before a drag begins.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly Dictionary<PointerButton, PointerGesture> _gestures = new();
    private readonly List<RaycastResult> _scratch = new();
    private GameObject? _selected;
    private bool _selecting;

    public EventSystem(World world)
    {
        World = world;
        Gesture(PointerButton.Left);
    }

    /// <summary>The world's event system, created and added to it on first use.</summary>
    public static EventSystem Install(World world)
    {
        var existing = world.GetSystem<EventSystem>();
        if (existing != null) return existing;
        var system = new EventSystem(world);
        world.AddSystem(system);
        return system;
    }

    public World World { get; }

    /// <summary>Screen pixels, not canvas units: the same finger movement starts a drag at any window size.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Presses on the same object within this many real seconds count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public float MultiClickInterval { get; set; } = 0.3f;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The object that receives keys and typed text (a focused input field), if any.</summary>
    public GameObject? Selected => _selected != null && ExecuteEvents.IsAlive(_selected) ? _selected : null;

    /// <summary>The primary button's state; the guide reads and forwards it.</summary>
    public PointerEventData LeftPointer => Gesture(PointerButton.Left).Data;

    public bool IsDragging
    {
        get
        {
            foreach (var g in _gestures.Values)
                if (g.Data.Dragging) return true;
            return false;
        }
    }

    /// <summary>Every object under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) => UiRaycaster.RaycastAll(World, screenPoint, results);

    /// <summary>True when something of the UI catches the pointer at its current position.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(World.Input.PointerPosition);

    public bool IsPointerOverUI(Vector2 screenPoint) => UiRaycaster.RaycastTop(World, screenPoint, _scratch).IsValid;

    public void SetSelected(GameObject? go)
    {
        if (_selecting)
        {
            Log.Warning($"Selection of '{go?.ToString() ?? "nothing"}' ignored: a select or deselect handler is running");
            return;
        }
        if (go == _selected) return;
        _selecting = true;
        try
        {
            var old = _selected;
            _selected = go;
            var data = new BaseEventData(this);
            if (old != null) ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
            if (go != null) ExecuteEvents.Execute(go, data, ExecuteEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>A press on anything other than the selected object (or its children) takes the selection away.</summary>
    internal void DeselectIfSelectionChanged(GameObject? pressed, BaseEventData data)
    {
        if (_selected == null) return;
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(pressed);
        if (selectable != _selected) SetSelected(null);
    }

    void IWorldSystem.PreUpdate(World world)
    {
        var events = world.Input.FrameEvents;
        var sawPointer = false;
        var now = world.Time.UnscaledTimeSinceStart;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    sawPointer = true;
                    MoveTo(e.Position);
                    break;
                case InputEventKind.PointerDown:
                    sawPointer = true;
                    MoveTo(e.Position);
                    var pressing = Gesture((PointerButton)e.Button);
                    if (pressing.Data.IsPressed) pressing.Release(); // the host lost an up; finish the old press first
                    pressing.Press(now);
                    break;
                case InputEventKind.PointerUp:
                    sawPointer = true;
                    MoveTo(e.Position);
                    Gesture((PointerButton)e.Button).Release();
                    break;
                case InputEventKind.Scroll:
                    sawPointer = true;
                    ScrollAt(e.ScrollDelta);
                    break;
                case InputEventKind.KeyDown when e.Key != null:
                    SendKey(new KeyEventData(this, e.Key, null), ExecuteEvents.KeyDown);
                    break;
                case InputEventKind.Text when !string.IsNullOrEmpty(e.Text):
                    SendKey(new KeyEventData(this, null, e.Text), ExecuteEvents.TextInput);
                    break;
            }
        }
        if (!sawPointer) MoveTo(PointerPosition);
    }

    void IWorldSystem.ObjectDestroyed(GameObject obj)
    {
        foreach (var g in _gestures.Values) g.Forget(obj);
        if (_selected == obj) _selected = null;
    }

    private PointerGesture Gesture(PointerButton button)
    {
        if (!_gestures.TryGetValue(button, out var gesture))
        {
            gesture = new PointerGesture(this, new PointerEventData(this, button) { Position = PointerPosition });
            _gestures[button] = gesture;
        }
        return gesture;
    }

    /// <summary>Moves the pointer (or stays), raycasts, updates hover and continues any drag.</summary>
    private void MoveTo(Vector2 position)
    {
        var moved = position != PointerPosition;
        var delta = position - PointerPosition;
        PointerPosition = position;
        var hit = UiRaycaster.RaycastTop(World, position, _scratch);
        foreach (var g in _gestures.Values)
        {
            g.Data.Position = position;
            g.Data.Delta = moved ? delta : Vector2.Zero;
            g.Data.PointerCurrentRaycast = hit;
        }
        HoverTracker.Update(LeftPointer, hit.GameObject);
        if (!moved) return;
        foreach (var g in _gestures.Values.ToArray())
        {
            g.Data.Delta = delta; // an earlier gesture's handlers share nothing with this one's delta
            g.Moved();
        }
    }

    private void ScrollAt(float notches)
    {
        var data = new PointerEventData(this) { Position = PointerPosition, ScrollDelta = new Vector2(0, notches) };
        data.PointerCurrentRaycast = UiRaycaster.RaycastTop(World, PointerPosition, _scratch);
        ExecuteEvents.ExecuteHierarchy(data.ObjectUnderPointer, data, ExecuteEvents.Scroll);
    }

    private void SendKey<THandler>(KeyEventData data, Action<THandler, KeyEventData> function)
        where THandler : class, IEventSystemHandler
    {
        var target = Selected;
        if (target != null) ExecuteEvents.Execute(target, data, function);
    }
}
