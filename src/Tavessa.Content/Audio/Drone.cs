/*
 * Sums a small stack of harmonics, each made of two sines slightly apart in frequency so that they
 * beat. Play first builds the oscillator pairs with random starting phases and adds up their
 * levels, then renders each sample as the weighted sum divided by that total. The note's envelope
 * and a slow swell shape the loudness.
 */
namespace Tavessa.Content.Audio;

/// <summary>A soft sustained tone: a few harmonics, each a pair of slowly beating sines, swelling in and out.</summary>
public sealed class Drone : IInstrument
{
    public string Name => "drone";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 110, 20, 2000, "pitch in Hz when the event gives none"),
        ParamSpec.Number("attack", 1.5, 0.01, 20, "seconds to swell in"),
        ParamSpec.Number("release", 2, 0.01, 20, "seconds to fade after the note"),
        ParamSpec.Number("harmonics", 0.4, 0, 0.9, "each harmonic's level relative to the one below"),
        ParamSpec.Number("partials", 4, 1, 8, "number of harmonics"),
        ParamSpec.Number("beat", 0.2, 0, 5, "Hz between the sines of a pair (slow shimmer)"),
        ParamSpec.Number("swell", 0.15, 0, 1, "depth of a slow rise and fall of loudness"),
        ParamSpec.Number("swellRate", 0.11, 0.01, 2, "Hz of that rise and fall"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var envelope = note.SteadyEnvelope();
        var signal = note.SignalFor(envelope);
        // The cast drops any fraction, so 4.7 gives 4 harmonics.
        var partials = (int)p["partials"];
        var beat = p["beat"];
        var swell = p["swell"];
        var swellRate = p["swellRate"];
        // A random starting point in the swell, so notes do not all rise and fall together.
        var swellPhase = note.Rng.NextDouble();
        var oscillators = new List<(Oscillator A, Oscillator B, double K, float Level)>();
        float level = 1, total = 0;
        for (var k = 1; k <= partials; k++)
        {
            oscillators.Add((new Oscillator(Oscillator.Shape.Sine, rate, note.Rng.NextDouble()),
                new Oscillator(Oscillator.Shape.Sine, rate, note.Rng.NextDouble()), k, level));
            // The total of the levels scales the sum back to at most 1 however many harmonics
            // there are: the defaults give 1 + 0.4 + 0.16 + 0.064 = 1.624.
            total += level;
            level *= p.F("harmonics");
        }
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            float sum = 0;
            // Each pair straddles its harmonic by half the beat on either side, so all pairs beat
            // at the same rate: at 110 Hz and beat 0.2, 109.9 and 110.1 Hz swell together every 5
            // seconds.
            foreach (var (a, b, k, l) in oscillators)
                sum += l * 0.5f * (a.Next(f * k - beat / 2) + b.Next(f * k + beat / 2));
            // Moves between 1 - swell and 1, so the swell only ever lowers the level: 0.85 to 1 at
            // the default.
            var motion = 1 - swell * 0.5 * (1 + Math.Sin(2 * Math.PI * (swellRate * t + swellPhase)));
            signal.Samples[i] = (float)(envelope.Level(t, note.Hold) * motion) * sum / total;
        }
        return signal.Scale(note.Velocity * 0.5f);
    }
}
