/*
 * Checks the sound building blocks by measuring what they render: plucked strings, envelopes,
 * seeded noise and seamless loops. The expected values are physical ones such as pitch, loudness
 * and step size, so the tests do not depend on exact sample values. Rms, MaxStep and EstimatePitch
 * do the measuring and take plain sample arrays; Rms and EstimatePitch turn their windows from
 * seconds into sample indexes.
 */
using Tavessa.Content.Audio;

namespace Tavessa.Content.Tests.Audio;

public class SynthesiserTests
{
    private const int Rate = 22050;

    [Theory]
    [InlineData(110.0)]
    [InlineData(440.0)]
    [InlineData(1174.66)] // D6: a period of under 19 samples, where a whole-sample delay is far out of tune
    public void A_plucked_string_sounds_its_pitch_and_dies_away(double frequency)
    {
        var samples = KarplusStrong.Pluck(Rate, frequency, 2.0, new Rng(5), decay: 1.0);

        var early = Rms(samples, 0.05, 0.15);
        var late = Rms(samples, 1.0, 1.1);
        // A 60 dB fall per second: a tenth of a second after one second is far below the start.
        Assert.True(late < early / 100, $"early {early}, late {late}");
        // The pitch may be 1.5% off either way, so 440 Hz passes between 433.4 and 446.6.
        Assert.InRange(EstimatePitch(samples, 0.05, 0.3), frequency * 0.985, frequency * 1.015);
    }

    [Fact]
    public void A_bend_slides_into_the_pitch()
    {
        // Two semitones down is a factor of 2^(-2/12), about 0.891, so the string starts near 196
        // Hz and jumps to 220 at 0.25 s. Both windows below keep clear of that moment, since a
        // window across it would mix two pitches.
        var samples = KarplusStrong.Pluck(Rate, 220, 1.0, new Rng(3), decay: 3, pitchAt: t => t < 0.25 ? Math.Pow(2, -2 / 12.0) : 1);

        Assert.InRange(EstimatePitch(samples, 0.02, 0.2), 192, 200); // two semitones below
        Assert.InRange(EstimatePitch(samples, 0.5, 0.8), 217, 223);
    }

    [Fact]
    public void The_envelope_rises_holds_and_releases_to_silence()
    {
        // The assertions trace a note held for 1 s: half way up the 0.1 s rise gives 0.5, its end
        // gives 1, the level then settles at 0.5, and a 0.3 s release ends at 1.3 s, which is also
        // the length.
        var envelope = new Envelope(0.1, 0.2, 0.5, 0.3);

        Assert.Equal(0.5, envelope.Level(0.05, 1), 3);
        Assert.Equal(1, envelope.Level(0.1, 1), 3);
        Assert.Equal(0.5, envelope.Level(0.9, 1), 2);
        Assert.Equal(0, envelope.Level(1.3, 1), 6);
        Assert.True(envelope.Level(1.15, 1) < 0.5);
        Assert.Equal(1.3, envelope.Length(1), 6);
    }

    [Fact]
    public void The_same_seed_gives_the_same_noise_and_another_seed_other_noise()
    {
        var first = new Rng(42);
        var second = new Rng(42);
        var other = new Rng(43);
        // ToArray draws the numbers once; a lazy sequence would draw new ones from the generator
        // each time an assertion walked it.
        var x = Enumerable.Range(0, 64).Select(_ => first.NextSigned()).ToArray();
        var y = Enumerable.Range(0, 64).Select(_ => second.NextSigned()).ToArray();
        var z = Enumerable.Range(0, 64).Select(_ => other.NextSigned()).ToArray();

        Assert.Equal(x, y);
        Assert.NotEqual(x, z);
        Assert.All(x, v => Assert.InRange(v, -1f, 1f));
    }

    [Theory]
    [InlineData(LoopEffect.Mode.Fold)]
    [InlineData(LoopEffect.Mode.Crossfade)]
    public void A_loop_runs_from_its_end_into_its_start_without_a_jump(LoopEffect.Mode mode)
    {
        // A tone whose period does not divide the loop: cut plainly, its end would jump.
        var render = new Signal(Rate, (int)(Rate * 3.0));
        // Two seconds at 437.3 Hz hold 874.6 periods, so the loop's end falls at another phase
        // than its start.
        var osc = new Oscillator(Oscillator.Shape.Sine, Rate);
        for (var i = 0; i < render.Length; i++) render.Samples[i] = 0.8f * osc.Next(437.3);
        if (mode == LoopEffect.Mode.Fold)
            // Music ends ringing out past the loop and starts from silence.
            new FadeEffect(0.5, 0.9).Apply(render);
        // The jump a bare cut at two seconds would leave, taken before the loop effect gets the
        // signal.
        var plainJump = Math.Abs(render.Samples[(int)(Rate * 2.0) - 1] - render.Samples[0]);

        var loop = new LoopEffect(2.0, mode, 0.5).Apply(render);

        Assert.Equal((int)(Rate * 2.0), loop.Length);
        var seam = Math.Abs(loop.Samples[^1] - loop.Samples[0]);
        var largestStep = MaxStep(loop.Samples);
        // The step from the last sample back to the first may be at most 5% larger than the
        // largest step inside the loop, so the seam does not stand out from the tone's own
        // movement.
        Assert.True(seam <= largestStep * 1.05, $"seam {seam}, largest step inside {largestStep}");
        if (mode == LoopEffect.Mode.Crossfade) Assert.True(plainJump > 3 * seam, $"plain {plainJump}, seam {seam}");
    }

    private static float MaxStep(float[] s)
    {
        // Stays 0 for an array of fewer than two samples.
        var max = 0f;
        for (var i = 1; i < s.Length; i++) max = Math.Max(max, Math.Abs(s[i] - s[i - 1]));
        return max;
    }

    private static double Rms(float[] s, double from, double to)
    {
        var a = (int)(from * Rate);
        var b = (int)(to * Rate);
        // The window must hold at least one sample, because Average throws on an empty sequence.
        return Math.Sqrt(s[a..b].Select(v => (double)v * v).Average());
    }

    /// <summary>The strongest autocorrelation lag in the window, refined by a parabola through its neighbours.</summary>
    internal static double EstimatePitch(float[] s, double from, double to, int rate = Rate)
    {
        var a = (int)(from * rate);
        var b = (int)(to * rate);
        // The lags searched cover pitches from 2000 down to 50 Hz: 11 to 441 samples at 22050. The
        // array has room for one lag more, so that every candidate has a right-hand neighbour.
        var minLag = rate / 2000;
        var maxLag = rate / 50;
        var scores = new double[maxLag + 2];
        for (var lag = minLag; lag <= maxLag + 1; lag++)
        {
            double sum = 0, energy = 0;
            for (var i = a; i < b - lag; i++)
            {
                sum += s[i] * s[i + lag];
                energy += s[i] * s[i] + s[i + lag] * s[i + lag];
            }
            // Dividing by the energy keeps the score between -1 and 1, so long lags, which sum
            // fewer products, compare fairly with short ones. Silence scores 0.
            scores[lag] = energy > 0 ? 2 * sum / energy : 0;
        }
        // The first lag that comes close to the best: the period, not a multiple of it.
        var best = scores.Skip(minLag).Max();
        // Candidates stop one short of each end because both neighbours are read. First throws if
        // no lag is a local peak within 90% of the best score.
        var pick = Enumerable.Range(minLag + 1, maxLag - minLag - 1)
            .First(l => scores[l] >= 0.9 * best && scores[l] >= scores[l - 1] && scores[l] >= scores[l + 1]);
        var (y0, y1, y2) = (scores[pick - 1], scores[pick], scores[pick + 1]);
        // Offset of the parabola's top from the picked lag: scores 0.8, 1.0, 0.9 give 0.5 * -0.1 /
        // -0.3, about +0.17 samples. Three equal scores divide zero by zero, and the check below
        // then uses no offset.
        var shift = 0.5 * (y0 - y2) / (y0 - 2 * y1 + y2);
        return rate / (pick + (double.IsFinite(shift) ? shift : 0));
    }
}
