namespace Tavessa.Content.Audio;

/// <summary>A voice that turns one note into a clip starting at the note's onset.</summary>
public interface IInstrument
{
    string Name { get; }

    IReadOnlyList<ParamSpec> Parameters { get; }

    Signal Play(Note note);
}
