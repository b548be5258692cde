/*
 * Tests reading a font's line metrics and taking one face out of a font collection, on tiny fonts
 * built by SfntFixture. A raster size spans ascent to descent, while an em size spans the units
 * per em, and FontMetrics converts between them. Damaged fonts and missing faces must raise
 * InvalidDataException with the font's name in the message.
 */
using Tavessa.Desktop.Rendering;

namespace Tavessa.Desktop.Tests.Rendering;

public class FontMetricsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reads_units_per_em_and_the_line_metrics(bool collection)
    {
        var m = FontMetrics.Read(SfntFixture.Font(1000, 880, -120, collection), "fixture");
        Assert.Equal(new FontMetrics(1000, 880, -120), m);
        // 1000 units from ascent to descent: the raster size equals the em size here.
        Assert.Equal(40f, m.RasterSizeForEm(40f));
        // The baseline lies the ascent's share of the line below the top: 880 / 1000 * 40 = 35.2.
        Assert.Equal(35.2f, m.BaselineForRasterSize(40f), 3);
    }

    [Fact]
    public void Converts_between_em_and_raster_sizes_when_the_line_is_taller_than_the_em()
    {
        var m = new FontMetrics(2048, 1901, -483);
        // The line is 1901 + 483 = 2384 units tall against an em of 2048, so a 30 pixel em needs a
        // raster size of about 34.92.
        Assert.Equal(2384f / 2048f * 30f, m.RasterSizeForEm(30f), 3);
        Assert.Equal(30f, m.EmForRasterSize(m.RasterSizeForEm(30f)), 3);
    }

    [Fact]
    public void Damaged_files_are_reported_with_the_font_name()
    {
        // The header and two table records take 44 bytes, so 40 bytes end inside the table
        // directory.
        var cut = SfntFixture.Font(1000, 880, -120)[..40];
        var ex = Assert.Throws<InvalidDataException>(() => FontMetrics.Read(cut, "ui_font"));
        Assert.Contains("ui_font", ex.Message);
        // With ascender and descender both 0 the line has no height to scale by.
        var flat = SfntFixture.Font(1000, 0, 0);
        Assert.Contains("unusable metrics", Assert.Throws<InvalidDataException>(() => FontMetrics.Read(flat, "flat")).Message);
    }
}

public class FontFaceBytesTests
{
    [Fact]
    public void A_face_of_a_collection_becomes_a_plain_font_with_the_same_metrics()
    {
        var collection = SfntFixture.Font(2048, 1901, -483, collection: true);
        var face = FontFaceBytes.Of(collection, 0, "cjk");
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, face[..4]);
        // Table offsets in a collection count from the start of the whole file, so reading the
        // extracted face shows that they suit its new position.
        Assert.Equal(new FontMetrics(2048, 1901, -483), FontMetrics.Read(face, "cjk"));
        Assert.Equal("ttcf"u8.ToArray(), collection[..4]); // the source is left alone
    }

    [Theory]
    [InlineData(true, 3, "has 1 faces; it has no face 3")]
    [InlineData(false, 1, "is a single face")]
    public void Asking_for_a_face_that_is_not_there_names_the_font(bool collection, int face, string message)
    {
        // Faces count from 0, so a plain font has only face 0 and asking it for face 1 fails.
        var ex = Assert.Throws<InvalidDataException>(() => FontFaceBytes.Of(SfntFixture.Font(1000, 800, -200, collection), face, "ui"));
        Assert.Contains("ui", ex.Message);
        Assert.Contains(message, ex.Message);
    }
}
