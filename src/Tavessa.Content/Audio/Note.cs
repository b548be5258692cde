namespace Tavessa.Content.Audio;

/// <summary>One note for an instrument to play.</summary>
/// <param name="Frequency">in Hz; null for an unpitched hit, when the instrument uses its own 'frequency'</param>
/// <param name="Hold">seconds the note is held before its release</param>
/// <param name="Velocity">0..1</param>
public sealed record Note(double? Frequency, double Hold, float Velocity, int SampleRate, Rng Rng, Parameters Parameters)
{
    public double FrequencyOr(string parameter) => Frequency ?? Parameters[parameter];

    /// <summary>The steady envelope most instruments use: rise over 'attack', full while held, fade over 'release'.</summary>
    public Envelope SteadyEnvelope() => new(Parameters["attack"], 0, 1, Parameters["release"]);

    /// <summary>A signal long enough for the note held and then released under <paramref name="envelope"/>.</summary>
    public Signal SignalFor(Envelope envelope) => Signal.OfSeconds(SampleRate, envelope.Length(Hold));
}
