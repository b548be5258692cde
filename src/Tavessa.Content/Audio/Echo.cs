/*
 * Mixes delayed, fed-back copies into a new clip of the same length, so repeats that would fall
 * past the end are cut off.
 */
namespace Tavessa.Content.Audio;

/// <summary>Repeats that fade and darken: a valley, a well, a long corridor.</summary>
public sealed class Echo : IEffect
{
    private readonly double _delay, _feedback, _mix, _tone;

    public Echo(double delay, double feedback, double mix, double tone)
    {
        _delay = delay;
        _feedback = feedback;
        _mix = mix;
        _tone = tone;
    }

    public Signal Apply(Signal signal)
    {
        var rate = signal.SampleRate;
        var line = new float[Math.Max(1, (int)(_delay * rate))];
        var index = 0;
        var darken = OnePole.ForCutoff(_tone, rate);
        var output = new Signal(rate, signal.Length);
        for (var n = 0; n < signal.Length; n++)
        {
            // Reading the slot before overwriting it gives a delay of exactly line.Length samples.
            // The filter sits in the feedback path, so the first repeat is undarkened at level
            // mix, and the second is filtered once at about mix times feedback.
            var delayed = line[index];
            line[index] = signal.Samples[n] + darken.Process(delayed) * (float)_feedback;
            index = (index + 1) % line.Length;
            output.Samples[n] = signal.Samples[n] + delayed * (float)_mix;
        }
        return output;
    }
}
