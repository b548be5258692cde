/*
 * Writes each drag, drop and scroll call to a journal as "name.event", and keeps movement deltas
 * and the final object under the pointer for tests to check after the gesture.
 */
using System.Numerics;
using Tavessa.Engine.Events;

namespace Tavessa.Engine.Tests.Events;

/// <summary>Handles the drag family and the drop; keeps the deltas and what lay under the pointer at the end.</summary>
public sealed class DragRecorder : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Can be replaced by a list shared with other recorders, which then shows the order of calls
    /// across objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public List<Vector2> Deltas { get; } = new();
    public GameObject? UnderPointerAtEnd { get; private set; }

    protected internal override bool WantsFrameSteps => false;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Journal.Add($"{Name}.InitDrag");
    public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Name}.BeginDrag");

    public void OnDrag(PointerEventData eventData)
    {
        Journal.Add($"{Name}.Drag");
        Deltas.Add(eventData.Delta);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Journal.Add($"{Name}.EndDrag");
        // Kept at the moment of the call, so tests need not hold on to the event data.
        UnderPointerAtEnd = eventData.ObjectUnderPointer;
    }

    public void OnDrop(PointerEventData eventData) => Journal.Add($"{Name}.Drop");
    /// <summary>
    /// The vertical amount becomes part of the entry, as in "List.Scroll2".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Journal.Add($"{Name}.Scroll{eventData.ScrollDelta.Y}");
}
