namespace Tavessa.Content.Audio;

/// <summary>One note for an instrument to play.</summary>
/// <param name="Frequency">in Hz; null for an unpitched hit, when the instrument uses its own 'frequency'</param>
/// <param name="Hold">seconds the note is held before its release</param>
/// <param name="Velocity">0..1</param>
public sealed record Note(double? Frequency, double Hold, float Velocity, int SampleRate, Rng Rng, Parameters Parameters)
{
    public double FrequencyOr(string parameter) => Frequency ?? Parameters[parameter];
}
