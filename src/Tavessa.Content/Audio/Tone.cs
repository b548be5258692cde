/*
 * Renders a note by stepping one oscillator through the signal, working out pitch and envelope
 * level afresh for each sample. Settings come from the note's Parameters, and the envelope built
 * from them also decides how long the signal is. Envelope, oscillator and signal are created per
 * call, so notes share no state.
 */
namespace Tavessa.Content.Audio;

/// <summary>A plain oscillator with an envelope: for ticks, hums, ghostly whistles and other simple tones.</summary>
public sealed class Tone : IInstrument
{
    public string Name => "tone";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 440, 10, 10000, "pitch in Hz when the event gives none"),
        ParamSpec.Choice("wave", "waveform", "sine", "triangle", "saw", "square"),
        ParamSpec.Number("attack", 0.01, 0.0005, 10, "seconds to rise"),
        ParamSpec.Number("decay", 0.1, 0, 10, "seconds to fall to the sustain level"),
        ParamSpec.Number("sustain", 0.7, 0, 1, "level while held"),
        ParamSpec.Number("release", 0.1, 0.001, 10, "seconds to fade after the note"),
        ParamSpec.Number("vibrato", 0, 0, 1200, "vibrato depth in cents"),
        ParamSpec.Number("vibratoRate", 5, 0.1, 40, "vibrato speed in Hz"),
        ParamSpec.Number("glide", 0, -48, 48, "semitones the pitch moves over the note's duration"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var envelope = new Envelope(p["attack"], p["decay"], p["sustain"], p["release"]);
        var signal = note.SignalFor(envelope);
        // The waveform is a word parameter, so it must be read with Word; the numeric indexer
        // would throw.
        var osc = new Oscillator(Oscillator.Parse(p.Word("wave")), rate);
        var vibrato = p["vibrato"];
        var vibratoRate = p["vibratoRate"];
        var glide = p["glide"];
        // The floor of 1 ms only serves the glide: with a hold of 0 the first sample would divide
        // 0 by 0 and turn the pitch into NaN.
        var hold = Math.Max(note.Hold, 1e-3);
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            // The glide is linear and then stays put: 12 semitones over a 2 s hold is 600 cents at
            // 1 s, and 1200 from 2 s on through the release.
            var cents = glide * 100 * Math.Min(1, t / hold) + vibrato * Math.Sin(2 * Math.PI * vibratoRate * t);
            signal.Samples[i] = (float)envelope.Level(t, note.Hold) * osc.Next(f * Math.Pow(2, cents / 1200));
        }
        return signal.Scale(note.Velocity * 0.5f);
    }
}
