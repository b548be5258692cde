namespace Tavessa.Content.Audio;

/// <summary>
/// A plucked string by the Karplus-Strong method: a burst of noise circulates in a delay line one period
/// long, losing a little energy and treble on each pass. The delay is read with a fractional position, so
/// high notes stay in tune and the pitch can glide (bend) or waver (vibrato).
/// </summary>
public static class KarplusStrong
{
    /// <param name="frequency">the string's pitch in Hz</param>
    /// <param name="seconds">how many seconds to render</param>
    /// <param name="decay">seconds for the tone to fall by 60 dB</param>
    /// <param name="brightness">0..1: treble of the pluck</param>
    /// <param name="damping">0..1: treble lost on each pass (how soon the tone turns mellow)</param>
    /// <param name="pickPosition">0..0.5: where along the string it is plucked (0 = no comb)</param>
    /// <param name="pitchAt">pitch factor at a time in seconds (1 = in tune); null for none</param>
    public static float[] Pluck(int sampleRate, double frequency, double seconds, Rng rng,
        double decay = 2, double brightness = 0.6, double damping = 0.5, double pickPosition = 0.13,
        Func<double, double>? pitchAt = null)
    {
        var count = (int)Math.Ceiling(seconds * sampleRate);
        var output = new float[count];
        if (frequency <= 0 || count == 0) return output;

        var period = sampleRate / frequency;
        // The lowest pitch a bend can reach sets the line's length.
        var line = new float[(int)Math.Ceiling(period * 2.2) + 4];
        var size = line.Length;

        // Excitation: one period of noise, low-passed by the brightness and combed by the pick position.
        var excitation = new float[(int)Math.Ceiling(period)];
        var smooth = new OnePole((float)(1 - Math.Clamp(brightness, 0.02, 1)));
        for (var i = 0; i < excitation.Length; i++) excitation[i] = smooth.Process(rng.NextSigned());
        var pick = (int)Math.Round(pickPosition * excitation.Length);
        if (pick > 0)
            for (var i = excitation.Length - 1; i >= pick; i--) excitation[i] -= excitation[i - pick];
        RemoveMean(excitation);
        var peak = excitation.Max(Math.Abs);
        if (peak > 0) for (var i = 0; i < excitation.Length; i++) excitation[i] /= peak;

        // Loop gain per pass for a T60 of 'decay' seconds.
        var loss = Math.Pow(10, -3 / (Math.Max(frequency, 1) * Math.Max(decay, 0.01)));
        var s = Math.Clamp(damping, 0, 1) * 0.5;
        var write = 0;
        double previous = 0;
        for (var n = 0; n < count; n++)
        {
            var factor = pitchAt?.Invoke((double)n / sampleRate) ?? 1;
            var delay = Math.Clamp(sampleRate / (frequency * factor) - s, 2, line.Length - 3);
            var current = Read(line, write, delay, size);
            // Two-point averaging filter: the string's treble loss.
            var filtered = (1 - s) * current + s * previous;
            previous = current;
            var value = loss * filtered + (n < excitation.Length ? excitation[n] : 0);
            line[write] = (float)value;
            write = (write + 1) % size;
            output[n] = (float)value;
        }
        return output;
    }

    private static double Read(float[] line, int write, double delay, int size)
    {
        var position = write - delay;
        while (position < 0) position += size;
        var i0 = (int)position;
        var frac = position - i0;
        var a = line[i0 % size];
        var b = line[(i0 + 1) % size];
        return a + (b - a) * frac;
    }

    private static void RemoveMean(float[] samples)
    {
        if (samples.Length == 0) return;
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++) samples[i] -= mean;
    }
}
