/*
 * Builds a train of decaying noise snaps at random times, then colours and shapes it. Play first
 * adds all the snaps into a raw buffer, where they may overlap, and afterwards passes that buffer
 * once, in order, through a band-pass filter and the note's envelope. Timing, size and noise all
 * draw from the note's one random stream, so the order of the draws affects the result.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// Random sharp snaps of many sizes (burning wood, sparks, a firework's crackle, gravel under a foot).
/// The event's pitch is the tone of the snaps.
/// </summary>
public sealed class Crackle : IInstrument
{
    public string Name => "crackle";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 3000, 100, 15000, "tone of the snaps in Hz when the event gives none"),
        ParamSpec.Number("density", 30, 0.5, 5000, "snaps per second"),
        ParamSpec.Number("snap", 0.004, 0.0002, 0.1, "seconds one snap rings"),
        ParamSpec.Number("spread", 0.7, 0, 1, "how much snaps differ in size"),
        ParamSpec.Number("attack", 0.01, 0.0005, 5, "seconds to rise"),
        ParamSpec.Number("release", 0.1, 0.001, 10, "seconds to fade after the note"),
        ParamSpec.Number("thin", 0, 0, 1, "how much the snaps thin out towards the end"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var envelope = note.SteadyEnvelope();
        var signal = note.SignalFor(envelope);
        var rng = note.Rng;
        var tone = new Biquad(Biquad.Kind.BandPass, rate, note.FrequencyOr("frequency"), 1.2);
        var density = p["density"];
        var snap = p["snap"];
        var spread = p["spread"];
        var thin = p["thin"];
        var total = signal.Seconds;
        // Five time constants, by which a snap has fallen to about 0.7%; the added 1 keeps at
        // least one sample for very short snaps.
        var snapLength = (int)(snap * 5 * rate) + 1;
        var raw = new float[signal.Length];
        var t = rng.Range(0, 1 / density);
        while (t < total)
        {
            var start = (int)(t * rate);
            // Higher powers make small snaps common and big ones rare: at spread 0.7 the power is
            // 3.1, so a draw of 0.5 gives about 0.12.
            var size = (float)(Math.Pow(rng.NextDouble(), 1 + 3 * spread));
            // The chance of dropping a snap grows with time: at thin = 1, half are dropped midway.
            // Dropped snaps still advance the clock below.
            if (rng.NextDouble() > thin * t / total)
                for (var k = 0; k < snapLength && start + k < raw.Length; k++)
                    raw[start + k] += size * rng.NextSigned() * (float)Math.Exp(-(double)k / rate / snap);
            // Poisson timing: exponential gaps between snaps.
            t += -Math.Log(1 - rng.NextDouble()) / density;
        }
        for (var i = 0; i < signal.Length; i++)
            signal.Samples[i] = (float)envelope.Level((double)i / rate, note.Hold) * (tone.Process(raw[i]) * 2.5f + raw[i] * 0.3f);
        return signal.Scale(note.Velocity * 0.8f);
    }
}
