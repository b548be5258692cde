/*
 * Produces JSON text by walking the node tree depth first and appending to one StringBuilder.
 * WriteNode writes scalars directly and hands containers to WriteArray and WriteObject, which call
 * it back with depth one higher. That depth drives both the indentation and the nesting limit.
 */
using System.Text;

namespace Tavessa.Engine.Json;

/// <summary>
/// Writes a <see cref="JsonNode"/> tree as compact JSON (what the save files hold) or with two-space indentation.
/// Only quotes, backslashes and control characters are escaped; other text is written as it is (UTF-8 on disk).
/// </summary>
public static class JsonWriter
{
    /// <summary>Trees built in code can contain cycles; this bounds the recursion instead of overflowing the stack.</summary>
    public const int MaxDepth = 1000;

    public static string Write(JsonNode node, bool indented)
    {
        ArgumentNullException.ThrowIfNull(node);
        var sb = new StringBuilder();
        WriteNode(sb, node, indented, 0);
        return sb.ToString();
    }

    private static void WriteNode(StringBuilder sb, JsonNode node, bool indented, int depth)
    {
        switch (node.Kind)
        {
            case JsonKind.Null: sb.Append("null"); break;
            case JsonKind.Bool: sb.Append(node.GetBool() ? "true" : "false"); break;
            // The number's text is copied as it stands, so no digits are lost to reformatting.
            case JsonKind.Number: sb.Append(node.NumberText); break;
            case JsonKind.String: WriteString(sb, node.GetString()); break;
            case JsonKind.Array: WriteArray(sb, node, indented, depth); break;
            default: WriteObject(sb, node, indented, depth); break;
        }
    }

    private static void WriteArray(StringBuilder sb, JsonNode node, bool indented, int depth)
    {
        CheckDepth(depth);
        var items = node.Items;
        sb.Append('[');
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0) sb.Append(',');
            NewLine(sb, indented, depth + 1);
            WriteNode(sb, items[i], indented, depth + 1);
        }
        // Empty containers skip both line breaks and stay [] even when indented, while an array
        // holding 1 becomes a bracket, an indented 1 and a bracket on three lines.
        if (items.Count > 0) NewLine(sb, indented, depth);
        sb.Append(']');
    }

    private static void WriteObject(StringBuilder sb, JsonNode node, bool indented, int depth)
    {
        CheckDepth(depth);
        var members = node.Members;
        sb.Append('{');
        for (var i = 0; i < members.Count; i++)
        {
            if (i > 0) sb.Append(',');
            NewLine(sb, indented, depth + 1);
            // Keys go through the same escaping as string values, since a key may contain quotes
            // or control characters too.
            WriteString(sb, members[i].Key);
            sb.Append(indented ? ": " : ":");
            WriteNode(sb, members[i].Value, indented, depth + 1);
        }
        if (members.Count > 0) NewLine(sb, indented, depth);
        sb.Append('}');
    }

    /// <summary>
    /// Only containers are checked, because scalars do not recurse. The outermost has depth 0, so
    /// 1000 nested arrays pass and the next one inside, at depth 1000, throws.
    /// </summary>
    private static void CheckDepth(int depth)
    {
        if (depth >= MaxDepth) throw new JsonException($"JSON tree nests deeper than {MaxDepth} levels (does it contain itself?)");
    }

    /// <summary>
    /// Does nothing in compact mode, so callers need not test for it; otherwise depth 2 gives a
    /// line feed and four spaces.
    /// </summary>
    private static void NewLine(StringBuilder sb, bool indented, int depth)
    {
        if (!indented) return;
        sb.Append('\n').Append(' ', depth * 2);
    }

    /// <summary>
    /// Copies runs of plain characters in one go and stops only at those needing an escape. For
    /// a"b, the quote at index 1 first flushes a, then appends the escaped quote and moves runStart
    /// to 2; the final append adds b.
    /// </summary>
    internal static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        var runStart = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (c >= 0x20 && c != '"' && c != '\\') continue;
            sb.Append(s, runStart, i - runStart);
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default: sb.Append("\\u").Append(((int)c).ToString("x4")); break;
            }
            runStart = i + 1;
        }
        // Writes what follows the last escape: the whole string if nothing was escaped, or nothing
        // if it ended with one.
        sb.Append(s, runStart, s.Length - runStart).Append('"');
    }
}
