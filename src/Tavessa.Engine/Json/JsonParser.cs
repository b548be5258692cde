/*
 * Turns JSON text into a JsonNode tree by recursive descent over one string. The static Parse
 * makes a parser for a single run, and the Read methods share its cursor, _pos. Each Read method
 * expects the cursor on the first character of its token and leaves it just past the last one;
 * skipping white space between tokens is left to the callers. Failures are thrown as a
 * JsonException built by Error, so no partial tree reaches the caller.
 */
using System.Text;

namespace Tavessa.Engine.Json;

/// <summary>
/// Strict RFC 8259 parser: no comments, trailing commas, single quotes, NaN or leading zeros; duplicate keys
/// and lone surrogates are errors. A leading byte-order mark is skipped. Errors give line and column.
/// </summary>
internal sealed class JsonParser
{
    private readonly string _text;
    private readonly JsonParseOptions _options;
    private int _pos;
    /// <summary>
    /// Number of arrays and objects now open. Enter raises it and each normal return of ReadObject
    /// or ReadArray lowers it; an error leaves it raised, which is harmless because the parser is
    /// then abandoned.
    /// </summary>
    private int _depth;

    private JsonParser(string text, JsonParseOptions options)
    {
        _text = text;
        _options = options;
    }

    public static JsonNode Parse(string text, JsonParseOptions options)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > options.MaxLength)
            throw new JsonException($"JSON input of {text.Length} characters is above the limit of {options.MaxLength}", 1, 1);
        var parser = new JsonParser(text, options);
        if (text.Length > 0 && text[0] == '\uFEFF') parser._pos = 1;
        parser.SkipWhitespace();
        if (parser.AtEnd) throw parser.Error("empty input, expected a JSON value");
        var value = parser.ReadValue();
        parser.SkipWhitespace();
        // ReadValue stops after one value, so without this check "1 2" would be read as 1.
        if (!parser.AtEnd) throw parser.Error($"unexpected {parser.DescribeHere()} after the end of the JSON value");
        return value;
    }

    private bool AtEnd => _pos >= _text.Length;

    /// <summary>
    /// The first character alone decides the kind of value, since no two JSON kinds start alike.
    /// </summary>
    private JsonNode ReadValue()
    {
        if (AtEnd) throw Error("unexpected end of input, expected a value");
        var c = _text[_pos];
        switch (c)
        {
            case '{': return ReadObject();
            case '[': return ReadArray();
            case '"': return JsonNode.FromString(ReadString());
            case 't': ReadWord("true"); return JsonNode.True;
            case 'f': ReadWord("false"); return JsonNode.False;
            case 'n': ReadWord("null"); return JsonNode.Null;
            default:
                if (c == '-' || (c >= '0' && c <= '9')) return ReadNumber();
                throw Error($"unexpected {DescribeHere()}, expected a value");
        }
    }

    private JsonNode ReadObject()
    {
        // Runs before the cursor passes the brace, so a depth error points at the brace itself.
        Enter();
        var node = JsonNode.NewObject();
        _pos++;
        SkipWhitespace();
        // The empty object is handled here so that the loop can insist on a key each time round;
        // that is what makes {"a":1,} fail after its comma.
        if (TryConsume('}'))
        {
            _depth--;
            return node;
        }
        while (true)
        {
            SkipWhitespace();
            if (AtEnd || _text[_pos] != '"') throw Error($"unexpected {DescribeHere()}, expected a string key");
            var keyAt = _pos;
            var key = ReadString();
            if (node.ContainsKey(key)) throw Error($"duplicate key \"{key}\"", keyAt);
            SkipWhitespace();
            if (!TryConsume(':')) throw Error($"unexpected {DescribeHere()}, expected ':' after the key \"{key}\"");
            SkipWhitespace();
            node.Add(key, ReadValue());
            SkipWhitespace();
            if (TryConsume(',')) continue;
            if (TryConsume('}')) break;
            throw Error($"unexpected {DescribeHere()}, expected ',' or '}}' in an object");
        }
        _depth--;
        return node;
    }

    private JsonNode ReadArray()
    {
        Enter();
        var node = JsonNode.NewArray();
        _pos++;
        SkipWhitespace();
        if (TryConsume(']'))
        {
            _depth--;
            return node;
        }
        while (true)
        {
            SkipWhitespace();
            // After a comma a value is required, so in [1,] ReadValue meets the bracket and
            // throws.
            node.Add(ReadValue());
            SkipWhitespace();
            if (TryConsume(',')) continue;
            if (TryConsume(']')) break;
            throw Error($"unexpected {DescribeHere()}, expected ',' or ']' in an array");
        }
        _depth--;
        return node;
    }

    private void Enter()
    {
        // ReadValue recurses for each nested level, so this limit also bounds the call stack. With
        // MaxDepth 128, the 129th open bracket fails.
        if (++_depth > _options.MaxDepth) throw Error($"nesting deeper than {_options.MaxDepth} levels");
    }

    private string ReadString()
    {
        var start = _pos;
        _pos++; // opening quote
        // Created at the first escape; a string without escapes is cut from the input in one
        // piece.
        StringBuilder? sb = null;
        var runStart = _pos;
        while (true)
        {
            if (AtEnd) throw Error("unterminated string", start);
            var c = _text[_pos];
            if (c == '"')
            {
                var result = sb == null
                    ? _text.Substring(runStart, _pos - runStart)
                    : sb.Append(_text, runStart, _pos - runStart).ToString();
                _pos++;
                return result;
            }
            if (c < 0x20) throw Error($"control character U+{(int)c:X4} in a string (write it as an escape)");
            // A valid pair is stepped over as two characters; moving by one would land on the low
            // half and report it as unpaired.
            if (char.IsSurrogate(c))
            {
                if (!char.IsHighSurrogate(c) || _pos + 1 >= _text.Length || !char.IsLowSurrogate(_text[_pos + 1]))
                    throw Error("unpaired surrogate character in a string");
                _pos += 2;
                continue;
            }
            if (c != '\\')
            {
                _pos++;
                continue;
            }
            sb ??= new StringBuilder();
            // Copies the plain run before the backslash, then restarts the run after the escape.
            // For ab\ncd, "ab" is appended here, ReadEscape adds the line feed, and the closing
            // quote adds "cd".
            sb.Append(_text, runStart, _pos - runStart);
            ReadEscape(sb);
            runStart = _pos;
        }
    }

    private void ReadEscape(StringBuilder sb)
    {
        var at = _pos;
        _pos++; // backslash
        if (AtEnd) throw Error("unterminated escape sequence", at);
        var c = _text[_pos++];
        switch (c)
        {
            case '"': sb.Append('"'); return;
            case '\\': sb.Append('\\'); return;
            case '/': sb.Append('/'); return;
            case 'b': sb.Append('\b'); return;
            case 'f': sb.Append('\f'); return;
            case 'n': sb.Append('\n'); return;
            case 'r': sb.Append('\r'); return;
            case 't': sb.Append('\t'); return;
            case 'u':
                var unit = ReadHex4(at);
                if (char.IsHighSurrogate(unit))
                {
                    if (_pos + 1 < _text.Length && _text[_pos] == '\\' && _text[_pos + 1] == 'u')
                    {
                        var lowAt = _pos;
                        _pos += 2;
                        var low = ReadHex4(lowAt);
                        if (!char.IsLowSurrogate(low)) throw Error("unpaired surrogate escape in a string", at);
                        sb.Append(unit).Append(low);
                        return;
                    }
                    throw Error("unpaired surrogate escape in a string", at);
                }
                if (char.IsLowSurrogate(unit)) throw Error("unpaired surrogate escape in a string", at);
                sb.Append(unit);
                return;
            default:
                throw Error($"invalid escape sequence '\\{c}'", at);
        }
    }

    /// <summary>
    /// Expects the cursor on the first digit and moves it only when all four are valid. For 00e9
    /// the value goes 0, 0, 14, then 14 * 16 + 9 = 233; the largest, FFFF, still fits a char.
    /// </summary>
    private char ReadHex4(int escapeAt)
    {
        if (_pos + 4 > _text.Length) throw Error("incomplete \\u escape", escapeAt);
        var value = 0;
        for (var i = 0; i < 4; i++)
        {
            var h = _text[_pos + i];
            int d = h switch
            {
                >= '0' and <= '9' => h - '0',
                >= 'a' and <= 'f' => h - 'a' + 10,
                >= 'A' and <= 'F' => h - 'A' + 10,
                _ => throw Error("invalid hex digit in a \\u escape", escapeAt),
            };
            value = value * 16 + d;
        }
        _pos += 4;
        return (char)value;
    }

    /// <summary>
    /// Checks the grammar only and keeps the literal text, so 1e999 passes here and range matters
    /// only when the node is read as a number.
    /// </summary>
    private JsonNode ReadNumber()
    {
        var start = _pos;
        TryConsume('-');
        if (AtEnd || !IsDigit(_text[_pos])) throw Error("expected a digit in a number", start);
        if (_text[_pos] == '0')
        {
            _pos++;
            // A leading zero must stand alone: 0.5 and -0 pass, 01 does not.
            if (!AtEnd && IsDigit(_text[_pos])) throw Error("leading zeros are not allowed in a number", start);
        }
        else
        {
            SkipDigits();
        }
        if (TryConsume('.'))
        {
            if (AtEnd || !IsDigit(_text[_pos])) throw Error("expected a digit after the decimal point");
            SkipDigits();
        }
        if (!AtEnd && (_text[_pos] == 'e' || _text[_pos] == 'E'))
        {
            _pos++;
            if (!AtEnd && (_text[_pos] == '+' || _text[_pos] == '-')) _pos++;
            if (AtEnd || !IsDigit(_text[_pos])) throw Error("expected a digit in the exponent");
            SkipDigits();
        }
        return JsonNode.FromNumberLiteral(_text.Substring(start, _pos - start));
    }

    private void SkipDigits()
    {
        while (!AtEnd && IsDigit(_text[_pos])) _pos++;
    }

    private static bool IsDigit(char c) => c >= '0' && c <= '9';

    private void ReadWord(string word)
    {
        // Compares at most the word's length, so input cut short at "tru" is unequal rather than
        // an overrun. For "truex" the word matches, and the caller then rejects the x.
        if (string.CompareOrdinal(_text, _pos, word, 0, word.Length) != 0)
            throw Error($"unexpected {DescribeHere()}, expected a value");
        _pos += word.Length;
    }

    private bool TryConsume(char c)
    {
        if (AtEnd || _text[_pos] != c) return false;
        _pos++;
        return true;
    }

    private void SkipWhitespace()
    {
        while (!AtEnd)
        {
            var c = _text[_pos];
            // Only these four characters count as JSON white space; others, such as a no-break
            // space, are reported as unexpected.
            if (c != ' ' && c != '\t' && c != '\n' && c != '\r') return;
            _pos++;
        }
    }

    private string DescribeHere()
    {
        if (AtEnd) return "end of input";
        var c = _text[_pos];
        return c < 0x20 || c > 0x7E ? $"character U+{(int)c:X4}" : $"character '{c}'";
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw and the compiler knows
    /// the path ends there. Without a position it reports the cursor; tokens already partly read
    /// pass their start.
    /// </summary>
    private JsonException Error(string what, int? at = null)
    {
        var (line, column) = JsonText.LineColumn(_text, at ?? _pos);
        return new JsonException($"JSON error at line {line}, column {column}: {what}", line, column);
    }
}
