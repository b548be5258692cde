/*
 * Turns a string into positioned lines in three passes. BuildItems flattens the rich-text spans
 * into one Item per visible character or line feed, filling a text buffer and a style list that
 * the items point into. BreakLines then groups the items into half-open index ranges, and Place
 * measures those ranges, hides lines that do not fit, aligns the rest and cuts each segment's text
 * back out of the buffer. Items must stay in buffer order for that last step. The working lists
 * belong to a single Layout call.
 */
using System.Text;

namespace Tavessa.Engine.Typography;

/// <summary>
/// Lays text out into lines and styled segments: rich-text spans, advance widths and kerning from the faces,
/// line breaking by <see cref="LineBreakRules"/> (a word longer than the line breaks between characters),
/// alignment and truncation. Pure: the same string and settings always give the same layout.
/// </summary>
public static class TextLayoutEngine
{
    /// <summary>
    /// Slack for the width and height comparisons, so that rounding in summed floats does not wrap
    /// or hide a line that fits exactly.
    /// </summary>
    private const float Epsilon = 0.01f;

    /// <summary>
    /// One visible character or line feed, with metrics already scaled to its size. Line feeds have
    /// zero Length and Advance and put nothing in the buffer.
    /// </summary>
    private struct Item
    {
        public int Codepoint;
        public int Start;       // position in the visible-text buffer
        public int Length;      // 1, or 2 for a surrogate pair
        /// <summary>
        /// Index into the style list built alongside the items.
        /// </summary>
        public int Style;
        public FontFace Face;
        public float Size;
        public float Advance;
        public float KernBefore; // applies only when the previous item is on the same line
        public bool Space;
        public bool Newline;
    }

    /// <summary>
    /// Value equality lets BuildItems find an equal style with IndexOf, so separate spans of the
    /// same look share an index and can merge into one segment.
    /// </summary>
    private readonly record struct Style(bool Bold, bool Italic, Color? Color);

    public static TextLayout Layout(string text, in TextLayoutSettings settings)
    {
        // The negated comparison also rejects a NaN size, which "Size <= 0" would let through.
        if (string.IsNullOrEmpty(text) || !(settings.Size > 0) || !float.IsFinite(settings.Size)) return TextLayout.Empty;
        var buffer = new StringBuilder(text.Length);
        var styles = new List<Style>();
        var items = BuildItems(text, settings, buffer, styles);
        // Reached when characters were present but all were dropped, such as a string of only
        // zero-width spaces.
        if (items.Count == 0) return TextLayout.Empty;

        // An infinite width makes the overflow test in BreakParagraph always false, leaving only
        // line feeds to break lines. A negative width counts as 0.
        var maxWidth = settings.Horizontal == HorizontalWrapMode.Wrap ? Math.Max(0f, settings.Width) : float.PositiveInfinity;
        var ranges = BreakLines(items, maxWidth);
        return Place(items, ranges, buffer, styles, settings);
    }

    private static List<Item> BuildItems(string text, in TextLayoutSettings s, StringBuilder buffer, List<Style> styles)
    {
        var spans = s.RichText ? RichTextParser.Parse(text) : new List<RichSpan> { new(text, false, false, null, null) };
        var items = new List<Item>(text.Length);
        foreach (var span in spans)
        {
            var style = new Style(span.Bold, span.Italic, span.Color);
            var styleIndex = styles.IndexOf(style);
            if (styleIndex < 0) { styles.Add(style); styleIndex = styles.Count - 1; }
            var size = span.Size ?? s.Size;
            var t = span.Text;
            for (var i = 0; i < t.Length; i++)
            {
                var ch = t[i];
                if (ch == '\r')
                {
                    // The CR of a CR LF pair is skipped and the LF makes the break; a lone CR
                    // becomes a line feed itself.
                    if (i + 1 < t.Length && t[i + 1] == '\n') continue;
                    ch = '\n';
                }
                if (ch == '\n')
                {
                    // No line range includes this item, so its face and size never affect a line's
                    // height.
                    items.Add(new Item { Codepoint = '\n', Start = buffer.Length, Newline = true, Style = styleIndex, Face = s.Face, Size = size });
                    continue;
                }
                int cp = ch, length = 1;
                // An unpaired surrogate stays a single item of length 1.
                if (char.IsHighSurrogate(ch) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
                {
                    cp = char.ConvertToUtf32(ch, t[i + 1]);
                    length = 2;
                }
                // Dropped characters leave neither an item nor buffer text, so a zero-width space
                // offers no place to break a line.
                if (cp < 0x20 && cp != '\t' || cp == 0x200B || cp == 0xFEFF) { i += length - 1; continue; }
                var face = s.Face.Resolve(cp);
                var scale = face.ScaleFor(size);
                // A tab has a fixed width of four spaces and does not align to tab stops.
                var advance = cp == '\t' ? face.AdvanceUnits(' ') * 4 * scale : face.AdvanceUnits(cp) * scale;
                float kern = 0;
                if (items.Count > 0)
                {
                    var prev = items[^1];
                    // Kerning units belong to one face and are scaled by one size, so a pair is
                    // kerned only when both match. A change of colour alone keeps the kerning.
                    if (!prev.Newline && prev.Face == face && prev.Size == size)
                        kern = face.KerningUnits(prev.Codepoint, cp) * scale;
                }
                // Start is taken before the append below, so it is the position this character is
                // about to fill.
                items.Add(new Item
                {
                    Codepoint = cp, Start = buffer.Length, Length = length, Style = styleIndex, Face = face, Size = size,
                    Advance = advance, KernBefore = kern, Space = LineBreakRules.IsSpace(cp),
                });
                buffer.Append(t, i, length);
                i += length - 1;
            }
        }
        return items;
    }

    /// <summary>Item ranges [start, end) of each line; line feeds end paragraphs and belong to no line.</summary>
    private static List<(int Start, int End)> BreakLines(List<Item> items, float maxWidth)
    {
        var lines = new List<(int, int)>();
        var paragraphStart = 0;
        // Runs one step past the last item so that the end of the text closes the final paragraph.
        // "a\n" gives the ranges [0,1) and [2,2), the second being an empty line.
        for (var p = 0; p <= items.Count; p++)
        {
            if (p < items.Count && !items[p].Newline) continue;
            BreakParagraph(items, paragraphStart, p, maxWidth, lines);
            paragraphStart = p + 1;
        }
        return lines;
    }

    /// <summary>
    /// Fills lines greedily: each outer pass measures one line from lineStart and, on overflow,
    /// starts again at the break. An empty paragraph still adds an empty range, which keeps blank
    /// lines.
    /// </summary>
    private static void BreakParagraph(List<Item> items, int start, int end, float maxWidth, List<(int, int)> lines)
    {
        var lineStart = start;
        while (true)
        {
            float width = 0;
            var lastBreak = -1;
            var firstInk = -1;
            var broke = false;
            for (var i = lineStart; i < end; i++)
            {
                var item = items[i];
                if (i > lineStart && CanBreakBefore(items, i, start)) lastBreak = i;
                var w = item.Advance + (i > lineStart ? item.KernBefore : 0);
                // Spaces may hang past the edge, and a line accepts its first non-space character
                // however narrow the width, which guarantees progress. With characters 10 wide and
                // a width of 50, "aaa bbb" overflows at the second b (60); if a break is allowed
                // after the space, the line is [0,4).
                if (!item.Space && firstInk >= 0 && width + w > maxWidth + Epsilon)
                {
                    // A break at or before the first ink would leave a line of spaces only, so the
                    // word is split between characters instead.
                    var breakAt = lastBreak > firstInk ? lastBreak : CharacterBreak(items, lineStart, i);
                    lines.Add((lineStart, breakAt));
                    lineStart = breakAt;
                    while (lineStart < end && items[lineStart].Space) lineStart++;
                    broke = true;
                    break;
                }
                if (!item.Space && firstInk < 0) firstInk = i;
                width += w;
            }
            if (!broke) { lines.Add((lineStart, end)); return; }
            if (lineStart >= end) return;
        }
    }

    /// <summary>Where an over-long word breaks: before item <paramref name="i"/>, moved back so that
    /// closing punctuation does not start the next line and an opening bracket does not end this one.</summary>
    private static int CharacterBreak(List<Item> items, int lineStart, int i)
    {
        var at = i;
        // Stops while at least one item remains on the line. If "abc)" overflows at the bracket,
        // the break moves from 3 to 2, giving "ab" and "c)".
        while (at - 1 > lineStart
               && (LineBreakRules.IsClosing(items[at].Codepoint) || LineBreakRules.IsOpening(items[at - 1].Codepoint)))
            at--;
        return at;
    }

    /// <summary>
    /// Looks back within the paragraph rather than the line, passing -1 when there is no second
    /// character before. The caller must ensure that item i - 1 is in the paragraph.
    /// </summary>
    private static bool CanBreakBefore(List<Item> items, int i, int paragraphStart)
    {
        var beforeBefore = i - 2 >= paragraphStart ? items[i - 2].Codepoint : -1;
        return LineBreakRules.CanBreakBetween(beforeBefore, items[i - 1].Codepoint, items[i].Codepoint);
    }

    private static TextLayout Place(List<Item> items, List<(int Start, int End)> ranges, StringBuilder buffer,
        List<Style> styles, in TextLayoutSettings s)
    {
        var measured = new List<(List<TextSegment> Segments, float Width, float Ascent, float Descent, float Box)>(ranges.Count);
        float contentWidth = 0, contentHeight = 0;
        foreach (var (start, end) in ranges)
        {
            // Trailing spaces are left out of the width, so centred and right-aligned lines align
            // by their ink. They still count towards the line height below.
            var visibleEnd = end;
            while (visibleEnd > start && items[visibleEnd - 1].Space) visibleEnd--;
            var segments = new List<TextSegment>();
            float x = 0;
            var segStart = start;
            float segX = 0;
            for (var k = start; k < visibleEnd; k++)
            {
                var it = items[k];
                if (k > start) x += it.KernBefore;
                if (k > segStart && !SameRun(items[segStart], it))
                {
                    // x already includes the kerning before item k, so the closed segment ends
                    // exactly where the next begins.
                    segments.Add(Segment(items, segStart, k, buffer, styles, segX, x));
                    segStart = k;
                    segX = x;
                }
                if (k == segStart) segX = x;
                x += it.Advance;
            }
            if (visibleEnd > start) segments.Add(Segment(items, segStart, visibleEnd, buffer, styles, segX, x));

            float ascent = 0, descent = 0, lineHeight = 0;
            // An empty line has no items to measure, so it takes its height from the default face
            // and size.
            if (end == start) Extend(s.Face, s.Size, ref ascent, ref descent, ref lineHeight);
            for (var k = start; k < end; k++) Extend(items[k].Face, items[k].Size, ref ascent, ref descent, ref lineHeight);
            var box = lineHeight * s.LineSpacing;
            measured.Add((segments, x, ascent, descent, box));
            contentWidth = Math.Max(contentWidth, x);
            contentHeight += box;
        }

        var shown = measured.Count;
        if (s.Vertical == VerticalWrapMode.Truncate)
        {
            float used = 0;
            // Stops at the first line that does not fit whole: three boxes of 20 in a height of 50
            // leave shown at 2.
            for (shown = 0; shown < measured.Count; shown++)
            {
                if (used + measured[shown].Box > s.Height + Epsilon) break;
                used += measured[shown].Box;
            }
        }
        // Only shown lines count, so vertical alignment places the visible block.
        float block = 0;
        for (var k = 0; k < shown; k++) block += measured[k].Box;
        // Relies on TextAnchor values running row by row in threes: 5 gives row 1 (middle) and
        // column 2 (right).
        var row = (int)s.Alignment / 3;
        var column = (int)s.Alignment % 3;
        // Y points up. In a height of 100, a block of 40 starts at 100, 70 or 40 for the three
        // rows.
        var top = row switch { 0 => s.Height, 1 => (s.Height + block) * 0.5f, _ => block };

        var lines = new List<TextLine>(shown);
        var y = top;
        for (var k = 0; k < shown; k++)
        {
            var (segments, width, ascent, descent, box) = measured[k];
            // Spare box height is split evenly above and below the glyphs; descent is zero or
            // negative. With y 100, box 30, ascent 16 and descent -4, the baseline is 100 - 5 - 16
            // = 79.
            var baseline = y - (box - (ascent - descent)) * 0.5f - ascent;
            var x = column switch { 0 => 0f, 1 => (s.Width - width) * 0.5f, _ => s.Width - width };
            // Segment positions were relative to the line until here; this makes them relative to
            // the box.
            if (x != 0) segments = segments.Select(g => g with { X = g.X + x }).ToList();
            lines.Add(new TextLine(segments, x, width, baseline, box));
            y -= box;
        }
        // The line count and content size include lines hidden by truncation, unlike the list
        // itself.
        return new TextLayout(lines, measured.Count, contentWidth, contentHeight);
    }

    /// <summary>
    /// Widens the running extents to cover one face at one size. Callers start them at 0.
    /// </summary>
    private static void Extend(FontFace face, float size, ref float ascent, ref float descent, ref float lineHeight)
    {
        var scale = face.ScaleFor(size);
        ascent = Math.Max(ascent, face.Ascent * scale);
        descent = Math.Min(descent, face.Descent * scale);
        lineHeight = Math.Max(lineHeight, face.LineHeightFor(size));
    }

    /// <summary>
    /// Face is compared as well as style because Resolve may choose another face for a single
    /// character within a span.
    /// </summary>
    private static bool SameRun(in Item a, in Item b) => a.Style == b.Style && a.Face == b.Face && a.Size == b.Size;

    /// <summary>
    /// Needs a non-empty range of one run, with "to" exclusive. The first item's style and face
    /// stand for the whole range.
    /// </summary>
    private static TextSegment Segment(List<Item> items, int from, int to, StringBuilder buffer, List<Style> styles, float x0, float x1)
    {
        var first = items[from];
        var last = items[to - 1];
        var text = buffer.ToString(first.Start, last.Start + last.Length - first.Start);
        var style = styles[first.Style];
        return new TextSegment(text, first.Face, first.Size, style.Bold, style.Italic, style.Color, x0, x1 - x0);
    }
}
