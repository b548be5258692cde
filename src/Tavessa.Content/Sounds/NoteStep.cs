namespace Tavessa.Content.Sounds;

/// <summary>
/// One step of an event: the pitches sounding together (empty with <see cref="Hit"/> set: one unpitched hit;
/// empty without it: a rest), how many steps they are held, and an accent factor.
/// </summary>
public sealed record NoteStep(IReadOnlyList<double> Frequencies, bool Hit, int Length, float Accent)
{
    public bool IsRest => Frequencies.Count == 0 && !Hit;
}
