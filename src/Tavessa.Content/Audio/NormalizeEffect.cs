namespace Tavessa.Content.Audio;

/// <summary>Scales the clip so its loudest sample reaches the given peak; a silent clip stays silent.</summary>
public sealed class NormalizeEffect : IEffect
{
    private readonly double _peak;

    public NormalizeEffect(double peak) { _peak = peak; }

    public Signal Apply(Signal signal)
    {
        var peak = signal.Peak();
        if (peak <= 1e-9) return signal;
        return signal.Scale((float)(_peak / peak));
    }
}
