namespace Tavessa.Content.Audio;

/// <summary>
/// Attack, decay, sustain, release. The note holds for its duration (attack and decay inside it), then
/// releases; a linear attack and exponential-looking decay and release.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Percussive = new(0.002, 0.3, 0, 0.05);

    /// <summary>Total length of a note held for <paramref name="hold"/> seconds, release included.</summary>
    public double Length(double hold) => Math.Max(hold, Attack) + Release;

    /// <summary>The level at time <paramref name="t"/> of a note held for <paramref name="hold"/> seconds.</summary>
    public double Level(double t, double hold)
    {
        if (t < 0) return 0;
        var held = Math.Max(hold, Attack);
        if (t < held) return HeldLevel(t);
        var r = t - held;
        if (Release <= 0 || r >= Release) return 0;
        var fromLevel = HeldLevel(held);
        // A curve that falls fast and reaches exactly zero at the end of the release.
        var x = r / Release;
        return fromLevel * (1 - x) * (1 - x);
    }

    private double HeldLevel(double t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        var d = t - Attack;
        if (Decay <= 0) return Sustain;
        // Exponential approach to the sustain level, about -60 dB of the difference at the decay time.
        return Sustain + (1 - Sustain) * Math.Exp(-6.9 * d / Decay);
    }

    public void Apply(Signal signal, double hold)
    {
        var rate = signal.SampleRate;
        for (var i = 0; i < signal.Length; i++) signal.Samples[i] *= (float)Level((double)i / rate, hold);
    }
}
