/*
 * Set turns frequency, q and gain into normalised coefficients, and Process applies them to one
 * sample at a time, using the last two inputs and outputs kept in fields. An instance therefore
 * belongs to one continuous stream, fed in order. Set leaves that history alone, so a sweep
 * carries on without restarting the filter.
 */
namespace Tavessa.Content.Audio;

/// <summary>A second-order filter (the usual cookbook forms); its coefficients can be changed while it runs, for sweeps.</summary>
public sealed class Biquad
{
    public enum Kind { LowPass, HighPass, BandPass, Peak }

    private readonly Kind _kind;
    private readonly int _rate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(Kind kind, int sampleRate, double frequency, double q = 0.707, double gainDb = 0)
    {
        _kind = kind;
        _rate = sampleRate;
        Set(frequency, q, gainDb);
    }

    public void Set(double frequency, double q = 0.707, double gainDb = 0)
    {
        // Keeps the frequency below half the sample rate, where the formulas stop making sense; at
        // 44100 Hz the ceiling is 19845 Hz.
        var f = Math.Clamp(frequency, 10, _rate * 0.45);
        var w = 2 * Math.PI * f / _rate;
        var cos = Math.Cos(w);
        // The floor on q prevents a division by zero.
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double b0, b1, b2, a0, a1, a2;
        switch (_kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Kind.BandPass:
                // Peak gain 1 at the centre, whatever q.
                b0 = alpha; b1 = 0; b2 = -alpha; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            default:
                // Divided by 40, not 20, because a acts in both numerator and denominator and the
                // centre gain is a squared: 6 dB gives a = 1.41 and a gain of about 2.
                var a = Math.Pow(10, gainDb / 40);
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a; a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                break;
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slots are filled first; otherwise the newest value would land in both.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return (float)y;
    }

    /// <summary>
    /// Overwrites the samples in place and continues from the current history.
    /// </summary>
    public void Process(Signal signal)
    {
        var s = signal.Samples;
        for (var i = 0; i < s.Length; i++) s[i] = Process(s[i]);
    }
}
