/*
 * Checks where laid-out text ends up: line origins and baselines, stacking, truncation, font
 * fallback and the reuse of cached layouts. The engine tests pass a TextLayoutSettings to
 * TextLayoutEngine.Layout and compare the result with numbers worked out here from the face's own
 * metrics, not from a second layout. Y grows upwards and the box has its bottom-left corner at
 * zero, so a lower line has a smaller baseline. The last test goes through TextLayoutCache and
 * tells reuse from a new layout by object identity and the miss count.
 */
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Tests.Typography;

public class TextPlacementTests
{
    private const float Size = 20;
    private const float BoxWidth = 200, BoxHeight = 100;

    private static FontFace Face => TestFonts.Latin;
    /// <summary>
    /// Face.Ascent is in font units; the scale for Size brings it into the units of the box.
    /// </summary>
    private static float Ascent => Face.Ascent * Face.ScaleFor(Size);
    private static float LineHeight => Face.LineHeightFor(Size);

    /// <summary>
    /// Expected width of a string on one line: the scaled advances plus the kerning of each
    /// neighbouring pair. The first character has no left neighbour, hence the check on i.
    /// </summary>
    private static float Width(string s)
    {
        var scale = Face.ScaleFor(Size);
        float w = 0;
        for (var i = 0; i < s.Length; i++)
        {
            w += Face.AdvanceUnits(s[i]) * scale;
            if (i > 0) w += Face.KerningUnits(s[i - 1], s[i]) * scale;
        }
        return w;
    }

    /// <summary>
    /// Column and row count half steps of the free space: 0 puts the block at the left or top, 1 in
    /// the middle, 2 at the right or bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 1, 0)]
    [InlineData(TextAnchor.UpperRight, 2, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCenter, 1, 1)]
    [InlineData(TextAnchor.MiddleRight, 2, 1)]
    [InlineData(TextAnchor.LowerLeft, 0, 2)]
    [InlineData(TextAnchor.LowerCenter, 1, 2)]
    [InlineData(TextAnchor.LowerRight, 2, 2)]
    public void Alignment_places_the_block_in_the_box(TextAnchor anchor, int column, int row)
    {
        var layout = TextLayoutEngine.Layout("AVA Wave", new TextLayoutSettings(Face, Size, BoxWidth, BoxHeight, anchor));
        var line = Assert.Single(layout.Lines);
        var w = Width("AVA Wave");
        Assert.Equal(w, line.Width, 3);
        // Column 1 gives half the free width and column 2 the whole of it, so the line's right end
        // meets the box.
        Assert.Equal(column * (BoxWidth - w) / 2, line.X, 3);
        Assert.Equal(line.X, line.Segments[0].X, 3);
        // DejaVu Sans has no line gap: the line is ascent + descent high and its top sits on the block's top.
        var top = row switch { 0 => BoxHeight, 1 => (BoxHeight + LineHeight) / 2, _ => LineHeight };
        Assert.Equal(top - Ascent, line.Baseline, 3);
    }

    [Fact]
    public void Kerning_narrows_a_kerned_pair()
    {
        Assert.True(Face.KerningUnits('A', 'V') < 0);
        // Overflow keeps the zero width from wrapping the pair, so the content width is that of
        // one unbroken line.
        var layout = TextLayoutEngine.Layout("AV", new TextLayoutSettings(Face, Size, 0, 0, Horizontal: HorizontalWrapMode.Overflow));
        Assert.Equal(Width("AV"), layout.ContentWidth, 3);
        Assert.True(layout.ContentWidth < Width("A") + Width("V"));
    }

    [Fact]
    public void Lines_of_several_lines_stack_down_by_line_height_times_spacing()
    {
        var layout = TextLayoutEngine.Layout("a\nb\nc", new TextLayoutSettings(Face, Size, BoxWidth, 1000, LineSpacing: 1.5f));
        Assert.Equal(3, layout.Lines.Count);
        // The spacing factor scales the last line's height too: three lines at 1.5 count as 4.5
        // line heights, not 4.
        Assert.Equal(3 * LineHeight * 1.5f, layout.ContentHeight, 3);
        Assert.Equal(LineHeight * 1.5f, layout.Lines[0].Baseline - layout.Lines[1].Baseline, 3);
    }

    [Fact]
    public void Trailing_spaces_hang_and_do_not_shift_right_aligned_lines()
    {
        var layout = TextLayoutEngine.Layout("word   ", new TextLayoutSettings(Face, Size, BoxWidth, BoxHeight, TextAnchor.UpperRight));
        // The three spaces count neither in the width used for alignment nor in the line's text.
        Assert.Equal(BoxWidth - Width("word"), layout.Lines[0].X, 3);
        Assert.Equal("word", layout.Lines[0].Text);
    }

    /// <summary>
    /// A line that fits exactly still shows (2 in a box of 2), while half a line's height shows
    /// none.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2.5f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 2f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 0.5f, 0)]
    [InlineData(VerticalWrapMode.Overflow, 2.5f, 4)]
    public void Truncation_shows_only_whole_lines_that_fit(VerticalWrapMode mode, float heightInLines, int shown)
    {
        var layout = TextLayoutEngine.Layout("one\ntwo\nthree\nfour",
            new TextLayoutSettings(Face, Size, BoxWidth, LineHeight * heightInLines, Vertical: mode));
        Assert.Equal(shown, layout.Lines.Count);
        Assert.Equal(4, layout.LineCount);
        Assert.Equal(4 * LineHeight, layout.ContentHeight, 3);   // the preferred height ignores truncation
        Assert.Equal(shown < 4, layout.Truncated);
    }

    [Fact]
    public void Empty_text_has_no_lines_and_no_size()
    {
        var layout = TextLayoutEngine.Layout("", new TextLayoutSettings(Face, Size, BoxWidth, BoxHeight));
        Assert.Empty(layout.Lines);
        Assert.Equal(0, layout.ContentHeight);
    }

    [Fact]
    public void Characters_missing_from_a_face_come_from_its_fallback_in_their_own_segment()
    {
        // Loads a separate face from the same source, because setting Fallback on the shared Latin
        // face would leak into the other tests that use it.
        using var latin = FontFace.Load(TestFonts.Latin.Source);
        latin.Fallback = TestFonts.Sc;
        var layout = TextLayoutEngine.Layout("Key 钥匙 found", new TextLayoutSettings(latin, Size, 1000, 100));
        var segments = layout.Lines.Single().Segments;
        Assert.Equal(new[] { "Key ", "钥匙", " found" }, segments.Select(s => s.Text));
        Assert.Same(TestFonts.Sc, segments[1].Face);
        Assert.Same(latin, segments[2].Face);
        Assert.Equal(segments[1].X + 2 * Size, segments[2].X, 3); // two one-em ideographs
    }

    [Fact]
    public void Cache_returns_the_same_layout_for_the_same_inputs_and_lays_out_again_on_change()
    {
        // Room for two entries: "hello" is stored first, then the narrower layout, and "hello!"
        // pushes the first one out, so the last request is the fourth miss.
        var cache = new TextLayoutCache(2);
        var settings = new TextLayoutSettings(Face, Size, BoxWidth, BoxHeight);
        var first = cache.Get("hello", settings);
        Assert.Same(first, cache.Get("hello", settings));
        Assert.Equal(1, cache.Misses);
        Assert.NotSame(first, cache.Get("hello", settings with { Width = 50 }));
        Assert.NotSame(first, cache.Get("hello!", settings));
        Assert.Equal(3, cache.Misses);
        cache.Get("hello", settings); // evicted by the two newer entries
        Assert.Equal(4, cache.Misses);
    }
}
