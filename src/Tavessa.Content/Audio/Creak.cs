/*
 * Fires short pulses at a drifting rate into three parallel band-pass filters, whose ringing gives
 * the wooden tone. For each sample Play moves the random drift, derives the pulse rate from it and
 * from the sweep, and advances a phase that fires a pulse on passing 1. The filters' sum is then
 * shaped by the note's envelope.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// Wood rubbing on wood (a door's hinge, a mill's axle, a cart's wheel): stick-slip pulses at a wavering rate
/// ring two resonances of the wood. The event's pitch is the pulse rate.
/// </summary>
public sealed class Creak : IInstrument
{
    public string Name => "creak";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 70, 5, 1000, "pulses per second when the event gives none"),
        ParamSpec.Number("sweep", 1.6, 0.1, 10, "pulse rate at the end of the note, as a factor"),
        ParamSpec.Number("wobble", 0.25, 0, 1, "how unsteadily the rate moves"),
        ParamSpec.Number("resonance", 950, 100, 8000, "main resonance of the wood in Hz"),
        ParamSpec.Number("q", 9, 0.5, 60, "sharpness of the resonances"),
        ParamSpec.Number("attack", 0.05, 0.001, 3, "seconds to rise"),
        ParamSpec.Number("release", 0.1, 0.001, 3, "seconds to fade after the note"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var envelope = note.SteadyEnvelope();
        var signal = note.SignalFor(envelope);
        // The three bands sit at 1, 2.3 and 0.45 times the resonance: 950, 2185 and 427.5 Hz by
        // default.
        var first = new Biquad(Biquad.Kind.BandPass, rate, p["resonance"], p["q"]);
        var second = new Biquad(Biquad.Kind.BandPass, rate, p["resonance"] * 2.3, p["q"] * 1.3);
        var low = new Biquad(Biquad.Kind.BandPass, rate, p["resonance"] * 0.45, p["q"] * 0.8);
        var sweep = p["sweep"];
        var wobble = p["wobble"];
        var rng = note.Rng;
        var hold = Math.Max(note.Hold, 1e-3);
        double phase = 0, drift = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            // A random walk with a pull back towards zero of 0.08% per sample, so the rate wanders
            // smoothly instead of jittering or running away.
            drift += (rng.NextSigned() * 0.02 - drift * 0.0008);
            // The clamp keeps the wobble factor at 0.1 or more for a wobble up to 1, so the phase
            // never runs backwards.
            var pulseRate = f * Math.Pow(sweep, Math.Min(1, t / hold)) * (1 + wobble * Math.Clamp(drift, -0.9, 0.9));
            phase += pulseRate / rate;
            var pulse = 0f;
            if (phase >= 1)
            {
                // Keeps the fraction past 1, so rounding to whole samples does not slow the
                // average pulse rate.
                phase -= Math.Floor(phase);
                // Each slip is a little louder or softer than the last.
                pulse = (float)rng.Range(0.5, 1.0);
            }
            // A little steady noise keeps the resonances sounding between pulses.
            var x = pulse + rng.NextSigned() * 0.02f;
            var y = 1.0f * first.Process(x) + 0.55f * second.Process(x) + 0.6f * low.Process(x);
            signal.Samples[i] = (float)envelope.Level(t, note.Hold) * y;
        }
        return signal.Scale(note.Velocity * 1.6f);
    }
}
