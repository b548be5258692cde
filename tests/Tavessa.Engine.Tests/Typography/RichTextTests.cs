/*
 * Tests the rich text subset from parser to layout: which tags become styles, which stay visible
 * as typed, and how styled spans turn into line segments. Describe writes each parsed span in a
 * short notation, so a whole parse result can be compared as one string. The layout tests then
 * check that color, size and position reach the segments.
 */
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Tests.Typography;

public class RichTextTests
{
    // Spans written as text[flags] with b, i, c=#rrggbbaa, s=size.
    [Theory]
    [InlineData("plain", "plain[]")]
    [InlineData("a<b>bold</b>c", "a[]|bold[b]|c[]")]
    [InlineData("<i>x<b>y</b></i>", "x[i]|y[bi]")]
    [InlineData("<color=#ff0000>red</color>", "red[c=#FF0000FF]")]
    [InlineData("<color=#00ff0080>half</color>", "half[c=#00FF0080]")]
    [InlineData("<color=yellow>name</color>", "name[c=#FFFF00FF]")]
    [InlineData("<color=\"red\">q</color>", "q[c=#FF0000FF]")]
    [InlineData("<size=30>big</size>n", "big[s=30]|n[]")]
    [InlineData("<b>left open", "left open[b]")]                        // typed text shows its style at once
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x</color>[]")] // bad value: shown as written
    [InlineData("<color=blurple>x</color>", "<color=blurple>x</color>[]")]
    [InlineData("<size=0>x</size>", "<size=0>x</size>[]")]
    [InlineData("a</b>c", "a</b>c[]")]                                  // end tag with nothing open
    [InlineData("<u>x</u>", "<u>x</u>[]")]                              // not in the subset
    [InlineData("1 < 2 and <b", "1 < 2 and <b[]")]
    [InlineData("<b>a<i>b</b>c</i>", "a[b]|b[bi]|c[i]")]               // an end tag closes its own kind
    public void Tags_become_styles_and_malformed_tags_show_as_written(string input, string expected)
    {
        // Spans are joined in text order. In the last row </b> closes bold although i was opened
        // later, so b has both styles and c keeps italic alone.
        Assert.Equal(expected, string.Join("|", RichTextParser.Parse(input).Select(Describe)));
    }

    [Fact]
    public void Stripping_tags_leaves_what_shows()
    {
        // An unknown tag counts as text, so stripping has to follow the parser and not remove
        // everything in angle brackets.
        Assert.Equal("red and <bad>", RichTextParser.StripTags("<color=red>red</color> and <bad>"));
    }

    [Fact]
    public void Rich_text_off_lays_tags_out_as_characters()
    {
        var settings = new TextLayoutSettings(TestFonts.Latin, 20, 1000, 100, RichText: false);
        Assert.Equal("<b>x</b>", TextLayoutEngine.Layout("<b>x</b>", settings).Lines[0].Text);
    }

    [Fact]
    public void Styled_spans_become_segments_and_size_tags_raise_their_line()
    {
        var face = TestFonts.Latin;
        var layout = TextLayoutEngine.Layout("a<color=#ff0000>red</color><size=40>B</size>",
            new TextLayoutSettings(face, 20, 1000, 200));
        var line = layout.Lines.Single();
        Assert.Equal(new[] { "a", "red", "B" }, line.Segments.Select(s => s.Text));
        // Null means that no color tag covers the text, which differs from a tag that sets a
        // color.
        Assert.Null(line.Segments[0].Color);
        Assert.Equal(Color.Red, line.Segments[1].Color);
        Assert.Equal(40, line.Segments[2].Size);
        // The tallest segment sets the line height, here 40 although the layout's size is 20.
        Assert.Equal(face.LineHeightFor(40), line.Height, 3);
        // Segments lie side by side without a gap, also where the size changes.
        Assert.Equal(line.Segments[1].X + line.Segments[1].Width, line.Segments[2].X, 3);
    }

    private static string Describe(RichSpan s)
    {
        var flags = new List<string>();
        // b comes before i whichever tag was opened first, so expected strings use "bi" for both
        // nestings.
        if (s.Bold || s.Italic) flags.Add((s.Bold ? "b" : "") + (s.Italic ? "i" : ""));
        if (s.Color is { } c) flags.Add($"c=#{B(c.R)}{B(c.G)}{B(c.B)}{B(c.A)}");
        if (s.Size is { } z) flags.Add($"s={z}");
        return $"{s.Text}[{string.Join(",", flags)}]";
    }

    /// <summary>
    /// Channels run from 0 to 1. Rounding before the cast matters: for 80 hex, 128 / 255 * 255 may
    /// land just under 128, and cutting it off would print 7F.
    /// </summary>
    private static string B(float v) => ((int)MathF.Round(v * 255)).ToString("X2");
}
