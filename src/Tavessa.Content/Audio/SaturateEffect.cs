namespace Tavessa.Content.Audio;

/// <summary>Soft clipping: gives weight to hits and thumps, and keeps peaks round.</summary>
public sealed class SaturateEffect : IEffect
{
    private readonly double _drive;

    public SaturateEffect(double drive) { _drive = drive; }

    public Signal Apply(Signal signal)
    {
        var d = (float)_drive;
        var norm = MathF.Tanh(d);
        for (var i = 0; i < signal.Length; i++) signal.Samples[i] = MathF.Tanh(signal.Samples[i] * d) / norm;
        return signal;
    }
}
