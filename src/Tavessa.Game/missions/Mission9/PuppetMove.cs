namespace tavessa;

/// <summary>
/// One leg of a shadow puppet's walk: from <see cref="Start"/> seconds it faces right (mirrored) or left, walks
/// to <see cref="X"/> in <see cref="Seconds"/> and rocks <see cref="RockLoops"/> half-swings on the way.
/// </summary>
public sealed record PuppetMove(float Start, bool Mirrored, float X, float Seconds, int RockLoops);
