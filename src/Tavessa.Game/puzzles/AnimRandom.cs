namespace tavessa;

/// <summary>
/// The random source of the scene animations (rain, chicken, blinks, tiger tail). Ranges follow the
/// engine convention the scene data was authored for: whole numbers exclude the upper end, fractions
/// include it. Tests put a seeded source in <see cref="Source"/> to replay a run.
/// </summary>
public static class AnimRandom
{
    public static Random Source { get; set; } = new();

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A number in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);
}
