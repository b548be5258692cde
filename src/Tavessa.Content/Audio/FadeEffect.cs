namespace Tavessa.Content.Audio;

/// <summary>Fades in at the start and out at the end (equal-power curves), so a clip never starts or stops with a click.</summary>
public sealed class FadeEffect : IEffect
{
    private readonly double _in, _out;

    public FadeEffect(double fadeIn, double fadeOut)
    {
        _in = fadeIn;
        _out = fadeOut;
    }

    public Signal Apply(Signal signal)
    {
        var s = signal.Samples;
        var n = Math.Min(s.Length, (int)(_in * signal.SampleRate));
        for (var i = 0; i < n; i++) s[i] *= (float)Math.Sin(0.5 * Math.PI * i / n);
        var m = Math.Min(s.Length, (int)(_out * signal.SampleRate));
        for (var i = 0; i < m; i++) s[s.Length - 1 - i] *= (float)Math.Sin(0.5 * Math.PI * i / m);
        return signal;
    }
}
