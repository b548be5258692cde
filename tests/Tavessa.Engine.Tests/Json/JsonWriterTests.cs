/*
 * Pins down the exact text that JsonNode writes. The tests build or parse a tree, turn it into
 * text with ToJson or ToIndentedJson and compare that with a literal. Where a round trip matters,
 * the text is then parsed again and the value compared, so writer and parser check each other.
 */
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Tests.Json;

public class JsonWriterTests
{
    /// <summary>
    /// Spelled exactly as the compact writer emits it, without spaces, so one string serves as both
    /// input and expected output.
    /// </summary>
    private const string Sample =
        "{\"name\":\"Mission2\",\"rect\":{\"size\":[1136,640]},\"empty\":{},\"none\":[],"
        + "\"children\":[{\"name\":\"Bg\",\"on\":true,\"alpha\":0.6,\"tag\":null}]}";

    [Fact]
    public void Compact_and_indented_output_both_parse_back_to_the_same_tree()
    {
        var node = JsonNode.Parse(Sample);
        Assert.Equal(Sample, node.ToJson());
        var indented = node.ToIndentedJson();
        Assert.Equal(Sample, JsonNode.Parse(indented).ToJson());
        Assert.Contains("\n  \"rect\": {\n    \"size\": [\n      1136,\n      640\n    ]\n  },", indented);
        // Empty containers stay on one line even in indented output.
        Assert.Contains("\"empty\": {},\n  \"none\": [],", indented);
    }

    [Fact]
    public void Strings_escape_quotes_backslashes_and_control_characters_only()
    {
        // Newline, return and tab get short escapes and other control characters four lowercase
        // hex digits; the accented letter, the emoji and the slash pass unchanged.
        var text = "q\" b\\ n\n r\r t\t \u0001 \u001f é 文 😀 </";
        var json = JsonNode.FromString(text).ToJson();
        Assert.Equal("\"q\\\" b\\\\ n\\n r\\r t\\t \\u0001 \\u001f é 文 😀 </\"", json);
        Assert.Equal(text, JsonNode.Parse(json).GetString());
    }

    /// <summary>
    /// Plain digits hold down to 0.00001 and up to 21 digits here, while 1.25e-7 and 1e22 take an
    /// exponent.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(-1.5, "-1.5")]
    [InlineData(0.1, "0.1")]
    [InlineData(1e-5, "0.00001")]
    [InlineData(1.25e-7, "1.25E-07")]
    [InlineData(1e15, "1000000000000000")]
    [InlineData(123456789012345678e3, "123456789012345680000")]
    [InlineData(1e22, "1E+22")]
    [InlineData(double.MaxValue, "1.7976931348623157E+308")]
    public void Doubles_are_shortest_round_trip_without_exponent_for_ordinary_values(double value, string expected)
    {
        var text = JsonNode.FromNumber(value).ToJson();
        Assert.Equal(expected, text);
        Assert.Equal(value, JsonNode.Parse(text).GetDouble());
    }

    /// <summary>
    /// Widened to double, 0.1f would print as 0.10000000149011612, so the text must be chosen at
    /// float precision.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.5f, "1.5")]
    [InlineData(16777216f, "16777216")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(1e-6f, "0.000001")]
    public void Floats_use_the_shortest_text_that_reads_back_as_the_same_float(float value, string expected)
    {
        var text = JsonNode.FromNumber(value).ToJson();
        Assert.Equal(expected, text);
        Assert.Equal(value, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Numbers_without_a_json_form_and_cyclic_trees_are_refused()
    {
        Assert.Throws<ArgumentException>(() => JsonNode.FromNumber(double.NaN));
        Assert.Throws<ArgumentException>(() => JsonNode.FromNumber(float.PositiveInfinity));

        var a = JsonNode.NewArray();
        // The array contains itself, so only a cycle check can end the writing.
        a.Add(a);
        Assert.Throws<JsonException>(() => a.ToJson());
    }
}
