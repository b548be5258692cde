/*
 * Shapes a stream of coloured noise through an optional filter, an optional flicker and an
 * envelope. Play sets up the noise source and filter once, then for each sample moves the filter
 * along its sweep, filters the noise, applies the flicker and multiplies by the envelope and the
 * extra decay. Filter, flicker level and countdown carry over from sample to sample, so samples
 * must be made in order.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// Filtered noise shaped by an envelope, with an optional sweep of the filter: the raw stuff of clicks, swishes,
/// rustles, scrapes, splashes and steps. A pitched event sets the filter's frequency.
/// </summary>
public sealed class NoiseBurst : IInstrument
{
    public string Name => "noise";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 2000, 20, 20000, "filter frequency in Hz when the event gives none"),
        ParamSpec.Choice("filter", "filter type", "bandpass", "lowpass", "highpass", "none"),
        ParamSpec.Choice("color", "noise colour", "white", "pink", "brown"),
        ParamSpec.Number("q", 1, 0.1, 50, "filter sharpness"),
        ParamSpec.Number("sweep", 1, 0.05, 20, "filter frequency at the end of the note, as a factor"),
        ParamSpec.Number("attack", 0.002, 0.0002, 5, "seconds to rise"),
        ParamSpec.Number("decay", 0, 0, 10, "seconds to fall by 60 dB while held (0 = steady)"),
        ParamSpec.Number("release", 0.05, 0.001, 10, "seconds to fade after the note"),
        ParamSpec.Number("grain", 0, 0, 1, "how much the loudness flickers (paper, gravel, cloth)"),
        ParamSpec.Number("grainRate", 60, 1, 2000, "flickers per second"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var rate = note.SampleRate;
        var f = note.FrequencyOr("frequency");
        var envelope = note.SteadyEnvelope();
        var signal = note.SignalFor(envelope);
        var noise = new Noise(note.Rng, Noise.Parse(p.Word("color")));
        var filterName = p.Word("filter");
        var q = p["q"];
        // Any other word, such as "none", gives null, and the loop then skips both the sweep and
        // the filtering.
        var filter = filterName switch
        {
            "lowpass" => new Biquad(Biquad.Kind.LowPass, rate, f, q),
            "highpass" => new Biquad(Biquad.Kind.HighPass, rate, f, q),
            "bandpass" => new Biquad(Biquad.Kind.BandPass, rate, f, q),
            _ => null,
        };
        var sweep = p["sweep"];
        var decay = p["decay"];
        var grain = p["grain"];
        var grainRate = p["grainRate"];
        // The flicker draws from a fork, apart from the stream handed to the noise.
        var grainRng = note.Rng.Fork(7);
        var hold = Math.Max(note.Hold, 1e-3);
        double grainLevel = 1, grainTarget = 1;
        var grainCounter = 0;
        // Average samples between flickers, 735 at 44100 Hz and 60 per second, and at least 1 when
        // the rate is very high.
        var grainPeriod = Math.Max(1, (int)(rate / grainRate));
        // Band-pass noise is quieter than broadband noise; make up for the narrow band.
        var makeUp = filterName == "bandpass" ? (float)Math.Sqrt(Math.Max(q, 0.5)) * 1.4f : 1f;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / rate;
            // New filter settings every 16 samples are fine enough for a smooth sweep and save
            // work. With sweep 4, 2000 Hz passes 4000 Hz halfway through the hold, ends at 8000 Hz
            // and stays there during the release.
            if (filter != null && sweep != 1 && (i & 15) == 0)
                filter.Set(f * Math.Pow(sweep, Math.Min(1, t / hold)), q);
            var x = noise.Next();
            if (filter != null) x = filter.Process(x) * makeUp;
            if (grain > 0)
            {
                // The counter starts at 0, so the first sample already picks a target. Later gaps
                // vary from 0.3 to 1.7 of the period, to avoid a regular pulse.
                if (grainCounter-- <= 0)
                {
                    grainCounter = (int)(grainPeriod * grainRng.Range(0.3, 1.7));
                    // The square root favours deeper dips: a draw of 0.25 becomes 0.5, which at
                    // grain 0.4 gives a target of 0.8. Targets stay between 1 - grain and 1.
                    grainTarget = 1 - grain * Math.Pow(grainRng.NextDouble(), 0.5);
                }
                // Closes 5% of the gap per sample, so a new target does not make a jump in
                // loudness that clicks.
                grainLevel += (grainTarget - grainLevel) * 0.05;
                x *= (float)grainLevel;
            }
            var level = envelope.Level(t, note.Hold);
            // This fall is counted from the onset and goes on through the release, on top of the
            // envelope's own fade.
            if (decay > 0) level *= Math.Exp(-6.9 * t / decay);
            signal.Samples[i] = (float)level * x;
        }
        return signal.Scale(note.Velocity * 0.5f);
    }
}
