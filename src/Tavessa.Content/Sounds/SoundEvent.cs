using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>
/// A run of notes for one instrument, all times in seconds: each step lasts <see cref="Step"/>; the run is played
/// <see cref="Repeat"/> times, each <see cref="Every"/> seconds after the last.
/// </summary>
public sealed record SoundEvent(
    IInstrument Instrument,
    IReadOnlyList<NoteStep> Steps,
    double Start,
    double Step,
    double? Duration,
    float Velocity,
    int Repeat,
    double Every,
    double Jitter,
    double Vary,
    float Gain,
    Parameters Parameters)
{
    /// <summary>When the last note of the last repeat is let go.</summary>
    public double End => Start + (Repeat - 1) * Every + Steps.Select((s, i) => i * Step + (Duration ?? s.Length * Step)).DefaultIfEmpty(0).Max();
}
