/*
 * Checks how font faces are read from font data and how FontLibrary picks one by language number.
 * The reading tests take faces from TestFonts or build a FontFile from bytes in memory, and expect
 * errors that name the file. The library tests assign faces or loaders, set Language and then read
 * Current, which is where a loader gets run.
 */
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Tests.Typography;

public class FontFaceTests
{
    [Fact]
    public void Collection_faces_are_found_by_name_and_have_their_own_index()
    {
        Assert.Equal("Noto Sans CJK SC", TestFonts.Sc.FamilyName);
        Assert.Equal("Noto Sans CJK KR", TestFonts.Kr.FamilyName);
        Assert.NotEqual(TestFonts.Sc.FaceIndex, TestFonts.Kr.FaceIndex);
        Assert.Same(TestFonts.Cjk, TestFonts.Sc.Source);
        Assert.True(TestFonts.Sc.HasGlyph('钥'));
        // The Latin face lacks the character, which shows that HasGlyph does not simply say yes.
        Assert.False(TestFonts.Latin.HasGlyph('钥'));
    }

    [Fact]
    public void Unknown_face_name_lists_the_faces_there_are()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => FontFace.LoadByName(TestFonts.Cjk, "Noto Sans CJK XX"));
        Assert.Contains("NotoSansCJK-Regular.ttc", error.Message);
        Assert.Contains("Noto Sans CJK JP", error.Message);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 9, 0, 0, 0, 0 })] // claims 9 faces, has none
    public void Damaged_file_gives_a_clear_error_naming_it(byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => FontFace.Load(new FontFile("broken.otf", bytes)));
        Assert.Contains("broken.otf", error.Message);
    }

    [Fact]
    public void Truncated_font_gives_a_clear_error()
    {
        // Keeps the real beginning of a working font, so the failure comes from data that is
        // missing further on.
        var bytes = TestFonts.Latin.Source.Bytes[..4096];
        var error = Assert.ThrowsAny<Exception>(() => FontFace.Load(new FontFile("cut.ttf", bytes)));
        // ThrowsAny lets every exception type through; this line then insists on the exact one, so
        // a raw index error from the reader would fail the test.
        Assert.IsType<InvalidDataException>(error);
        Assert.Contains("cut.ttf", error.Message);
    }

    [Fact]
    public void Library_gives_each_language_its_face_and_the_default_to_the_rest()
    {
        var library = new FontLibrary();
        library.Register(TestFonts.Jp);
        library.SetFaceForLanguage(1, TestFonts.Sc);
        library.SetFaceForLanguage(7, TestFonts.Kr);
        // No language has been set yet, so the registered face serves as the default. Language 4,
        // which has no face of its own, falls back to it below.
        Assert.Same(TestFonts.Jp, library.Current);
        library.Language = 1;
        Assert.Same(TestFonts.Sc, library.Current);
        library.Language = 7;
        Assert.Same(TestFonts.Kr, library.Current);
        library.Language = 4;
        Assert.Same(TestFonts.Jp, library.Current);
        // The search ignores case and also finds faces that were only assigned to a language.
        Assert.Same(TestFonts.Sc, library.Find("noto sans cjk sc"));
    }

    [Fact]
    public void A_face_registered_as_a_loader_is_read_only_when_its_language_first_needs_it_and_only_once()
    {
        var library = new FontLibrary();
        var loads = new List<string>();
        // Each loader notes its name when it runs, so the list shows which ones ran, in what order
        // and how often.
        library.SetDefaultFace(() => { loads.Add("jp"); return TestFonts.Jp; });
        library.SetFaceForLanguage(1, () => { loads.Add("sc"); return TestFonts.Sc; });
        library.SetFaceForLanguage(7, () => { loads.Add("kr"); return null; });
        Assert.Empty(loads);

        library.Language = 1;
        Assert.Same(TestFonts.Sc, library.Current);
        Assert.Same(TestFonts.Sc, library.Current);
        Assert.Equal(new[] { "sc" }, loads);

        // A face that cannot be loaded is asked for once; its language falls back to the default face.
        library.Language = 7;
        Assert.Same(TestFonts.Jp, library.Current);
        Assert.Same(TestFonts.Jp, library.Current);
        // "jp" comes last because the default loader waits too: it runs only once the "kr" loader
        // has returned null.
        Assert.Equal(new[] { "sc", "kr", "jp" }, loads);
        Assert.False(library.IsLoaded(7));
    }
}
