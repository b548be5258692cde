/*
 * Checks what a text tween shows in each frame: how many characters are revealed, how rich text
 * tags are kept whole, and what stands in for the characters still to come. Most tests go through
 * Frames, which records the text after each update under linear ease, so the number of revealed
 * characters follows directly from the time played. Strip gives the visible text to compare
 * against.
 */
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class TextTweenTests
{
    /// <summary>
    /// Runs one step longer than the duration, so rounding in the summed steps cannot leave the
    /// last frame short of the end. Callers wanting exact frames therefore use Take or an index.
    /// </summary>
    private static List<string> Frames(string start, string end, bool richText, float step, float duration)
    {
        var m = new TweenManager();
        var box = new Box { Text = start };
        var frames = new List<string>();
        m.Text(() => box.Text, v => box.Text = v, end, duration, richText).SetEase(Ease.Linear)
            .OnUpdate(() => frames.Add(box.Text));
        m.Run(duration + step, step);
        return frames;
    }

    [Theory]
    [InlineData("Hi <b>you</b>!", 2, "Hi")]
    [InlineData("Hi <b>you</b>!", 3, "Hi ")]
    [InlineData("Hi <b>you</b>!", 4, "Hi <b>y</b>")]
    [InlineData("Hi <b>you</b>!", 6, "Hi <b>you</b>")]
    [InlineData("Hi <b>you</b>!", 7, "Hi <b>you</b>!")]
    [InlineData("<color=#ff0000>Red</color> rose", 1, "<color=#ff0000>R</color>")]
    [InlineData("<size=40><i>Big</i></size>", 2, "<size=40><i>Bi</i></size>")]
    [InlineData("a < b <c>", 5, "a < b")]                 // not tags: ordinary characters
    [InlineData("<B>Up</B>", 1, "<B>U</b>")]
    public void Rich_text_tags_count_as_no_characters_and_never_show_half_written(string end, int revealed, string expected)
    {
        // One character per 0.1 s, sampled exactly when `revealed` characters are due.
        var frames = Frames("", end, richText: true, step: 0.1f, duration: 0.1f * VisibleLength(end));
        // Frame 0 is recorded after the first step, hence the - 1. With 4 revealed in "Hi
        // <b>you</b>!", the frame holds "Hi " and y, and the open tag is closed at once.
        Assert.Equal(expected, frames[revealed - 1]);
        Assert.Equal(end, frames[^1]);
    }

    [Fact]
    public void Every_frame_of_a_typed_line_is_a_prefix_of_the_visible_text_with_whole_tags()
    {
        const string line = "The <color=#ffcc00>lantern</color> is <b><i>lit</i></b>.";
        foreach (var frame in Frames("", line, richText: true, step: 1f / 60f, duration: 1.3f))
        {
            // Equal counts mean that no tag is cut in the middle. StartsWith takes the prefix
            // first, so the stripped frame must begin the full line.
            Assert.Equal(CountChar(frame, '<'), CountChar(frame, '>'));
            Assert.StartsWith(Strip(frame), "The lantern is lit.");
        }
    }

    [Fact]
    public void Without_rich_text_tags_are_typed_like_any_characters()
    {
        var frames = Frames("", "<b>x", richText: false, step: 0.1f, duration: 0.4f);
        Assert.Equal(new[] { "<", "<b", "<b>", "<b>x" }, frames.Take(4));
    }

    [Fact]
    public void Unrevealed_characters_show_the_old_text_when_not_scrambling()
    {
        // Each new character replaces the old one at its index: after two steps "WX" is followed
        // by "cd".
        var frames = Frames("abcd", "WXYZ", richText: true, step: 0.1f, duration: 0.4f);
        Assert.Equal(new[] { "Wbcd", "WXcd", "WXYd", "WXYZ" }, frames.Take(4));
    }

    [Fact]
    public void Scrambling_fills_the_unrevealed_characters_with_random_ones_and_ends_on_the_text()
    {
        var m = new TweenManager();
        var box = new Box { Text = "1234" };
        var frames = new List<string>();
        m.Text(() => box.Text, v => box.Text = v, "<b>OK</b>go", 0.5f, richText: true, ScrambleMode.Numerals)
            .SetSeed(5).SetEase(Ease.Linear).OnUpdate(() => frames.Add(box.Text));

        m.Run(0.6f, 0.05f);

        Assert.Equal("<b>OK</b>go", box.Text);
        // At 0.05 s of 0.5 s only 0.4 of a character is due, so all four places hold digits and no
        // tag shows yet.
        var early = frames[0];
        Assert.Equal(4, early.Length);
        Assert.All(early, c => Assert.True(char.IsAsciiDigit(c), early));
        // The sixth frame is at 0.3 s: 4 * 0.6 = 2.4, so two are revealed.
        var middle = frames[5];                               // two of four revealed
        Assert.StartsWith("<b>OK</b>", middle);
        Assert.Equal(2, middle.Length - "<b>OK</b>".Length);
    }

    [Fact]
    public void Surrogate_pairs_are_revealed_whole()
    {
        // The emoji is two chars in a .NET string but takes one step, so the text needs three
        // steps for its four chars.
        var frames = Frames("", "a😀b", richText: true, step: 0.1f, duration: 0.3f);
        Assert.Equal(new[] { "a", "a😀", "a😀b" }, frames.Take(3));
    }

    [Fact]
    public void Custom_scrambling_needs_characters()
    {
        // The throw comes from SetScramble itself, before the tween has played.
        var tween = new TweenManager().Text(() => "", _ => { }, "x", 1f);
        Assert.Throws<ArgumentException>(() => tween.SetScramble(ScrambleMode.Custom));
    }

    private static int VisibleLength(string rich) => Strip(rich).Length;

    /// <summary>
    /// Removes just the four known tag kinds, so "&lt;c&gt;" stays and "a &lt; b &lt;c&gt;" counts
    /// as nine characters.
    /// </summary>
    private static string Strip(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "</?(b|i|color|size)(=[^>]*)?>", "", System.Text.RegularExpressions.RegexOptions.IgnoreCase);

    private static int CountChar(string s, char c) => s.Count(x => x == c);
}
