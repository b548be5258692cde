using System.Text;

namespace Tavessa.Engine.Json;

/// <summary>Small text helpers shared by the parser, the writer and the binder.</summary>
internal static class JsonText
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string KindName(JsonKind kind) => kind switch
    {
        JsonKind.Null => "null",
        JsonKind.Bool => "a boolean",
        JsonKind.Number => "a number",
        JsonKind.String => "a string",
        JsonKind.Array => "an array",
        _ => "an object",
    };

    /// <summary>Decodes UTF-8, skipping a byte-order mark; bad bytes or oversized input raise a JsonException.</summary>
    public static string DecodeUtf8(ReadOnlySpan<byte> utf8, JsonParseOptions options)
    {
        if (utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF) utf8 = utf8[3..];
        // Each character takes at least one byte, so this bounds the decoded length from below.
        if (utf8.Length / 4 > options.MaxLength)
            throw new JsonException($"JSON input of {utf8.Length} bytes is above the limit of {options.MaxLength} characters", 1, 1);
        try
        {
            return StrictUtf8.GetString(utf8);
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(e.Index, 0, utf8.Length);
            var before = Encoding.UTF8.GetString(utf8[..at]);
            var (line, column) = LineColumn(before, before.Length);
            throw new JsonException($"JSON input is not valid UTF-8 at byte {at} (line {line}, column {column})", line, column);
        }
    }

    /// <summary>1-based line and column of a character index; a line ends at '\n'.</summary>
    public static (int Line, int Column) LineColumn(string text, int index)
    {
        var line = 1;
        var lineStart = 0;
        var end = Math.Min(index, text.Length);
        for (var i = 0; i < end; i++)
        {
            if (text[i] == '\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return (line, index - lineStart + 1);
    }
}
