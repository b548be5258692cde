namespace Tavessa.Content.Audio;

/// <summary>
/// A breathy bamboo flute: a sine with a little of its second and third harmonics, breath noise tuned to the
/// note, a chiff of air at the attack, and a vibrato that grows in after the note has settled.
/// </summary>
public sealed class Flute : IInstrument
{
    public string Name => "flute";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 587, 50, 5000, "pitch in Hz when the event gives none"),
        ParamSpec.Number("breath", 0.3, 0, 1, "loudness of the breath noise"),
        ParamSpec.Number("harmonics", 0.35, 0, 1, "strength of the upper harmonics"),
        ParamSpec.Number("vibrato", 16, 0, 100, "vibrato depth in cents"),
        ParamSpec.Number("vibratoRate", 5, 0.1, 12, "vibrato speed in Hz"),
        ParamSpec.Number("vibratoDelay", 0.3, 0, 5, "seconds before the vibrato sets in"),
        ParamSpec.Number("attack", 0.07, 0.001, 2, "seconds to speak"),
        ParamSpec.Number("release", 0.18, 0.005, 3, "seconds to fade after the note"),
        ParamSpec.Number("chiff", 0.4, 0, 1, "loudness of the puff of air at the start"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var envelope = new Envelope(p["attack"], 0.25, 0.82, p["release"]);
        var signal = note.SignalFor(envelope);

        var tone = new Oscillator(Oscillator.Shape.Sine, rate);
        var second = new Oscillator(Oscillator.Shape.Sine, rate, 0.25);
        var third = new Oscillator(Oscillator.Shape.Sine, rate, 0.5);
        var noise = new Noise(note.Rng);
        var tuned = new Biquad(Biquad.Kind.BandPass, rate, f, 6);
        var air = new Biquad(Biquad.Kind.HighPass, rate, 2500, 0.7);
        var h = p.F("harmonics");
        var breath = p.F("breath");
        var chiff = p.F("chiff");
        var vibratoDepth = p["vibrato"];
        var vibratoRate = p["vibratoRate"];
        var vibratoDelay = p["vibratoDelay"];

        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            var grow = Math.Clamp((t - vibratoDelay) / 0.4, 0, 1);
            var wobble = Math.Sin(2 * Math.PI * vibratoRate * t) * grow;
            var freq = f * Math.Pow(2, vibratoDepth * wobble / 1200);
            var level = envelope.Level(t, note.Hold) * (1 + 0.04 * wobble);
            var n = noise.Next();
            var body = tone.Next(freq) + 0.3f * h * second.Next(2 * freq) + 0.12f * h * third.Next(3 * freq);
            var hiss = air.Process(n);
            // The chiff is a puff of its own at the start; the air around the tone follows the note's envelope.
            var puff = (t < 0.06 ? chiff * (float)(1 - t / 0.06) : 0f) * hiss;
            signal.Samples[i] = (float)level * (body + 2.2f * breath * tuned.Process(n) + 0.06f * breath * hiss) + puff * 0.5f;
        }
        return signal.Scale(note.Velocity * 0.5f);
    }
}
