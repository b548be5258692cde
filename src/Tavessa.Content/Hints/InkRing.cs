using SkiaSharp;

namespace Tavessa.Content.Hints;

/// <summary>The ellipse a hand-drawn loop goes round, in picture pixels.</summary>
internal sealed record InkRing(SKPoint Centre, float Rx, float Ry);
