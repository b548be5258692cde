/*
 * Turns a string with inline style tags into a flat list of styled spans in one left-to-right
 * pass. Parse collects shown characters in a run and keeps a list of the tags open at that point;
 * each accepted tag first flushes the run under the styles in force before it, then changes the
 * list. TryReadTag judges only the form of a tag, while Parse checks that an end tag has something
 * to close. Whatever either refuses joins the run as plain characters.
 */
using System.Globalization;
using System.Text;

namespace Tavessa.Engine.Typography;

/// <summary>
/// Splits text with the rich-text subset into styled spans: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb[aa]&gt; or a
/// colour name, and &lt;size=N&gt;, each closed by its end tag. Anything that is not a well-formed tag of
/// that list (an unknown name, a bad value, a missing '&gt;', an end tag with nothing open) is shown as
/// written. A tag left open runs to the end of the text, so text typed in letter by letter keeps its style.
/// </summary>
public static class RichTextParser
{
    private enum TagKind { Bold, Italic, Color, Size }

    /// <summary>
    /// Color and Size hold a value only for their own Kind; end tags leave both at default, since
    /// Parse matches them by Kind alone.
    /// </summary>
    private readonly record struct OpenTag(TagKind Kind, Color Color, float Size);

    /// <summary>
    /// The comparer ignores case because TryReadTag lowercases the tag name but passes the value on
    /// as written.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0), ["white"] = new(1, 1, 1), ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0),
        ["lime"] = new(0, 1, 0), ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 1, 0), ["cyan"] = new(0, 1, 1),
        ["aqua"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["fuchsia"] = new(1, 0, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f), ["silver"] = new(0.75f, 0.75f, 0.75f),
        ["orange"] = new(1, 0.65f, 0), ["purple"] = new(0.5f, 0, 0.5f), ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["maroon"] = new(0.5f, 0, 0), ["navy"] = new(0, 0, 0.5f), ["olive"] = new(0.5f, 0.5f, 0),
        ["teal"] = new(0, 0.5f, 0.5f), ["darkblue"] = new(0, 0, 0.63f), ["lightblue"] = new(0.68f, 0.85f, 0.9f),
    };

    public static List<RichSpan> Parse(string text)
    {
        var spans = new List<RichSpan>();
        var open = new List<OpenTag>();
        var run = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            // After a refusal only the '<' is consumed and scanning resumes at the next character,
            // so "<<b>x" gives a plain "<" and then a bold "x".
            if (text[i] == '<' && TryReadTag(text, i, out var end, out var closing, out var tag))
            {
                if (!closing)
                {
                    Flush(spans, run, open);
                    open.Add(tag);
                    i = end;
                    continue;
                }
                // Matching by kind, not by nesting, lets tags overlap: "<b>x<i>y</b>z</i>" gives
                // bold x, bold italic y, italic z.
                var at = open.FindLastIndex(t => t.Kind == tag.Kind);
                if (at >= 0)
                {
                    Flush(spans, run, open);
                    open.RemoveAt(at);
                    i = end;
                    continue;
                }
            }
            run.Append(text[i]);
            i++;
        }
        Flush(spans, run, open);
        return spans;
    }

    /// <summary>The text as it shows, with well-formed tags removed.</summary>
    public static string StripTags(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var span in Parse(text)) sb.Append(span.Text);
        return sb.ToString();
    }

    private static void Flush(List<RichSpan> spans, StringBuilder run, List<OpenTag> open)
    {
        // Adjacent tags leave no empty spans: "<b><i>x" yields one.
        if (run.Length == 0) return;
        bool bold = false, italic = false;
        Color? color = null;
        float? size = null;
        // The list runs from outermost to innermost, so the last colour or size wins, and closing
        // it brings the outer one back.
        foreach (var t in open)
        {
            switch (t.Kind)
            {
                case TagKind.Bold: bold = true; break;
                case TagKind.Italic: italic = true; break;
                case TagKind.Color: color = t.Color; break;
                case TagKind.Size: size = t.Size; break;
            }
        }
        spans.Add(new RichSpan(run.ToString(), bold, italic, color, size));
        run.Clear();
    }

    private static bool TryReadTag(string text, int start, out int end, out bool closing, out OpenTag tag)
    {
        end = start;
        closing = false;
        tag = default;
        var close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        // In "a < b <i>c" the first '<' would otherwise pair with the '>' of the real tag and
        // swallow it.
        if (body.IndexOf('<') >= 0) return false;
        end = close + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            var name = body[1..].ToString();
            switch (name.ToLowerInvariant())
            {
                case "b": tag = new OpenTag(TagKind.Bold, default, 0); return true;
                case "i": tag = new OpenTag(TagKind.Italic, default, 0); return true;
                case "color": tag = new OpenTag(TagKind.Color, default, 0); return true;
                case "size": tag = new OpenTag(TagKind.Size, default, 0); return true;
                default: return false;
            }
        }
        var eq = body.IndexOf('=');
        var key = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        // Null means no '=' at all, so "<b=>" has an empty value and is refused as a bold tag.
        var value = eq < 0 ? null : Unquote(body[(eq + 1)..].ToString());
        switch (key)
        {
            case "b" when value == null: tag = new OpenTag(TagKind.Bold, default, 0); return true;
            case "i" when value == null: tag = new OpenTag(TagKind.Italic, default, 0); return true;
            case "color" when value != null && TryColor(value, out var c): tag = new OpenTag(TagKind.Color, c, 0); return true;
            // The invariant culture reads "1.5" alike on every machine; zero, negative, infinite
            // and NaN sizes are refused.
            case "size" when value != null && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
                                            && float.IsFinite(s) && s > 0:
                tag = new OpenTag(TagKind.Size, default, s);
                return true;
            default: return false;
        }
    }

    private static string Unquote(string v)
    {
        v = v.Trim();
        // The length test keeps a lone quote from being sliced as a pair. Spaces inside the quotes
        // stay.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return Names.TryGetValue(value, out color);
    }
}
