namespace Tavessa.Content.Audio;

/// <summary>
/// Struck objects as a sum of decaying sine modes (bells, chimes, wood, stone): each mode has a frequency
/// ratio, a level and a decay time.
/// </summary>
public static class Modal
{
    public readonly record struct Mode(double Ratio, double Level, double Decay);

    public static Signal Strike(int sampleRate, double frequency, double seconds, IReadOnlyList<Mode> modes, Rng rng,
        double clickLevel = 0, double clickDecay = 0.002)
    {
        var signal = Signal.OfSeconds(sampleRate, seconds);
        foreach (var mode in modes)
        {
            var f = frequency * mode.Ratio;
            if (f >= sampleRate * 0.48) continue;
            var osc = new Oscillator(Oscillator.Shape.Sine, sampleRate, rng.NextDouble());
            var fall = 1 / Math.Max(mode.Decay, 0.0005);
            for (var i = 0; i < signal.Length; i++)
            {
                var t = (double)i / sampleRate;
                signal.Samples[i] += (float)(mode.Level * Math.Exp(-6.9 * t * fall)) * osc.Next(f);
            }
        }
        if (clickLevel > 0)
        {
            var noise = new Noise(rng);
            var n = (int)(clickDecay * 6 * sampleRate);
            for (var i = 0; i < Math.Min(n, signal.Length); i++)
                signal.Samples[i] += (float)(clickLevel * Math.Exp(-(double)i / sampleRate / clickDecay)) * noise.Next();
        }
        // Every strike starts from silence within a millisecond: no click from a mode's starting phase.
        var ramp = Math.Max(1, sampleRate / 1000);
        for (var i = 0; i < Math.Min(ramp, signal.Length); i++) signal.Samples[i] *= (float)i / ramp;
        return signal;
    }
}
