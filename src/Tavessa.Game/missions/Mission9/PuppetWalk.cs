namespace tavessa;

/// <summary>A shadow puppet's whole walk: the height it bobs to, how many half-bobs, and its legs in order.</summary>
public sealed record PuppetWalk(float BobY, int BobLoops, IReadOnlyList<PuppetMove> Moves)
{
    /// <summary>
    /// The three puppets of the shadow stage. Each second of walking one way is one step of a hat on the rack;
    /// walking right (mirrored) is a step on, walking left a step back.
    /// </summary>
    public static readonly IReadOnlyList<PuppetWalk> Stage = new[]
    {
        new PuppetWalk(40f, 26, new[] { new PuppetMove(0f, true, -10f, 5f, 10), new PuppetMove(5f, false, -70f, 3f, 6), new PuppetMove(8f, true, -30f, 2f, 4), new PuppetMove(10f, false, -90f, 3f, 6) }),
        new PuppetWalk(-55f, 20, new[] { new PuppetMove(0f, true, -50f, 3f, 6), new PuppetMove(3f, false, -90f, 2f, 4), new PuppetMove(5f, true, -10f, 4f, 8), new PuppetMove(9f, false, -30f, 1f, 2) }),
        // The first leg lasts 3 s though the next starts at 2 s: for that second both pull on the puppet.
        new PuppetWalk(135f, 20, new[] { new PuppetMove(0f, true, -70f, 3f, 4), new PuppetMove(2f, false, -90f, 1f, 2), new PuppetMove(3f, true, -10f, 4f, 8), new PuppetMove(7f, false, -70f, 3f, 6) }),
    };
}
