/*
 * Pins down the rules of writable textures and of sprites cut from them. Coordinates start at the
 * bottom left, while the raw data starts with the top row at four bytes per pixel. Writes are
 * readable at once, but the version a host compares changes only on Apply.
 */
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Tests.Assets;

public class TextureTests
{
    [Fact]
    public void A_working_texture_starts_transparent_and_reads_back_what_was_written()
    {
        var texture = Texture.CreateWritable("m_nowTex", 4, 3);
        Assert.True(texture.IsDecoded);
        Assert.Equal(Color.Clear, texture.GetPixel(3, 2));

        texture.SetPixel(0, 0, new Color(1, 0.5f, 0, 0.25f));
        texture.SetPixel(3, 2, new Color(2, -1, 0, 1)); // clamped
        // Channels are stored as bytes and rounded: 0.5 * 255 = 127.5 becomes 128, and 0.25 * 255
        // = 63.75 becomes 64.
        Assert.Equal(new Color(1, 128 / 255f, 0, 64 / 255f), texture.GetPixel(0, 0));
        Assert.Equal(64, texture.GetAlpha(0, 0));
        Assert.Equal(new Color(1, 0, 0, 1), texture.GetPixel(3, 2));

        // Pixel (0, 0) is bottom-left, which is the first pixel of the last row in the data.
        Assert.Equal(255, texture.PixelData[(2 * 4 + 0) * 4]);
        // Pixel (3, 2) is in the top row, so its red byte is at 3 * 4 = 12.
        Assert.Equal(255, texture.PixelData[3 * 4 + 0]);
    }

    [Fact]
    public void Apply_raises_the_version_a_host_compares_against()
    {
        var texture = Texture.CreateWritable("t", 2, 2);
        var uploaded = texture.Version;
        texture.SetPixel(1, 1, Color.White);
        Assert.Equal(uploaded, texture.Version);
        texture.Apply();
        Assert.NotEqual(uploaded, texture.Version);
        texture.HostCache = "gpu copy";
        Assert.Equal("gpu copy", texture.HostCache);
    }

    [Fact]
    public void Copying_a_picture_into_a_working_texture_keeps_every_pixel()
    {
        var source = Texture.CreateWritable("src", 2, 2);
        source.SetPixel(1, 0, Color.Green);
        var copy = Texture.CreateWritable("dst", 2, 2);
        copy.SetPixelData(source.PixelData);
        Assert.Equal(Color.Green, copy.GetPixel(1, 0));
        // A 2 by 2 texture needs 16 bytes; another length is refused.
        Assert.Throws<ArgumentException>(() => copy.SetPixelData(new byte[3]));
    }

    /// <summary>
    /// Valid x is 0 to 3 and valid y is 0 to 2; each row breaks one limit by one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(4, 0)]
    [InlineData(0, 3)]
    public void Pixels_outside_the_texture_are_an_error_naming_it(int x, int y)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Texture.CreateWritable("brush", 4, 3).GetPixel(x, y));
        Assert.Contains("texture 'brush'", e.Message);
    }

    /// <summary>
    /// The last pair would need 2^30 bytes at four per pixel.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    [InlineData(Texture.MaxSide + 1, 1)]
    [InlineData(16384, 16384)]
    public void Unusable_sizes_are_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Texture.CreateWritable("big", width, height));
    }

    [Fact]
    public void A_sprite_must_lie_inside_its_texture()
    {
        var texture = Texture.CreateWritable("sheet", 8, 8);
        // 2 + 6 = 8 just touches the top edge, which is allowed; below, 6 + 4 = 10 passes the
        // right edge.
        var sprite = new Sprite("part", texture, new Rect(2, 2, 4, 6), new System.Numerics.Vector2(0, 1));
        Assert.Equal(new System.Numerics.Vector2(4, 6), sprite.NativeSize);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("off", texture, new Rect(6, 0, 4, 4), default));
    }
}
