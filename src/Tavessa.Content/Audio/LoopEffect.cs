namespace Tavessa.Content.Audio;

/// <summary>
/// Makes a clip loop without a seam. The clip is rendered longer than the loop; what lies past the loop's end
/// is brought round to its start, so the end runs straight on into the start:
/// "fold" adds it (ringing notes and reverb carry over, right for music), "crossfade" blends it in over the
/// crossfade time with equal power (right for noise such as rain).
/// </summary>
public sealed class LoopEffect : IEffect
{
    public enum Mode { Fold, Crossfade }

    private readonly double _length, _crossfade;
    private readonly Mode _mode;

    public LoopEffect(double length, Mode mode, double crossfade)
    {
        _length = length;
        _mode = mode;
        _crossfade = crossfade;
    }

    public Signal Apply(Signal signal)
    {
        var length = signal.IndexOf(_length);
        var input = signal.Samples;
        var output = new Signal(signal.SampleRate, length);
        Array.Copy(input, output.Samples, Math.Min(length, input.Length));
        var extra = Math.Max(0, input.Length - length);
        if (_mode == Mode.Fold)
        {
            for (var i = 0; i < extra; i++) output.Samples[i % length] += input[length + i];
            return output;
        }

        var fade = Math.Min(Math.Min(signal.IndexOf(_crossfade), extra), length);
        for (var i = 0; i < fade; i++)
        {
            var x = (double)i / fade;
            // At i = 0 the start is exactly the sample that followed the loop's last one.
            output.Samples[i] = (float)(input[i] * Math.Sin(0.5 * Math.PI * x) + input[length + i] * Math.Cos(0.5 * Math.PI * x));
        }
        return output;
    }

    /// <summary>The render must run this far past the loop's end for the crossfade to have material.</summary>
    public double ExtraSeconds => _mode == Mode.Crossfade ? _crossfade : 0;

    public double LoopSeconds => _length;
}
