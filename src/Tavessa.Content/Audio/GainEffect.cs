namespace Tavessa.Content.Audio;

/// <summary>Louder or softer by a number of decibels.</summary>
public sealed class GainEffect : IEffect
{
    private readonly float _factor;

    public GainEffect(double decibels) { _factor = (float)Math.Pow(10, decibels / 20); }

    public Signal Apply(Signal signal) => signal.Scale(_factor);
}
