namespace Tavessa.Engine.Events;

/// <summary>What every event carries: the event system that sent it and a flag a handler may set.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    /// <summary>Set by a handler that consumed the event; the sender does not look at it, callers that forward may.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
