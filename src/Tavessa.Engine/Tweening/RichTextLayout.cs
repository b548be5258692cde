using System.Globalization;
using System.Text;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// A string split into visible characters (text elements, so a surrogate pair or a combining mark is never cut)
/// and, with rich text on, markup tags that take no room. Recognised tags: b, i, u, s, color, size, alpha, mark,
/// sup, sub and font, as &lt;name&gt;, &lt;name=value&gt; or &lt;/name&gt;, in any case. Anything else that starts
/// with '&lt;' is ordinary text, so "a &lt; b" types as written.
/// </summary>
internal sealed class RichTextLayout
{
    private static readonly HashSet<string> TagNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "b", "i", "u", "s", "color", "size", "alpha", "mark", "sup", "sub", "font",
    };

    private readonly string _text;
    private readonly List<Token> _tokens = new();

    public RichTextLayout(string text, bool richText)
    {
        _text = text;
        int i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                _tokens.Add(tag);
                i += tag.Length;
                continue;
            }
            int length = StringInfo.GetNextTextElementLength(text, i);
            _tokens.Add(new Token(i, length, null, false));
            VisibleCount++;
            i += length;
        }
    }

    public int VisibleCount { get; }

    /// <summary>
    /// The first <paramref name="count"/> visible characters with every tag that comes before the last of them,
    /// followed by closing tags for the ones still open, so the markup stays whole. All of them give the text as is.
    /// </summary>
    public void AppendPrefix(StringBuilder sb, int count)
    {
        if (count >= VisibleCount)
        {
            sb.Append(_text);
            return;
        }
        var open = new List<string>();
        int shown = 0;
        foreach (var token in _tokens)
        {
            if (token.TagName is null)
            {
                if (shown == count) break;
                shown++;
            }
            else if (shown == count)
            {
                // Tags after the last shown character wait for the next one.
                break;
            }
            else if (token.Closing)
            {
                int at = open.FindLastIndex(n => string.Equals(n, token.TagName, StringComparison.OrdinalIgnoreCase));
                if (at >= 0) open.RemoveAt(at);
            }
            else
            {
                open.Add(token.TagName);
            }
            sb.Append(_text, token.Start, token.Length);
        }
        for (int k = open.Count - 1; k >= 0; k--) sb.Append("</").Append(open[k]).Append('>');
    }

    /// <summary>The visible characters from index <paramref name="from"/> on, without tags.</summary>
    public void AppendVisibleFrom(StringBuilder sb, int from)
    {
        int index = 0;
        foreach (var token in _tokens)
        {
            if (token.TagName is not null) continue;
            if (index++ >= from) sb.Append(_text, token.Start, token.Length);
        }
    }

    private static bool TryReadTag(string text, int start, out Token tag)
    {
        tag = default;
        int end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        int nameStart = start + 1;
        bool closing = nameStart < end && text[nameStart] == '/';
        if (closing) nameStart++;
        int nameEnd = nameStart;
        while (nameEnd < end && char.IsAsciiLetter(text[nameEnd])) nameEnd++;
        if (nameEnd == nameStart) return false;
        if (nameEnd < end && text[nameEnd] != '=') return false;
        if (text.AsSpan(nameEnd, end - nameEnd).Contains('<')) return false;
        var name = text[nameStart..nameEnd];
        if (!TagNames.Contains(name)) return false;
        tag = new Token(start, end - start + 1, name.ToLowerInvariant(), closing);
        return true;
    }

    private readonly record struct Token(int Start, int Length, string? TagName, bool Closing);
}
