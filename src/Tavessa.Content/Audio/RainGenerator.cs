/*
 * Builds rain by adding three independent layers into one sample buffer: filtered hiss, near drops
 * and puddle bubbles. Render gives each layer its own forked generator, and each layer adds to
 * what is there, never overwriting it. The two drop layers place their events at random times
 * until the clip is full, cutting off whatever would ring past its end.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// Steady rain: a hiss of pink noise for the far rain, thousands of tiny drop ticks near by, and now and then
/// a heavier drop into a puddle (a falling bubble tone) or onto a roof.
/// </summary>
public sealed class RainGenerator : IGenerator
{
    public string Name => "rain";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("hiss", 0.5, 0, 2, "level of the distant rain"),
        ParamSpec.Number("hissTone", 5000, 300, 12000, "low-pass cut-off of the distant rain in Hz"),
        ParamSpec.Number("drops", 900, 0, 20000, "near drops per second"),
        ParamSpec.Number("dropLevel", 0.35, 0, 2, "level of the near drops"),
        ParamSpec.Number("puddles", 3, 0, 100, "drops into puddles per second"),
        ParamSpec.Number("puddleLevel", 0.25, 0, 2, "level of the puddle drops"),
        ParamSpec.Number("gusts", 0.2, 0, 1, "how much the rain swells and eases"),
    };

    public Signal Render(double seconds, int sampleRate, Rng rng, Parameters p)
    {
        var signal = Signal.OfSeconds(sampleRate, seconds);
        var s = signal.Samples;
        // Every fork draws from rng, even for a layer that then returns at once. Switching off the
        // drops therefore leaves the puddles unchanged, but reordering these calls changes the
        // sound for a given seed.
        Hiss(s, sampleRate, rng.Fork(1), p);
        Drops(s, sampleRate, rng.Fork(2), p["drops"], p.F("dropLevel"));
        Puddles(s, sampleRate, rng.Fork(3), p["puddles"], p.F("puddleLevel"));
        return signal;
    }

    private static void Hiss(float[] s, int rate, Rng rng, Parameters p)
    {
        var noise = new Noise(rng, Noise.Color.Pink);
        var low = new Biquad(Biquad.Kind.LowPass, rate, p["hissTone"], 0.6);
        var high = new Biquad(Biquad.Kind.HighPass, rate, 250, 0.6);
        var level = p.F("hiss");
        var gusts = p["gusts"];
        double swell = 0, target = 0;
        var counter = 0;
        for (var i = 0; i < s.Length; i++)
        {
            // The counter starts at 0, so a first target is chosen on the first sample, then a new
            // one every 1.5 to 4 seconds.
            if (counter-- <= 0)
            {
                counter = (int)(rate * rng.Range(1.5, 4));
                target = rng.NextSigned() * gusts;
            }
            // Moves towards the target with a time constant of half a second, so the level never
            // jumps. The swell stays within plus or minus gusts, and with gusts at most 1 the
            // factor 1 + swell cannot go negative.
            swell += (target - swell) * (2.0 / rate);
            s[i] += level * (float)(1 + swell) * high.Process(low.Process(noise.Next() * 2.2f));
        }
    }

    private static void Drops(float[] s, int rate, Rng rng, double perSecond, float level)
    {
        // A rate of zero must stop here, because the gap between drops is divided by it.
        if (perSecond <= 0 || level <= 0) return;
        var filter = new Biquad(Biquad.Kind.HighPass, rate, 1800, 0.7);
        // Drops overlap, so they are summed here first and the filter then passes over the whole
        // layer once, in time order.
        var raw = new float[s.Length];
        var t = 0.0;
        var total = (double)s.Length / rate;
        while (t < total)
        {
            var start = (int)(t * rate);
            // The power makes most drops faint and a few loud: a draw of 0.5 gives about 0.18.
            var size = (float)Math.Pow(rng.NextDouble(), 2.5);
            var ring = rng.Range(0.0006, 0.003);
            // Five time constants, after which the tick is below 1% of its start; a ring of 1 ms
            // at 48000 Hz takes about 240 samples.
            var length = (int)(ring * 5 * rate) + 1;
            for (var k = 0; k < length && start + k < raw.Length; k++)
                raw[start + k] += size * rng.NextSigned() * (float)Math.Exp(-(double)k / rate / ring);
            // Exponential gaps averaging 1 / perSecond make the drops fall independently, about
            // 1.1 ms apart at 900 per second. Using 1 minus the draw keeps the logarithm away from
            // zero.
            t += -Math.Log(1 - rng.NextDouble()) / perSecond;
        }
        for (var i = 0; i < s.Length; i++) s[i] += level * filter.Process(raw[i]);
    }

    private static void Puddles(float[] s, int rate, Rng rng, double perSecond, float level)
    {
        if (perSecond <= 0 || level <= 0) return;
        // A random first gap keeps clips from all opening with a bubble.
        var t = rng.Range(0, 1 / perSecond);
        var total = (double)s.Length / rate;
        while (t < total)
        {
            // A drop into water rings as a small bubble whose pitch rises as it shrinks.
            var f = rng.Range(900, 2600);
            var decay = rng.Range(0.012, 0.035);
            var size = level * (float)rng.Range(0.2, 1);
            var start = (int)(t * rate);
            var length = (int)(decay * 4 * rate);
            double phase = 0;
            for (var k = 0; k < length && start + k < s.Length; k++)
            {
                var time = (double)k / rate;
                // Phase is summed in cycles because the frequency changes: it climbs from f to 3.5
                // f over the bubble, so 1000 Hz ends near 3500 Hz.
                phase += f * (1 + 2.5 * time / (decay * 4)) / rate;
                // A 0.7 ms ramp from silence avoids a click at the start.
                var attack = Math.Min(1, time / 0.0007);
                s[start + k] += size * (float)(attack * Math.Exp(-time / decay) * Math.Sin(2 * Math.PI * phase));
            }
            t += -Math.Log(1 - rng.NextDouble()) / perSecond;
        }
    }
}
