/*
 * Adds a sine with a fast-falling pitch to a short burst of low-passed noise. Each has its own
 * exponential decay counted from the hit, so holding the note longer lengthens the clip but does
 * not sustain the sound. Play computes both for every sample, then applies a very short ramp to
 * their sum.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// A skin drum (a big temple drum at low pitch, a hand drum higher): a sine whose pitch falls quickly after
/// the hit, with a burst of low-passed noise for the skin.
/// </summary>
public sealed class Drum : IInstrument
{
    public string Name => "drum";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 90, 20, 2000, "settled pitch in Hz when the event gives none"),
        ParamSpec.Number("decay", 0.45, 0.02, 5, "seconds for the tone to fall by 60 dB"),
        ParamSpec.Number("drop", 1.8, 1, 8, "how many times higher the pitch starts"),
        ParamSpec.Number("dropTime", 0.035, 0.001, 1, "seconds the pitch takes to settle"),
        ParamSpec.Number("noise", 0.35, 0, 2, "level of the skin noise"),
        ParamSpec.Number("noiseDecay", 0.04, 0.002, 1, "seconds the skin noise lasts"),
        ParamSpec.Number("noiseTone", 1800, 100, 12000, "low-pass cut-off of the skin noise in Hz"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var decay = p["decay"];
        // Runs a little past the point where the tone is 60 dB down, so that the end of the clip
        // cuts off almost nothing.
        var length = Math.Max(note.Hold, decay * 1.1) + 0.01;
        var signal = Signal.OfSeconds(rate, length);
        var osc = new Oscillator(Oscillator.Shape.Sine, rate);
        var noise = new Noise(note.Rng);
        var tone = new Biquad(Biquad.Kind.LowPass, rate, p["noiseTone"], 0.8);
        var drop = p["drop"];
        var dropTime = p["dropTime"];
        var noiseLevel = p["noise"];
        var noiseDecay = p["noiseDecay"];
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            // The excess pitch shrinks to 37% in each dropTime: 90 Hz with drop 1.8 starts at 162
            // Hz and is near 116 Hz after 0.035 s.
            var freq = f * (1 + (drop - 1) * Math.Exp(-t / dropTime));
            // Math.Exp(-6.9) is about 0.001, which is the 60 dB fall at t = decay.
            var body = Math.Exp(-6.9 * t / decay) * osc.Next(freq);
            var skin = noiseLevel * Math.Exp(-t / noiseDecay) * tone.Process(noise.Next());
            // A 0.8 ms rise from zero, as the noise would otherwise start at full level with a
            // click.
            var attack = Math.Min(1, t / 0.0008);
            signal.Samples[i] = (float)(attack * (body + skin));
        }
        return signal.Scale(note.Velocity * 0.7f);
    }
}
