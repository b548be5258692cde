/*
 * Pins down the rounding, clamping and in-place behaviour of the conversions between straight and
 * premultiplied RGBA, using pixels small enough to work out by hand.
 */
using Tavessa.Desktop.Rendering;

namespace Tavessa.Desktop.Tests.Rendering;

public class PixelFormatsTests
{
    [Fact]
    public void Premultiplies_colour_by_alpha_and_comes_back_close()
    {
        // 200 * 128 / 255 rounds to 100, and 100 * 255 / 128 comes back as about 199, hence the
        // ranges below. At alpha 0 the colour is lost for good.
        var straight = new byte[] { 200, 100, 50, 128, 255, 255, 255, 255, 90, 80, 70, 0, 10, 20, 30, 1 };
        var pre = PixelFormats.Premultiply(straight);
        Assert.Equal(new byte[] { 100, 50, 25, 128, 255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 1 }, pre);
        var inPlace = (byte[])straight.Clone();
        PixelFormats.Premultiply(inPlace, inPlace); // a package picture's own pixels, on their first upload
        Assert.Equal(pre, inPlace);
        PixelFormats.Unpremultiply(pre);
        Assert.InRange(pre[0], 198, 202);
        Assert.InRange(pre[1], 98, 102);
        Assert.Equal(new byte[] { 255, 255, 255, 255, 0, 0, 0, 0 }, pre[4..12]);
    }

    [Fact]
    public void Unpremultiply_never_overflows_on_inconsistent_pixels()
    {
        // Red exceeds alpha, which premultiplying cannot produce: 255 * 255 / 100 is 650 and must
        // stop at 255 instead of wrapping.
        var odd = new byte[] { 255, 200, 10, 100 };
        PixelFormats.Unpremultiply(odd);
        Assert.Equal(255, odd[0]);
        Assert.Equal(255, odd[1]);
    }

    [Fact]
    public void Vertex_colours_are_clamped_and_premultiplied()
    {
        // Clamping comes before multiplying: red 2 becomes 1, then 0.5, giving 128; multiplying
        // first would give 255.
        var c = PixelFormats.ToPremultiplied(new Tavessa.Engine.Color(2f, 0.5f, -1f, 0.5f));
        Assert.Equal(128, c.R);
        Assert.Equal(64, c.G);
        Assert.Equal(0, c.B);
        Assert.Equal(128, c.A);
    }
}
