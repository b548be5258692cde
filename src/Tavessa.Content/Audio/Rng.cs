namespace Tavessa.Content.Audio;

/// <summary>
/// A small seeded generator (SplitMix64) of our own, so that a recipe sounds the same on every machine and
/// every runtime version.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(long seed) { _state = unchecked((ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL); }

    public ulong NextULong()
    {
        var z = unchecked(_state += 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (float)(NextDouble() * 2 - 1);

    public double Range(double low, double high) => low + (high - low) * NextDouble();

    /// <summary>A generator for a sub-part (one note, one drop) that does not disturb this one's sequence.</summary>
    public Rng Fork(long salt) => new(unchecked((long)NextULong() ^ salt));
}
