namespace Tavessa.Engine.Effects;

/// <summary>
/// A value over a particle's life given as keys spaced evenly from birth (first key) to death (last key),
/// joined by straight lines: [1, 0] fades out, [0, 1, 1, 0] fades in and out. No keys: always 1.
/// </summary>
internal static class LifeCurve
{
    public static float Evaluate(float[]? keys, float life01)
    {
        if (keys == null || keys.Length == 0) return 1f;
        if (keys.Length == 1) return keys[0];
        var x = Math.Clamp(life01, 0f, 1f) * (keys.Length - 1);
        var i = Math.Min((int)x, keys.Length - 2);
        return keys[i] + (keys[i + 1] - keys[i]) * (x - i);
    }
}
