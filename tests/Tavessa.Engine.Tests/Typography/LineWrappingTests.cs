/*
 * Checks where the layout engine breaks lines: at spaces, after hyphens, inside overlong words, at
 * line feeds and between CJK characters. Wrap lays text out in a given width and Measure gives its
 * unwrapped width, so limits can be derived from the font itself rather than written as numbers.
 * The expected breaks depend on the glyph widths of the TestFonts faces at Size.
 */
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Tests.Typography;

public class LineWrappingTests
{
    private const float Size = 20;

    /// <summary>
    /// Vertical overflow keeps the height from limiting the result, so the width alone decides the
    /// lines.
    /// </summary>
    private static TextLayout Wrap(FontFace face, string text, float width) =>
        TextLayoutEngine.Layout(text, new TextLayoutSettings(face, Size, width, 10_000, Vertical: VerticalWrapMode.Overflow));

    /// <summary>
    /// Horizontal overflow turns wrapping off, so the zero width does not matter and ContentWidth
    /// is the natural width of the text.
    /// </summary>
    private static float Measure(FontFace face, string text) =>
        TextLayoutEngine.Layout(text, new TextLayoutSettings(face, Size, 0, 0, Horizontal: HorizontalWrapMode.Overflow)).ContentWidth;

    public static TheoryData<string, float> SpacedTexts => new()
    {
        { "The quick brown fox jumps over the lazy dog while the cat watches from the fence.", 150 },
        { "The quick brown fox jumps over the lazy dog while the cat watches from the fence.", 260 },
        { "Die Überprüfung der Schlüssel ergab, dass die Tür zum Dachboden verschlossen bleibt.", 180 },
        { "Straßenbahnhaltestelle und Fußgängerüberweg liegen gegenüber.", 240 },
        { "Съешь же ещё этих мягких французских булок, да выпей чаю.", 170 },
        { "Ключ от сундука спрятан под старой картиной в гостиной.", 210 },
    };

    [Theory]
    [MemberData(nameof(SpacedTexts))]
    public void Spaced_text_breaks_greedily_at_spaces_and_every_line_fits(string text, float width)
    {
        var layout = Wrap(TestFonts.Latin, text, width);
        var lines = layout.Lines.Select(l => l.Text).ToList();

        // Without this a text that never wrapped would pass the remaining checks.
        Assert.True(lines.Count > 1);
        Assert.Equal(text, string.Join(" ", lines));               // nothing lost, breaks only at spaces
        foreach (var line in layout.Lines) Assert.True(line.Width <= width + 0.01f, $"'{line.Text}' is {line.Width} wide");
        // Stops before the last line, which has no following word to test. Together with the fit
        // check above, this pins each break: one word more would be too wide.
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            // Greedy: the next line's first word would not have fitted on this one.
            var next = lines[i + 1].Split(' ')[0];
            Assert.True(Measure(TestFonts.Latin, lines[i] + " " + next) > width, $"'{next}' fits after '{lines[i]}'");
        }
    }

    [Fact]
    public void Line_exactly_as_wide_as_its_words_keeps_them()
    {
        // The limit equals the measured width, so a line that fills it completely must count as
        // fitting.
        var width = Measure(TestFonts.Latin, "Überprüfung der");
        var layout = Wrap(TestFonts.Latin, "Überprüfung der Schlüssel", width);
        Assert.Equal(new[] { "Überprüfung der", "Schlüssel" }, layout.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Word_longer_than_the_line_breaks_between_characters()
    {
        const string word = "Donaudampfschifffahrtsgesellschaftskapitän";
        var layout = Wrap(TestFonts.Latin, "Ein " + word, 120);
        var lines = layout.Lines.Select(l => l.Text).ToList();
        Assert.Equal("Ein", lines[0]);
        // Joining without separators must give the word back, so no hyphen is added and no
        // character lost at the forced breaks. The word also starts on a line of its own and does
        // not fill up the one holding "Ein".
        Assert.Equal(word, string.Concat(lines.Skip(1)));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.01f));
        Assert.True(lines.Count >= 3);
    }

    [Fact]
    public void Hyphenated_word_may_break_after_its_hyphen()
    {
        // The wider half sets the limit, so each half fits alone but the whole word does not; the
        // extra 1 keeps rounding out of the result.
        var width = Math.Max(Measure(TestFonts.Latin, "well-"), Measure(TestFonts.Latin, "known"));
        var lines = Wrap(TestFonts.Latin, "well-known", width + 1).Lines.Select(l => l.Text);
        Assert.Equal(new[] { "well-", "known" }, lines);
    }

    [Fact]
    public void Line_feeds_always_break_and_keep_empty_lines()
    {
        // The width is ample, so each break comes from a line feed. The pair \r\n makes one break
        // and leaves no \r in the text.
        var layout = Wrap(TestFonts.Latin, "one\n\nthree\r\nfour", 1000);
        Assert.Equal(new[] { "one", "", "three", "four" }, layout.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Overflow_mode_ignores_the_width()
    {
        var layout = TextLayoutEngine.Layout("a fairly long line of words",
            new TextLayoutSettings(TestFonts.Latin, Size, 30, 100, Horizontal: HorizontalWrapMode.Overflow));
        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Width > 30);
    }

    // Each ideograph of the CJK faces is exactly one em wide, so at size 20 a 100-wide line holds five.
    [Theory]
    [InlineData("一二三四五六七八九十", "一二三四五|六七八九十")]
    [InlineData("一二三四五，六七八九十。", "一二三四|五，六七八|九十。")]      // a comma never starts a line
    [InlineData("一二三四五。", "一二三四|五。")]
    [InlineData("一二三四「五六」", "一二三四|「五六」")]                    // an opening bracket never ends one
    [InlineData("一二三四五……六", "一二三四|五……六")]
    [InlineData("一二三四五!六", "一二三四|五!六")]                          // nor does ASCII closing punctuation start one
    public void Chinese_breaks_between_any_two_characters_with_punctuation_rules(string text, string expected)
    {
        // In the second row five ideographs would fit, but the comma would then start line two. 五
        // moves down with it, giving 一二三四, then 五，六七八, then 九十。
        var lines = Wrap(TestFonts.Sc, text, 100).Lines.Select(l => l.Text);
        Assert.Equal(expected.Split('|'), lines);
    }

    [Fact]
    public void Japanese_breaks_between_kana_and_keeps_the_full_stop_with_its_word()
    {
        // Thirteen characters at five to a line give 5 + 5 + 3, so the full stop falls behind る
        // without moving anything.
        var lines = Wrap(TestFonts.Jp, "かぎはつくえのなかにある。", 100).Lines.Select(l => l.Text).ToList();
        Assert.Equal("かぎはつく|えのなかに|ある。", string.Join("|", lines));
    }

    [Fact]
    public void Latin_word_inside_Chinese_stays_whole()
    {
        // The four ideographs use 80 of the 100 units. The word does not fit in the remaining 20,
        // so it moves down whole instead of leaving its O behind.
        var width = 5 * Size;
        var lines = Wrap(TestFonts.Sc, "一二三四OK五", width).Lines.Select(l => l.Text).ToList();
        Assert.Equal("OK五", lines[^1]);
        Assert.DoesNotContain(lines, l => l.EndsWith('O'));
    }

    [Fact]
    public void Korean_breaks_between_syllables()
    {
        var layout = Wrap(TestFonts.Kr, "열쇠는서랍안에있다", 4 * Size);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 4 * Size + 0.01f));
        Assert.Equal("열쇠는서랍안에있다", string.Concat(layout.Lines.Select(l => l.Text)));
        // Nine syllables at four to a line need three lines, 4 + 4 + 1, though the text has no
        // spaces to break at.
        Assert.Equal(3, layout.Lines.Count);
    }
}
