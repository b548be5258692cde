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

    /// <summary>
    /// The packed faces keep only the outlines of the characters the game shows: every character of every
    /// table, in every language column, must keep its glyph number and draw with the same outline as in the
    /// whole face, or a text would show a blank where a letter belongs. A character no text uses loses its
    /// outline (that is where the bytes go).
    /// </summary>
    [Theory]
    [MemberData(nameof(FontExtractionTests.NotoFaces), MemberType = typeof(FontExtractionTests))]
    public void A_packed_face_draws_every_text_as_the_whole_face_and_drops_the_rest(string face, string file)
    {
        var path = Path.Combine(Debian, file);
        Assert.True(File.Exists(path), $"{path} is missing: install the Debian package fonts-noto-cjk");
        var source = File.ReadAllBytes(path);
        var collection = new FontCollection(source);
        var whole = new SfntReader(collection.ExtractFace(collection.FindFace(face)));
        var characters = ShownCharacters.Gather(Path.Combine(DesignData.Instance.Root, "content"));
        var bytes = new FontFaceAsset(face, path, characters).Produce(source);
        FontExtractionTests.AssertValidSfnt(bytes);
        var packed = new SfntReader(bytes);

        var wrong = new List<string>();
        foreach (var (table, rows) in DesignData.Instance.Tables)
            foreach (var row in rows)
                for (var column = 1; column < row.Length; column++)
                    foreach (var rune in row[column].EnumerateRunes())
                    {
                        var glyph = whole.Glyph(rune.Value);
                        if (packed.Glyph(rune.Value) != glyph || !packed.CharString(glyph).SequenceEqual(whole.CharString(glyph)))
                            wrong.Add($"{table} {row[0]}: U+{rune.Value:X4}");
                    }
        Assert.True(wrong.Count == 0, $"{face} packed draws these differently from the whole face: " + string.Join(", ", wrong.Distinct()));

        const int NeverShown = 0x9F98; // an ideograph of 64 strokes
        Assert.DoesNotContain(NeverShown, characters.CodePoints);
        Assert.Equal(new byte[] { 14 }, packed.CharString(packed.Glyph(NeverShown)).ToArray()); // endchar alone
        Assert.True(bytes.Length < whole.Tables["CFF "].Length / 4, $"{face}: packed {bytes.Length} bytes");
    }
}
