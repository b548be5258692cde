/*
 * Encodes pixels with PngEncoder and decodes them with StbImageSharp, so an independent reader
 * confirms the format, and checks that mismatched sizes are refused.
 */
using StbImageSharp;
using Tavessa.Desktop.Rendering;

namespace Tavessa.Desktop.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void A_decoder_reads_back_exactly_the_pixels_written()
    {
        const int w = 37, h = 11;
        var rgba = new byte[w * h * 4];
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        var random = new Random(7);
        random.NextBytes(rgba);
        for (var x = 0; x < w * 4 * 3; x++) rgba[x] = 42; // some flat rows too

        var png = PngEncoder.Encode(rgba, w, h);
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal(w, image.Width);
        Assert.Equal(h, image.Height);
        Assert.Equal(rgba, image.Data);
    }

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(2, 2, 15)]
    public void Refuses_sizes_that_do_not_match_the_pixels(int w, int h, int bytes)
    {
        // Zero width is refused although 0 bytes would match it; 2x2 needs 16 bytes, not 15.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new byte[bytes], w, h));
    }
}
