namespace Tavessa.Content.Audio;

/// <summary>A regular rise and fall of loudness (a ghost's waver, a shaking hand).</summary>
public sealed class TremoloEffect : IEffect
{
    private readonly double _rate, _depth;

    public TremoloEffect(double rate, double depth)
    {
        _rate = rate;
        _depth = depth;
    }

    public Signal Apply(Signal signal)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / signal.SampleRate;
            signal.Samples[i] *= (float)(1 - _depth * 0.5 * (1 - Math.Cos(2 * Math.PI * _rate * t)));
        }
        return signal;
    }
}
