namespace Tavessa.Engine.Events;

/// <summary>A key press (<see cref="Key"/> set) or typed text (<see cref="Text"/> set) for the selected object.</summary>
public sealed class KeyEventData : BaseEventData
{
    public KeyEventData(EventSystem? eventSystem, string? key, string? text) : base(eventSystem)
    {
        Key = key;
        Text = text;
    }

    /// <summary>The host's key name ("Backspace", "Enter", "Escape", "Left"); null for typed text.</summary>
    public string? Key { get; }

    /// <summary>The characters typed, already composed by the host; null for a key press.</summary>
    public string? Text { get; }
}
