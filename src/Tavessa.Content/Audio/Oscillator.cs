/*
 * Produces one waveform sample per call from a phase counted in cycles. Next reads the current
 * phase, then advances it by frequency over sample rate, so a change of frequency bends the pitch
 * without a jump in the wave.
 */
namespace Tavessa.Content.Audio;

/// <summary>Phase-accumulating oscillators whose frequency may change every sample (vibrato, sweeps).</summary>
public sealed class Oscillator
{
    public enum Shape { Sine, Triangle, Saw, Square }

    private readonly Shape _shape;
    private readonly int _rate;
    private double _phase;

    public Oscillator(Shape shape, int sampleRate, double phase = 0)
    {
        _shape = shape;
        _rate = sampleRate;
        _phase = phase;
    }

    public float Next(double frequency)
    {
        var p = _phase;
        var step = frequency / _rate;
        _phase += step;
        // Keeps the phase in 0..1, also when a negative frequency steps it backwards.
        _phase -= Math.Floor(_phase);
        return _shape switch
        {
            Shape.Sine => (float)Math.Sin(2 * Math.PI * p),
            Shape.Triangle => (float)(1 - 4 * Math.Abs(p - 0.5)),
            // The saw and square carry a small polynomial correction at the jump, so high notes do not alias harshly.
            Shape.Saw => (float)(2 * p - 1 - PolyBlep(p, step)),
            _ => (float)((p < 0.5 ? 1 : -1) + PolyBlep(p, step) - PolyBlep((p + 0.5) % 1, step)),
        };
    }

    /// <summary>
    /// Returns zero except within one step of the wrap at t = 0 or 1. For a saw at p = 0 it gives
    /// -1, which lifts the sample from -1 to 0, the middle of the jump. The square calls it again
    /// half a cycle on for its falling edge.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>
    /// Matching is exact and case-sensitive; an unknown name throws FormatException.
    /// </summary>
    public static Shape Parse(string name) => name switch
    {
        "sine" => Shape.Sine,
        "triangle" => Shape.Triangle,
        "saw" => Shape.Saw,
        "square" => Shape.Square,
        _ => throw new FormatException($"unknown waveform '{name}' (sine, triangle, saw, square)"),
    };
}
