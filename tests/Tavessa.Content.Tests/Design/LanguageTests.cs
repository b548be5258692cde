/*
 * Checks the translated tables for completeness and for references that hold in both directions.
 * LanguageText, ItemNames and ChatTexts start with an id and seven language columns; ChatTexts
 * adds a speaker and a portrait. The rows come from the shared DesignData and are not changed.
 */
using System.Text.RegularExpressions;
using static Tavessa.Content.Tests.Design.DesignData;

namespace Tavessa.Content.Tests.Design;

/// <summary>Every text exists in all seven languages and the three text tables share one id space.</summary>
public partial class LanguageTests
{
    private static readonly DesignData D = Instance;
    private const int Languages = 7;

    public static TheoryData<string> TextTables => new("LanguageText", "ItemNames", "ChatTexts");

    /// <summary>
    /// Only these three tokens are compared; something like {1} is ignored.
    /// </summary>
    [GeneratedRegex(@"\[num\]|\[consume\]|\{0\}")]
    private static partial Regex Placeholder();

    [Theory]
    [MemberData(nameof(TextTables))]
    public void Every_row_has_seven_languages_and_keeps_its_placeholders(string table)
    {
        foreach (var row in D.Tables[table])
        {
            // A minimum, not an exact width, because ChatTexts rows carry two more columns after
            // the languages.
            Assert.True(row.Length >= 1 + Languages, $"{table}/{row[0]}: {row.Length} columns");
            var texts = row.Skip(1).Take(Languages).ToArray();
            for (var l = 0; l < Languages; l++)
                Assert.False(string.IsNullOrWhiteSpace(texts[l]), $"{table}/{row[0]}: language {l + 1} is empty");
            // The first language is the reference. Placeholders come back sorted, so a translation
            // may reorder them but not drop, add or repeat one.
            var expected = Placeholders(texts[0]);
            for (var l = 1; l < Languages; l++)
                Assert.True(expected.SequenceEqual(Placeholders(texts[l])), $"{table}/{row[0]}: language {l + 1} changes the placeholders");
        }
    }

    [Fact]
    public void Ids_are_unique_across_the_three_text_tables()
    {
        var ids = new[] { "LanguageText", "ItemNames", "ChatTexts" }.SelectMany(t => D.Tables[t].Select(r => r[0])).ToList();
        var dup = ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(dup.Count == 0, "ids used twice: " + string.Join(", ", dup));
    }

    [Fact]
    public void Every_item_has_a_name_and_every_name_an_item()
    {
        // Both sides are sorted because Assert.Equal compares sequences in order.
        var items = D.Keyed("BagItems").Keys.Order();
        Assert.Equal(items, D.Keyed("ItemNames").Keys.Order());
    }

    [Fact]
    public void Paragraph_lines_exist_with_a_named_speaker_and_a_portrait()
    {
        var lines = D.Keyed("ChatTexts");
        var texts = D.Keyed("LanguageText");
        // Add returns false for an id seen before, which exposes a line that two paragraphs share
        // or one paragraph repeats.
        var used = new HashSet<string>();
        foreach (var para in D.Tables["Chats"])
        {
            var ids = para[1].Split(';');
            Assert.NotEmpty(ids);
            foreach (var id in ids)
            {
                Assert.True(lines.TryGetValue(id, out var line), $"paragraph {para[0]}: no line {id}");
                Assert.True(used.Add(id), $"line {id} belongs to two paragraphs");
                // Id, seven languages, then the speaker's text id in column 8 and the portrait in
                // column 9.
                Assert.True(line.Length == 10, $"{id}: {line.Length} columns");
                Assert.True(texts.ContainsKey(line[8]), $"{id}: speaker name {line[8]} is not a text");
                Assert.True(int.TryParse(line[9], out var portrait) && portrait is >= 0 and <= 3, $"{id}: portrait {line[9]}");
            }
        }
        // The reverse direction: a line that no paragraph uses fails here.
        Assert.Equal(lines.Keys.Order(), used.Order());
    }

    private static string[] Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).Order().ToArray();
}
