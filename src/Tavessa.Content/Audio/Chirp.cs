/*
 * Renders one gliding sine, plus a quieter one an octave above, sample by sample. Play works out
 * the glide position from the time since onset, turns it into a frequency, adds the trill and
 * feeds both oscillators from that same value. The note's envelope shapes the loudness, with an
 * optional extra decay on top.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// A sine that glides from the note's pitch to another (bird calls, whistles, bubbles, a firework's rise),
/// with an optional trill.
/// </summary>
public sealed class Chirp : IInstrument
{
    public string Name => "chirp";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 2500, 20, 16000, "starting pitch in Hz when the event gives none"),
        ParamSpec.Number("to", 2, 0.05, 20, "pitch at the end of the note, as a factor of the start"),
        ParamSpec.Number("curve", 1, 0.1, 10, "shape of the glide: 1 even, above 1 late, below 1 early"),
        ParamSpec.Number("attack", 0.004, 0.0005, 2, "seconds to rise"),
        ParamSpec.Number("release", 0.02, 0.001, 3, "seconds to fade after the note"),
        ParamSpec.Number("decay", 0, 0, 10, "seconds to fall by 60 dB while held (0 = steady)"),
        ParamSpec.Number("trill", 0, 0, 2400, "trill depth in cents"),
        ParamSpec.Number("trillRate", 30, 0.5, 200, "trill speed in Hz"),
        ParamSpec.Number("harmonic", 0, 0, 1, "level of the second harmonic"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var envelope = note.SteadyEnvelope();
        var signal = note.SignalFor(envelope);
        var osc = new Oscillator(Oscillator.Shape.Sine, rate);
        var second = new Oscillator(Oscillator.Shape.Sine, rate);
        var to = p["to"];
        var curve = p["curve"];
        var decay = p["decay"];
        var trill = p["trill"];
        var trillRate = p["trillRate"];
        var harmonic = p.F("harmonic");
        // Keeps the division by hold below finite when the note has no length; the envelope still
        // gets the real hold.
        var hold = Math.Max(note.Hold, 1e-3);
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            // Runs from 0 to 1 over the hold and stays at 1 through the release. Halfway, a curve
            // of 2 gives 0.25, so most of the glide comes late.
            var x = Math.Pow(Math.Min(1, t / hold), curve);
            // The glide is even in musical intervals, not in Hz: with to = 2 and x = 0.5 the pitch
            // is 1.41 times the start. The trill is in cents, 1200 to the octave.
            var freq = f * Math.Pow(to, x) * Math.Pow(2, trill * Math.Sin(2 * Math.PI * trillRate * t) / 1200);
            var level = envelope.Level(t, note.Hold);
            if (decay > 0) level *= Math.Exp(-6.9 * t / decay);
            signal.Samples[i] = (float)level * (osc.Next(freq) + harmonic * second.Next(2 * freq));
        }
        return signal.Scale(note.Velocity * 0.5f);
    }
}
