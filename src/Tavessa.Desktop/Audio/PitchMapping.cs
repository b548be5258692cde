namespace Tavessa.Desktop.Audio;

/// <summary>
/// The engine gives pitch as a speed factor (2 = twice as fast, an octave up); MonoGame takes octaves in
/// -1..1. Speeds outside half to double are clamped to that range.
/// </summary>
public static class PitchMapping
{
    public static float ToOctaves(float speed)
    {
        if (!float.IsFinite(speed) || speed <= 0f) return speed > 0f ? 1f : -1f;
        return Math.Clamp(MathF.Log2(speed), -1f, 1f);
    }
}
