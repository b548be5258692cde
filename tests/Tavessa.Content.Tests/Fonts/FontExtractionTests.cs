/*
 * Checks that a face taken out of a font collection works as a font of its own. Small collections
 * built in memory cover the look-up by name, table layout and refusal of other input; the Noto
 * faces installed on the machine then take the same path. Extracted bytes are parsed again with
 * SfntReader, and AssertValidSfnt holds the layout and checksum rules that both kinds of face must
 * meet.
 */
using System.Buffers.Binary;
using System.Text;
using Tavessa.Content.Fonts;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Fonts;

public class FontExtractionTests
{
    private const string Debian = CjkFonts.DebianFontDirectory;

    [Fact]
    public void Faces_are_found_by_their_postscript_name_not_by_their_place()
    {
        // The names are out of alphabetical order, so neither sorting nor taking the first face
        // would give the expected index 1.
        var collection = new FontCollection(TinyFontCollection.Build("B-Regular", "A-Regular", "C-Regular"));

        Assert.Equal(1, collection.FindFace("A-Regular"));
        Assert.Equal(-1, collection.FindFace("D-Regular"));
        var face = new SfntReader(collection.ExtractFace(1));
        // The whole table is decoded as UTF-16 without walking its records; the header becomes
        // noise, but the name can still be found.
        Assert.Contains("A-Regular", Encoding.BigEndianUnicode.GetString(face.Table("name")));
    }

    [Fact]
    public void An_extracted_face_stands_alone_with_its_tables_packed_and_checksums_right()
    {
        var collection = new FontCollection(TinyFontCollection.Build("X-Regular", "Y-Regular"));

        var bytes = collection.ExtractFace(1);

        AssertValidSfnt(bytes);
        Assert.Equal(new[] { "glyf", "head", "name" }, new SfntReader(bytes).Tables.Keys.Order());
        // The text is 17 bytes long, so this also shows that alignment padding is not counted in
        // the table's length.
        Assert.Equal("SHARED-GLYPH-DATA", Encoding.ASCII.GetString(new SfntReader(bytes).Table("glyf")));
    }

    [Fact]
    public void Something_that_is_not_a_collection_is_refused()
    {
        // "OTTO" opens a single CFF font, whereas a collection opens with "ttcf".
        Assert.Throws<FormatException>(() => new FontCollection(Encoding.ASCII.GetBytes("OTTO and some more bytes")));
    }

    public static TheoryData<string, string> NotoFaces => new()
    {
        { "NotoSansCJKjp-Regular", "NotoSansCJK-Regular.ttc" },
        { "NotoSansCJKkr-Regular", "NotoSansCJK-Regular.ttc" },
        { "NotoSansCJKsc-Regular", "NotoSansCJK-Regular.ttc" },
        { "NotoSansCJKjp-Bold", "NotoSansCJK-Bold.ttc" },
    };

    [Theory]
    [MemberData(nameof(NotoFaces))]
    public void The_noto_faces_come_out_whole_and_cover_every_script_of_the_game(string face, string file)
    {
        var path = Path.Combine(Debian, file);
        // A missing font fails the test instead of skipping it, and the message says what to
        // install.
        Assert.True(File.Exists(path), $"{path} is missing: install the Debian package fonts-noto-cjk");
        var collection = new FontCollection(File.ReadAllBytes(path));

        var index = collection.FindFace(face);
        Assert.True(index >= 0, $"{face} not in {path}");
        var bytes = collection.ExtractFace(index);

        AssertValidSfnt(bytes);
        var font = new SfntReader(bytes);
        Assert.Equal(0x4F54544Fu, font.SfntVersion); // CFF outlines
        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp", "name", "OS/2", "post", "CFF " })
            Assert.Contains(required, font.Tables.Keys);
        // Latin, Cyrillic, kana, hangul, hanzi: the seven languages' scripts.
        foreach (var codePoint in new[] { 'A', 'é', 'Ж', 'あ', 'カ', '한', '中', '龍' })
            Assert.True(font.Glyph(codePoint) > 0, $"{face} has no glyph for U+{(int)codePoint:X4}");
    }

    internal static void AssertValidSfnt(byte[] bytes)
    {
        var font = new SfntReader(bytes);
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        // The reader keys tables by tag, so a tag listed twice would make its count smaller than
        // the header's.
        Assert.Equal(numTables, font.Tables.Count);
        // The header takes 12 bytes and each directory record 16, so with three tables the first
        // may start at byte 60.
        var end = 12 + 16 * numTables;
        // The overlap check compares each table with the end of the one before it, so the order
        // must be by offset, not by tag.
        foreach (var (tag, (offset, length, checksum)) in font.Tables.OrderBy(t => t.Value.Offset))
        {
            Assert.True(offset % 4 == 0, $"'{tag}' is not 4-byte aligned");
            Assert.True(offset >= end, $"'{tag}' overlaps the directory or another table");
            Assert.True(offset + length <= bytes.Length, $"'{tag}' runs past the end");
            end = offset + length;
            // The recorded checksum of 'head' is computed with its adjustment field set to zero,
            // so summing the stored bytes would not match; the whole-font sum below covers that
            // table.
            if (tag != "head") Assert.Equal(checksum, SfntReader.Sum(font.Table(tag)));
        }
        // The whole-font checksum that 'head' promises.
        Assert.Equal(0xB1B0AFBAu, SfntReader.Sum(bytes));
    }
}
