/*
 * Tests drawings that are painted in or wiped away with a selected item, first as UIDETB
 * components in a scene, then as the PaintSurface beneath them. A drawing gets its picture and
 * Init from Prepare, which has to run again after each restart because the scene is rebuilt.
 * Strokes stamp a brush into a working texture; a release with the right item checks the coverage
 * and, when it is enough, saves the result, uses the item and gives the reward. The surface tests
 * pin the brush size, the clipping and the strict limits for completion.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class DrawingTests : IDisposable
{
    private readonly PuzzleScene _scene = new("DrawPop");

    public DrawingTests() => Prepare();

    /// <summary>A picture of the given size: opaque, with a colour that changes across it.</summary>
    internal static Texture Picture(int width, int height, byte alpha = 255)
    {
        var t = Texture.CreateWritable($"picture{width}x{height}", width, height);
        var p = t.WritablePixels;
        for (var i = 0; i < width * height; i++)
        {
            p[i * 4] = (byte)(i % width * 255 / width);
            p[i * 4 + 1] = 120;
            p[i * 4 + 2] = (byte)(i / width * 255 / height);
            p[i * 4 + 3] = alpha;
        }
        // The pixels are written directly into the buffer, so Apply is needed to mark the texture
        // as changed.
        t.Apply();
        return t;
    }

    // The pictures come from the scene's sprites; the test pop-up's are made here and the drawings set up
    // as the mission framework does when their chapter starts.
    private void Prepare()
    {
        // The sprites must be in place before Init, which builds the drawing from them.
        Paint.GetComponent<Image>()!.Sprite = Sprite.Whole(Picture(200, 100));
        Wipe.GetComponent<Image>()!.Sprite = Sprite.Whole(Picture(200, 100));
        Paint.Init();
        Wipe.Init();
    }

    /// <summary>
    /// Found again on each use, so the tests get the new component after a restart.
    /// </summary>
    private UIDETB Paint => _scene.Get<UIDETB>("//DrawM1Paint");
    private UIDETB Wipe => _scene.Get<UIDETB>("//WipeM1Glass");
    private GameDataManager Data => GameDataManager.Instance!;

    [Fact]
    public void Painting_most_of_the_picture_completes_it_saves_and_survives_a_restart()
    {
        _scene.Selected = "M1Brush";
        _scene.Trace(new Vector2(-60, 0), new Vector2(-20, 0));
        Assert.InRange(Paint.Coverage, 0.3f, 0.6f);
        Assert.True(Paint.Enabled);                      // not enough yet: the work stays for the next stroke
        Assert.False(Data.GetOpreationData("DrawM1Paint"));

        // The second stroke starts where the first ended and adds to the same working texture,
        // which takes the coverage over the limit.
        _scene.Trace(new Vector2(-20, 0), new Vector2(60, 0));
        Assert.True(Data.GetOpreationData("DrawM1Paint"));
        Assert.True(Data.m_Steps[5]);
        Assert.Equal(new[] { (true, (string?)"M1Brush") }, _scene.Used);
        Assert.Equal(new[] { "M1XuanPaper" }, _scene.Given);
        var image = Paint.GetComponent<Image>()!;
        // Once finished, the image shows the complete picture rather than the working copy, so the
        // parts the brush missed are visible too.
        Assert.Same(Paint.m_regionTex, image.Texture);
        Assert.False(image.RaycastTarget);
        Assert.False(Paint.Enabled);

        _scene.Restart();
        // Emptied first, so a reward given again while the finished drawing is set up would be
        // noticed.
        _scene.Given.Clear();
        Prepare();
        Assert.Same(Paint.m_regionTex, Paint.GetComponent<Image>()!.Texture);
        Assert.False(Paint.Enabled);
        Assert.Empty(_scene.Given);
        // A drawing already saved as finished gets no working texture, as there is nothing left to
        // draw.
        Assert.Null(Paint.m_nowTex);
    }

    [Fact]
    public void An_unfinished_drawing_starts_from_scratch_after_a_restart()
    {
        _scene.Selected = "M1Brush";
        _scene.Trace(new Vector2(-60, 0), new Vector2(-20, 0));
        _scene.Restart();
        Prepare();
        // Only completion is saved; the strokes of an unfinished drawing are lost with the scene.
        Assert.Equal(0f, Paint.Coverage);
    }

    [Fact]
    public void Wiping_clears_the_picture_and_hides_it()
    {
        _scene.Selected = "M1Cloth";
        var top = new Vector2(0, -180);
        // The glass is 100 x 50 units over 200 x 100 pixels: the 80-pixel brush covers 40 units.
        _scene.Trace(top + new Vector2(-45, 0), top + new Vector2(45, 0));
        Assert.True(Data.GetOpreationData("WipeM1Glass"));
        Assert.Equal(new[] { (false, (string?)"M1Cloth") }, _scene.Used);
        // A wiped picture is switched off altogether, which also hides the remains the cloth did
        // not reach.
        Assert.False(Wipe.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Without_the_item_nothing_is_drawn_and_a_release_without_it_keeps_the_stroke_going()
    {
        _scene.Trace(new Vector2(-90, 0), new Vector2(90, 0));
        Assert.Equal(0f, Paint.Coverage);

        _scene.Selected = "M1Brush";
        _scene.Down(new Vector2(-90, 0));
        for (var x = -80; x <= 90; x += 10) _scene.MoveTo(new Vector2(x, 0));
        // The item is changed while the pointer is still down, so the release comes with the wrong
        // one. The coverage is already sufficient, which shows that the item alone holds back
        // completion.
        _scene.Selected = "M3Broom";
        _scene.Up(new Vector2(90, 0));
        Assert.True(Paint.Coverage > 0.75f);
        Assert.True(Paint.m_isEnter);                // the release did not count: the stroke goes on
        Assert.False(Data.GetOpreationData("DrawM1Paint"));

        _scene.Selected = "M1Brush";
        // A press and release on one spot with the brush is enough: it adds next to nothing, but
        // this release counts and completes the drawing.
        _scene.Trace(new Vector2(90, 0), new Vector2(90, 0));
        Assert.True(Data.GetOpreationData("DrawM1Paint"));
    }

    public void Dispose() => _scene.Dispose();
}

public sealed class PaintSurfaceTests
{
    private static int Alpha(PaintSurface s, int x, int y) => s.Working.GetAlpha(x, y);

    [Fact]
    public void The_square_brush_of_80_covers_81_by_81_pixels_and_the_disc_has_radius_40()
    {
        var square = new PaintSurface(DrawingTests.Picture(200, 200), DrawType.Draw, 80, new Vector2(200, 200), "square");
        // The stamp runs from 100 - 40 to 100 + 40 with both ends included, so 60 to 140, which is
        // 81 pixels on each axis.
        square.StampSquare(new Vector2(100, 100));
        var covered = 0;
        for (var x = 0; x < 200; x++) for (var y = 0; y < 200; y++) if (Alpha(square, x, y) > 0) covered++;
        Assert.Equal(81 * 81, covered);
        Assert.Equal(255, Alpha(square, 60, 140));
        Assert.Equal(0, Alpha(square, 59, 100));

        var disc = new PaintSurface(DrawingTests.Picture(200, 200), DrawType.Draw, 80, new Vector2(200, 200), "disc");
        disc.StampCircle(new Vector2(100, 100));
        // The distance is compared inclusively: 40 pixels from the centre is still painted, 41 is
        // not.
        Assert.Equal(255, Alpha(disc, 140, 100));
        Assert.Equal(0, Alpha(disc, 141, 100));
        Assert.Equal(255, Alpha(disc, 128, 128));   // 28^2 + 28^2 = 1568 <= 1600
        Assert.Equal(0, Alpha(disc, 129, 128));     // 29^2 + 28^2 = 1625
    }

    [Fact]
    public void A_picture_twice_its_rectangle_has_ratio_two_and_stamps_clip_at_the_edges()
    {
        var s = new PaintSurface(DrawingTests.Picture(200, 100), DrawType.Eraser, 80, new Vector2(100, 50), "ratio");
        // 200 x 100 pixels on 100 x 50 units gives 2 pixels per unit on both axes. The brush size
        // itself is in pixels.
        Assert.Equal(new Vector2(2, 2), s.Ratio);
        // Columns and rows 0 to 40 lie on the picture and the negative ones are skipped, so (40,
        // 40) is erased and (41, 0) is untouched.
        s.StampSquare(new Vector2(0, 0));             // bottom-left corner: only a quarter lands on the picture
        Assert.Equal(0, Alpha(s, 40, 40));
        Assert.Equal(255, Alpha(s, 41, 0));
        var picture = s.Region.GetPixel(10, 10);
        var erased = s.Working.GetPixel(10, 10);
        // Erasing sets only the alpha to zero and leaves the colour as it was.
        Assert.Equal((picture.R, picture.G, picture.B, 0f), (erased.R, erased.G, erased.B, erased.A));
    }

    [Theory]
    [InlineData(750, false)]   // exactly 75 %: not yet
    [InlineData(751, true)]
    public void Draw_completes_strictly_above_the_rate(int revealed, bool complete)
    {
        var s = new PaintSurface(DrawingTests.Picture(1000, 1), DrawType.Draw, 1, new Vector2(1000, 1), "rate");
        // A brush of size 1 placed at a pixel's centre changes exactly that pixel, so the number
        // of stamps equals the number of revealed pixels out of 1000.
        for (var x = 0; x < revealed; x++) s.StampSquare(new Vector2(x + 0.5f, 0.5f));
        Assert.Equal(complete, s.IsComplete(0.75f));
    }

    [Theory]
    [InlineData(750, false)]   // exactly 25 % left: not yet
    [InlineData(751, true)]
    public void Eraser_completes_strictly_below_the_rest(int erased, bool complete)
    {
        // The eraser is judged by what remains: 750 stamps leave 250 of 1000, exactly a quarter,
        // and only 751 bring the rest below it.
        var s = new PaintSurface(DrawingTests.Picture(1000, 1), DrawType.Eraser, 1, new Vector2(1000, 1), "rest");
        for (var x = 0; x < erased; x++) s.StampSquare(new Vector2(x + 0.5f, 0.5f));
        Assert.Equal(complete, s.IsComplete(0.75f));
    }

    [Fact]
    public void A_fully_transparent_picture_counts_as_done_instead_of_dividing_by_zero()
    {
        // With no visible pixel the total to compare with is zero. Both modes must then report
        // completion, so such a drawing can still be finished.
        var s = new PaintSurface(DrawingTests.Picture(10, 10, alpha: 0), DrawType.Draw, 4, new Vector2(10, 10), "clear");
        Assert.True(s.IsComplete(0.75f));
        var e = new PaintSurface(DrawingTests.Picture(10, 10, alpha: 0), DrawType.Eraser, 4, new Vector2(10, 10), "clear");
        Assert.True(e.IsComplete(0.75f));
    }

    [Fact]
    public void Each_stamp_applies_the_working_texture_so_the_host_uploads_it()
    {
        var s = new PaintSurface(DrawingTests.Picture(50, 50), DrawType.Draw, 10, new Vector2(50, 50), "upload");
        var before = s.Working.Version;
        s.StampSquare(new Vector2(25, 25));
        s.StampCircle(new Vector2(25, 25));
        // Each stamp raises the version by exactly one, whichever brush shape is used, so two
        // stamps add two.
        Assert.Equal(before + 2, s.Working.Version);
    }
}
