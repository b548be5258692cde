/*
 * Checks which side ScreenFit matches against the 1136 by 640 design size (ratio 1.775), and how
 * far full-screen objects must then grow.
 */
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(2400, 1080, true)]
    [InlineData(1136, 640, true)]
    [InlineData(1024, 768, false)]
    [InlineData(800, 480, false)]
    public void Wider_screens_match_height_and_narrower_ones_match_width(int width, int height, bool matchHeight)
    {
        var fit = ScreenFit.For(width, height);

        Assert.Equal(matchHeight, fit.MatchHeight);
        if (!matchHeight) return;
        // The scale is the screen's ratio over the design's: 2400 by 1080 gives 2.222 / 1.775,
        // about 1.252, so the size becomes about 1422 by 801.
        var s = (float)width / height / (1136f / 640f);
        Assert.Equal(s, fit.FullScreenScale.X, 4);
        Assert.Equal(1136f * s, fit.FullScreenSize.X, 2);
        Assert.Equal(640f * s, fit.FullScreenSize.Y, 2);
    }

    [Fact]
    public void A_16_by_9_screen_grows_full_screen_objects_just_above_1()
    {
        var fit = ScreenFit.For(1920, 1080);

        Assert.InRange(fit.FullScreenScale.X, 1.001f, 1.005f);
        Assert.Equal(1920f / 1136f, fit.MatchWidthScale, 4);
        Assert.Equal(1080f / 640f, fit.MatchHeightScale, 4);
    }
}
