namespace Tavessa.Content.Audio;

/// <summary>
/// A room: eight damped feedback combs in parallel and four all-passes in series (the classic Schroeder and
/// Moorer design), mixed with the dry sound.
/// </summary>
public sealed class Reverb : IEffect
{
    private static readonly int[] Combs = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] AllPasses = { 556, 441, 341, 225 };

    private readonly double _room, _damping, _mix, _size;

    /// <param name="room">0..1: how long the tail is</param>
    /// <param name="damping">0..1: how fast the tail loses treble</param>
    /// <param name="mix">0..1: the wet share</param>
    /// <param name="size">delay scale; above 1 a larger space</param>
    public Reverb(double room, double damping, double mix, double size = 1)
    {
        _room = room;
        _damping = damping;
        _mix = mix;
        _size = size;
    }

    public Signal Apply(Signal signal)
    {
        var rate = signal.SampleRate;
        var scale = rate / 44100.0 * _size;
        var feedback = 0.7 + 0.28 * _room;
        var combs = Combs.Select(d => new float[Math.Max(2, (int)(d * scale))]).ToArray();
        var combIndex = new int[combs.Length];
        var combStore = new float[combs.Length];
        var allPasses = AllPasses.Select(d => new float[Math.Max(2, (int)(d * scale))]).ToArray();
        var allIndex = new int[allPasses.Length];
        var damp = (float)(_damping * 0.4);
        var wet = (float)_mix;
        var dry = (float)(1 - _mix);
        var output = new Signal(rate, signal.Length);
        for (var n = 0; n < signal.Length; n++)
        {
            var x = signal.Samples[n] * 0.015f;
            float sum = 0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var y = line[combIndex[c]];
                combStore[c] = y * (1 - damp) + combStore[c] * damp;
                line[combIndex[c]] = x + combStore[c] * (float)feedback;
                combIndex[c] = (combIndex[c] + 1) % line.Length;
                sum += y;
            }
            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var buffered = line[allIndex[a]];
                line[allIndex[a]] = sum + buffered * 0.5f;
                sum = buffered - sum;
                allIndex[a] = (allIndex[a] + 1) % line.Length;
            }
            output.Samples[n] = signal.Samples[n] * dry + sum * wet * 3f;
        }
        return output;
    }
}
