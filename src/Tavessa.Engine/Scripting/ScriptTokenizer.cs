using System.Text;

namespace Tavessa.Engine.Scripting;

/// <summary>
/// Splits a line into words. Words are separated by white space; a word in double quotes may hold spaces,
/// '#' and the escapes \" and \\; a '#' at the start of a word outside quotes begins a comment that runs to
/// the end of the line.
/// </summary>
public static class ScriptTokenizer
{
    /// <summary>The words of <paramref name="line"/>; <paramref name="error"/> is set when a quote is left open.</summary>
    public static List<ScriptToken> Tokenize(string line, out string? error)
    {
        error = null;
        var tokens = new List<ScriptToken>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '#') break;
            if (line[i] == '"')
            {
                var sb = new StringBuilder();
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    var c = line[i++];
                    if (c == '"') { closed = true; break; }
                    if (c == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\')) c = line[i++];
                    sb.Append(c);
                }
                if (!closed) { error = "a quote is not closed"; return tokens; }
                if (i < line.Length && !char.IsWhiteSpace(line[i])) { error = "a closing quote must be followed by a space"; return tokens; }
                tokens.Add(new ScriptToken(sb.ToString(), true));
                continue;
            }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            tokens.Add(new ScriptToken(line[start..i], false));
        }
        return tokens;
    }
}
