using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// Reads as much of a damaged save file's JSON as can be read. A file cut short (a full disk, a copy
/// broken off) or garbled part-way keeps its whole values up to the damage: the longest prefix that ends
/// after a complete value is closed with the brackets still open and parsed. Files are small, so trying
/// the cut points from the end backwards costs little; the number of tries is bounded all the same.
/// </summary>
public static class SaveSalvage
{
    private const int MaxTries = 256;

    /// <summary>The parsed file, or what could be saved of it (<paramref name="salvaged"/> true); null when nothing could.</summary>
    public static JsonNode? Parse(string text, out bool salvaged)
    {
        salvaged = false;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
        }
        salvaged = true;
        var cuts = CutPoints(text);
        var tries = 0;
        for (var i = cuts.Count - 1; i >= 0 && tries < MaxTries; i--, tries++)
        {
            var (end, closers) = cuts[i];
            try
            {
                return JsonNode.Parse(string.Concat(text.AsSpan(0, end), closers));
            }
            catch (JsonException)
            {
            }
        }
        return null;
    }

    /// <summary>Every place after a complete value or an opening bracket, with the brackets that would close the text there.</summary>
    private static List<(int End, string Closers)> CutPoints(string text)
    {
        var cuts = new List<(int, string)>();
        var open = new Stack<char>();
        var inString = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"')
                {
                    inString = false;
                    if (open.Count > 0) cuts.Add((i + 1, Closers(open)));
                }
                continue;
            }
            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '{':
                case '[':
                    open.Push(c == '{' ? '}' : ']');
                    cuts.Add((i + 1, Closers(open)));
                    break;
                case '}':
                case ']':
                    if (open.Count == 0 || open.Pop() != c) return cuts;
                    if (open.Count > 0) cuts.Add((i + 1, Closers(open)));
                    break;
                default:
                    // The end of a number or a literal; one that runs into the end of the text may be cut short.
                    if (char.IsLetterOrDigit(c) && i + 1 < text.Length && !char.IsLetterOrDigit(text[i + 1]) && text[i + 1] != '.' && open.Count > 0)
                        cuts.Add((i + 1, Closers(open)));
                    break;
            }
        }
        return cuts;
    }

    private static string Closers(Stack<char> open) => string.Concat(open);
}
