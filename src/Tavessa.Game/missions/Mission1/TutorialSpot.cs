using System.Numerics;

namespace tavessa;

/// <summary>
/// One spotlight of the tutorial: where (guide-overlay units, centre origin), how far, which flag it saves,
/// tap or drag, and whether its tap is meant to shut the hint window.
/// </summary>
public sealed record TutorialSpot(string Flag, Vector2 Position, float Radius, int GuideType = Guide.TapStep, bool ClosesHints = false);
