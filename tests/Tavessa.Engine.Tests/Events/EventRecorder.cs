/*
 * Turns each pointer callback into one journal line such as "B.Down", then passes it to an
 * optional callback. The handlers all go through Note, and because Journal can be set to a list
 * shared by several recorders, its lines give the order of events across objects.
 */
using Tavessa.Engine.Events;

namespace Tavessa.Engine.Tests.Events;

/// <summary>Handles every pointer event and writes "object.Event" into a shared journal.</summary>
public sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Journal { get; set; } = new();
    public Action<string, PointerEventData>? OnEvent { get; set; }

    protected internal override bool WantsFrameSteps => false;

    private void Note(string what, PointerEventData d)
    {
        // The line is added first, so an OnEvent callback already finds its own event in the
        // journal.
        Journal.Add($"{Name}.{what}");
        OnEvent?.Invoke(what, d);
    }

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Note("Exit", eventData);
}
