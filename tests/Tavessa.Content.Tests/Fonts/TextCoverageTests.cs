using Tavessa.Content.Fonts;
using Tavessa.Content.Tests.Design;

namespace Tavessa.Content.Tests.Fonts;

/// <summary>
/// Every character the players read has a glyph in the game's fonts: a typographic character that the
/// faces lack (a narrow no-break space, an emoji, a rare dash) would show as an empty box.
/// </summary>
public class TextCoverageTests
{
    private const string Debian = CjkFonts.DebianFontDirectory;

    // Language column (1 = Chinese ... 7 = Korean) → the face that shows it; the Japanese face covers
    // every language, the Chinese and Korean faces give those two their own glyph shapes.
    public static TheoryData<string, int, string> Columns()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var table in new[] { "LanguageText", "ItemNames", "ChatTexts" })
            for (var language = 1; language <= 7; language++)
            {
                data.Add(table, language, "NotoSansCJKjp-Regular");
                if (language == 1) data.Add(table, language, "NotoSansCJKsc-Regular");
                if (language == 7) data.Add(table, language, "NotoSansCJKkr-Regular");
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Columns))]
    public void Every_character_of_a_language_has_a_glyph_in_its_face(string table, int language, string face)
    {
        var path = Path.Combine(Debian, "NotoSansCJK-Regular.ttc");
        Assert.True(File.Exists(path), $"{path} is missing: install the Debian package fonts-noto-cjk");
        var collection = new FontCollection(File.ReadAllBytes(path));
        var font = new SfntReader(collection.ExtractFace(collection.FindFace(face)));

        var missing = new List<string>();
        foreach (var row in DesignData.Instance.Tables[table])
            foreach (var rune in row[language].EnumerateRunes())
                if (font.Glyph(rune.Value) == 0)
                    missing.Add($"{row[0]}: U+{rune.Value:X4}");
        Assert.True(missing.Count == 0, $"{table}, language {language}, {face} lacks: " + string.Join(", ", missing.Distinct()));
    }
}
