namespace Tavessa.Engine.Events;

/// <summary>
/// Marker of every event handler contract. A component receives an event by implementing the matching
/// interface; the event system only calls components that are enabled on objects active in the hierarchy.
/// </summary>
public interface IEventSystemHandler
{
}
