/*
 * Runs the configured filter over the clip's own samples and hands back the same Signal, leaving
 * it untouched when the pass count is zero.
 */
namespace Tavessa.Content.Audio;

/// <summary>One biquad over the whole clip, optionally run twice for a steeper slope.</summary>
public sealed class FilterEffect : IEffect
{
    private readonly Biquad.Kind _kind;
    private readonly double _frequency, _q, _gainDb;
    private readonly int _passes;

    public FilterEffect(Biquad.Kind kind, double frequency, double q, double gainDb = 0, int passes = 1)
    {
        _kind = kind;
        _frequency = frequency;
        _q = q;
        _gainDb = gainDb;
        _passes = passes;
    }

    public Signal Apply(Signal signal)
    {
        // Each pass builds a new Biquad, so no filter state carries over from the end of one pass.
        for (var pass = 0; pass < _passes; pass++)
            new Biquad(_kind, signal.SampleRate, _frequency, _q, _gainDb).Process(signal);
        return signal;
    }
}
