/*
 * Pins down the JSON text parser and the node tree it returns. Accepted text is parsed and written
 * back, so one string comparison covers both directions; refused text must raise a JsonException
 * with the right position and cause. Further tests cover the depth and size limits, UTF-8 byte
 * input, integer conversion and editing an object node. The tests share no state.
 */
using System.Text;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Tests.Json;

public class JsonParserTests
{
    [Theory]
    [InlineData("0", "0")]
    [InlineData(" -12.5e+3 ", "-12.5e+3")]
    [InlineData("1E-2", "1E-2")]
    [InlineData("true", "true")]
    [InlineData("null", "null")]
    [InlineData("\"a\\\"b\\\\c\\/d\\n\\t\\u00e9\\ud83d\\ude00\"", "\"a\\\"b\\\\c/d\\n\\té😀\"")]
    [InlineData("[]", "[]")]
    [InlineData("{}", "{}")]
    [InlineData("{ \"b\" : 1 ,\r\n\t\"a\" : [ true , false , null ] }", "{\"b\":1,\"a\":[true,false,null]}")]
    [InlineData("\uFEFF{\"k\":\"v\"}", "{\"k\":\"v\"}")]
    [InlineData("[[[[\"deep\"]]]]", "[[[[\"deep\"]]]]")]
    public void Good_input_parses_and_writes_back_compact(string text, string compact)
    {
        Assert.Equal(compact, JsonNode.Parse(text).ToJson());
    }

    [Theory]
    [InlineData("", 1, 1, "empty input")]
    [InlineData("   ", 1, 4, "empty input")]
    [InlineData("{\"a\":1,}", 1, 8, "expected a string key")]
    [InlineData("[1,2,]", 1, 6, "expected a value")]
    [InlineData("[1 2]", 1, 4, "expected ',' or ']'")]
    [InlineData("{\"a\" 1}", 1, 6, "expected ':'")]
    [InlineData("{\n  \"a\": 1,\n  \"a\": 2\n}", 3, 3, "duplicate key \"a\"")]
    [InlineData("{'a':1}", 1, 2, "expected a string key")]
    [InlineData("// note\n{}", 1, 1, "expected a value")]
    [InlineData("[01]", 1, 2, "leading zeros")]
    [InlineData("[1.]", 1, 4, "after the decimal point")]
    [InlineData("[1e]", 1, 4, "in the exponent")]
    [InlineData("[-]", 1, 2, "expected a digit")]
    [InlineData("[+1]", 1, 2, "expected a value")]
    [InlineData("NaN", 1, 1, "expected a value")]
    [InlineData("[tru]", 1, 2, "expected a value")]
    [InlineData("\"abc", 1, 1, "unterminated string")]
    [InlineData("\"a\tb\"", 1, 3, "control character U+0009")]
    [InlineData("\"\\x\"", 1, 2, "invalid escape")]
    [InlineData("\"\\u12G4\"", 1, 2, "invalid hex digit")]
    [InlineData("\"\\ud800\"", 1, 2, "unpaired surrogate")]
    [InlineData("\"\\udc00\"", 1, 2, "unpaired surrogate")]
    [InlineData("{} {}", 1, 4, "after the end")]
    [InlineData("[1]\n\n  x", 3, 3, "character 'x' after the end")]
    [InlineData("{\"a\":", 1, 6, "end of input")]
    public void Bad_input_reports_line_column_and_cause(string text, int line, int column, string cause)
    {
        var e = Assert.Throws<JsonException>(() => JsonNode.Parse(text));
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains(cause, e.Message);
        Assert.Contains($"line {line}, column {column}", e.Message);
    }

    [Fact]
    public void Nesting_beyond_the_depth_limit_is_an_error_not_a_stack_overflow()
    {
        var options = new JsonParseOptions { MaxDepth = 10 };
        // Exactly ten levels must pass, which together with the failure at eleven fixes the limit
        // as inclusive. The error column is 11 because the eleventh bracket is the one refused.
        JsonNode.Parse(new string('[', 10) + new string(']', 10), options);
        var e = Assert.Throws<JsonException>(() => JsonNode.Parse(new string('[', 11) + new string(']', 11), options));
        Assert.Equal(11, e.Column);
        Assert.Contains("deeper than 10", e.Message);

        // The default limit holds against a hostile input far deeper than any stack would bear.
        Assert.Throws<JsonException>(() => JsonNode.Parse(new string('[', 1_000_000)));
    }

    [Fact]
    public void Input_above_the_size_limit_is_refused_before_parsing()
    {
        var options = new JsonParseOptions { MaxLength = 16 };
        // The text is valid JSON of 22 characters, so only the length can cause the refusal. The
        // byte overload is checked separately with 102 bytes.
        var e = Assert.Throws<JsonException>(() => JsonNode.Parse("[" + new string(' ', 20) + "]", options));
        Assert.Contains("above the limit of 16", e.Message);
        Assert.Throws<JsonException>(() => JsonNode.Parse(Encoding.UTF8.GetBytes("[" + new string(' ', 100) + "]"), options));
    }

    [Fact]
    public void Utf8_bytes_with_a_byte_order_mark_parse_and_invalid_utf8_is_reported()
    {
        // GetBytes does not add the mark, so the preamble is joined on by hand.
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true).GetPreamble()
            .Concat(Encoding.UTF8.GetBytes("{\"name\":\"Ünïcode 文字\"}")).ToArray();
        Assert.Equal("Ünïcode 文字", JsonNode.Parse(bytes)["name"]!.GetString());

        var bad = Encoding.UTF8.GetBytes("{\n\"a\":\"xx\"}");
        bad[7] = 0xFF;
        var e = Assert.Throws<JsonException>(() => JsonNode.Parse(bad));
        Assert.Contains("not valid UTF-8 at byte 7", e.Message);
        Assert.Equal(2, e.Line);
    }

    [Theory]
    [InlineData("5", true, 5L)]
    [InlineData("-0", true, 0L)]
    [InlineData("5.0", true, 5L)]
    [InlineData("12e3", true, 12000L)]
    [InlineData("1200e-2", true, 12L)]
    [InlineData("9223372036854775807", true, long.MaxValue)]
    [InlineData("-9223372036854775808", true, long.MinValue)]
    [InlineData("9223372036854775808", false, 0L)]
    [InlineData("5.5", false, 0L)]
    [InlineData("1e-400", false, 0L)]
    [InlineData("1e400", false, 0L)]
    public void Numbers_read_as_integers_only_when_integral_and_in_range(string literal, bool ok, long expected)
    {
        // What counts is the exact value, not the spelling: 1200e-2 is 12, while
        // 9223372036854775808 is one above long.MaxValue. As a double, 1e-400 would round to 0 and
        // look integral, yet it must be refused.
        var node = JsonNode.Parse(literal);
        Assert.Equal(ok, node.TryGetInt64(out var value));
        // A failed conversion must also leave 0 in the out value.
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Objects_keep_insertion_order_and_replace_in_place()
    {
        var node = JsonNode.Parse("{\"z\":1,\"a\":2,\"m\":3}");
        // Setting an existing key keeps its place, while a new key goes to the end. So a stays
        // ahead of m, and b comes last.
        node["a"] = JsonNode.FromString("two");
        node["b"] = JsonNode.True;
        Assert.True(node.Remove("z"));
        Assert.False(node.Remove("absent"));
        Assert.Equal("{\"a\":\"two\",\"m\":3,\"b\":true}", node.ToJson());
        Assert.Equal(JsonNode.FromNumber(3).ToJson(), node["m"]!.ToJson());
        Assert.Null(node["z"]);
        // Add refuses a key that is already there, unlike the indexer, which replaces its value.
        Assert.Throws<ArgumentException>(() => node.Add("m", JsonNode.Null));
        Assert.Throws<InvalidOperationException>(() => node.GetString());
    }
}
