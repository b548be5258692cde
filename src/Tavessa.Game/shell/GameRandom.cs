namespace tavessa;

/// <summary>
/// Where the game's chance comes from (the bird's perches, the candy deal, the tiger's signs, lightning). In
/// play each user draws from its own fresh source; a scripted run sets <see cref="Seed"/> before the game boots,
/// so every run of a script meets the same perches and deals and a walkthrough cannot pass or fail by luck.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed of a scripted run; null in play.</summary>
    public static int? Seed { get; set; }

    /// <summary>A source for one user: seeded in a scripted run (each user its own, so one's draws never shift another's).</summary>
    public static Random Create() => Seed is { } seed ? new Random(seed) : new Random();
}
