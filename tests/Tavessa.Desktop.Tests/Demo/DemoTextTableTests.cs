/*
 * Checks that the demo's text table finds words by id and language number, and that a broken table
 * is refused with its name and the faulty row or id in the message.
 */
using Tavessa.Desktop.Demo;

namespace Tavessa.Desktop.Tests.Demo;

public class DemoTextTableTests
{
    [Fact]
    public void Rows_give_the_text_of_each_language_and_unknown_ids_show_themselves()
    {
        // The id comes first and is not counted as a language, so language 3 is the fifth entry,
        // Привет, and language 6 the last.
        var table = DemoTextTable.Parse("""{"Infos":[{"Texts":["hi","你好","Hello","Hallo","Привет","Salut","こんにちは","안녕"]}]}""", "T");
        Assert.Equal("Привет", table.Get("hi", 3));
        Assert.Equal("안녕", table.Get("hi", 6));
        Assert.Equal("missing_id", table.Get("missing_id", 1));
    }

    /// <summary>
    /// A row needs an id and seven strings: the second case has too few, and the fourth ends in a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""{"Rows":[]}""", "no \"Infos\" list")]
    [InlineData("""{"Infos":[{"Texts":["hi","a","b"]}]}""", "row 0")]
    [InlineData("""{"Infos":[{"Texts":["a","1","2","3","4","5","6","7"]},{"Texts":["a","1","2","3","4","5","6","7"]}]}""", "id a is there twice")]
    [InlineData("""{"Infos":[{"Texts":["a","1","2","3","4","5","6",7]}]}""", "row 0")]
    [InlineData("""{"Infos":[""", "not valid JSON")]
    public void Broken_tables_are_named_with_the_row_at_fault(string json, string message)
    {
        var ex = Assert.Throws<FormatException>(() => DemoTextTable.Parse(json, "DemoTexts"));
        Assert.Contains("DemoTexts", ex.Message);
        Assert.Contains(message, ex.Message);
    }
}
