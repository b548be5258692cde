namespace Tavessa.Content.Audio;

/// <summary>A one-pole low-pass: cheap smoothing for noise colour and string damping.</summary>
public sealed class OnePole
{
    private readonly float _a;
    private float _y;

    /// <param name="coefficient">0 passes everything, towards 1 smooths more</param>
    public OnePole(float coefficient) { _a = Math.Clamp(coefficient, 0f, 0.9999f); }

    public static OnePole ForCutoff(double frequency, int sampleRate) =>
        new((float)Math.Exp(-2 * Math.PI * Math.Clamp(frequency, 1, sampleRate * 0.49) / sampleRate));

    public float Process(float x) => _y = x * (1 - _a) + _y * _a;
}
