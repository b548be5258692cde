/*
 * Shapes one noise source with a moving band-pass for the howl and a fixed low-pass for the rumble
 * beneath it. A single slowly drifting gust value between 0 and 1 drives both the howl's pitch and
 * the overall loudness, so stronger wind is also higher.
 */
namespace Tavessa.Content.Audio;

/// <summary>Wind: noise through a resonance whose pitch and loudness drift with the gusts.</summary>
public sealed class WindGenerator : IGenerator
{
    public string Name => "wind";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("level", 0.6, 0, 2, "loudness"),
        ParamSpec.Number("pitch", 450, 40, 5000, "middle pitch of the howl in Hz"),
        ParamSpec.Number("range", 0.6, 0, 3, "how far the pitch moves with the gusts, in octaves"),
        ParamSpec.Number("q", 2.5, 0.3, 30, "how whistling the howl is"),
        ParamSpec.Number("gustRate", 0.3, 0.01, 5, "gusts per second"),
    };

    public Signal Render(double seconds, int sampleRate, Rng rng, Parameters p)
    {
        var signal = Signal.OfSeconds(sampleRate, seconds);
        var noise = new Noise(rng.Fork(1), Noise.Color.Pink);
        var filter = new Biquad(Biquad.Kind.BandPass, sampleRate, p["pitch"], p["q"]);
        var body = new Biquad(Biquad.Kind.LowPass, sampleRate, 700, 0.7);
        var gusts = rng.Fork(2);
        double gust = 0, target = 0;
        var counter = 0;
        var pitch = p["pitch"];
        var range = p["range"];
        var q = p["q"];
        var level = p.F("level");
        var gustRate = p["gustRate"];
        for (var i = 0; i < signal.Length; i++)
        {
            if (counter-- <= 0)
            {
                // Gaps vary from half to one and a half times the average, so the gusts have no
                // steady beat.
                counter = (int)(sampleRate / gustRate * gusts.Range(0.5, 1.5));
                target = gusts.NextDouble();
            }
            // The time constant is a third of the average gap, so gust covers about 95% of the way
            // to its target in that time.
            gust += (target - gust) * (gustRate * 3 / sampleRate);
            // Retuning every 32 samples saves work while the pitch moves slowly. With pitch 450
            // and range 0.6 the howl runs from about 366 Hz at gust 0 to 554 Hz at gust 1.
            if ((i & 31) == 0) filter.Set(pitch * Math.Pow(2, range * (gust - 0.5)), q);
            var x = noise.Next() * 3;
            signal.Samples[i] = level * (float)(0.35 + 0.65 * gust) * (filter.Process(x) * 1.5f + 0.25f * body.Process(x));
        }
        return signal;
    }
}
