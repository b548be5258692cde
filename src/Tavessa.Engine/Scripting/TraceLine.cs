namespace Tavessa.Engine.Scripting;

/// <summary>
/// <c>trace PATH PATH [PATH ...] [S]</c>: press on the first object, move through the centre of each next one,
/// S seconds a leg, and release on the last: one stroke with turns (a figure on a pad of points). The first
/// point must reach something that takes drags; the points themselves need not catch taps.
/// </summary>
public sealed record TraceLine(int Number, string Source, IReadOnlyList<string> Paths, float SecondsPerLeg)
    : ScriptLine(Number, Source)
{
    public const float DefaultSecondsPerLeg = 0.2f;
}
