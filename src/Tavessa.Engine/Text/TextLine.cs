namespace Tavessa.Engine.Typography;

/// <summary>
/// One laid-out line. <see cref="Baseline"/> is measured up from the bottom edge of the layout box (y up);
/// <see cref="X"/> and <see cref="Width"/> cover the visible characters (trailing spaces excluded);
/// <see cref="Height"/> is the line's share of the block (line height times line spacing).
/// </summary>
public sealed record TextLine(IReadOnlyList<TextSegment> Segments, float X, float Width, float Baseline, float Height)
{
    public string Text => string.Concat(Segments.Select(s => s.Text));
}
