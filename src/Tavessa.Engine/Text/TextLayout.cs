namespace Tavessa.Engine.Typography;

/// <summary>
/// The result of laying out one string in one box. <see cref="Lines"/> are the lines that show (truncation
/// applied); <see cref="LineCount"/>, <see cref="ContentWidth"/> and <see cref="ContentHeight"/> describe every
/// line, shown or not, so they give the preferred size.
/// </summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new(Array.Empty<TextLine>(), 0, 0, 0);

    public TextLayout(IReadOnlyList<TextLine> lines, int lineCount, float contentWidth, float contentHeight)
    {
        Lines = lines;
        LineCount = lineCount;
        ContentWidth = contentWidth;
        ContentHeight = contentHeight;
    }

    public IReadOnlyList<TextLine> Lines { get; }
    public int LineCount { get; }

    /// <summary>Width of the widest line.</summary>
    public float ContentWidth { get; }

    /// <summary>Sum of all line heights.</summary>
    public float ContentHeight { get; }

    public bool Truncated => Lines.Count < LineCount;
}
