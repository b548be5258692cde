/*
 * Checks how CanvasScaler turns the screen size into a scale factor, and how the root canvas is
 * then sized so that canvas size times scale gives the screen back. The scaler only holds settings
 * on the root object; the layout system has to run, directly or through World.Tick, before
 * ScaleFactor and the root's size can be read. The expected numbers rest on a reference size of
 * 1136 by 640.
 */
using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// Match 0 takes the width ratio (1920 / 1136 = 1.6901) and match 1 the height ratio (1080 /
    /// 640 = 1.6875). At 0.5 on 2560 by 1080 the result is the root of 2.2535 * 1.6875, about
    /// 1.9501, where a plain average would give 1.9705.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 0, 1)]
    [InlineData(1136, 640, 1, 1)]
    [InlineData(1920, 1080, 0, 1.690141)]
    [InlineData(1920, 1080, 1, 1.6875)]
    [InlineData(800, 600, 0, 0.704225)]
    [InlineData(800, 600, 1, 0.9375)]
    [InlineData(2560, 1080, 0, 2.253521)]
    [InlineData(2560, 1080, 1, 1.6875)]
    [InlineData(2560, 1080, 0.5, 1.950078)]   // halfway blends the logarithms: the geometric mean
    public void Scale_matches_width_or_height_and_the_canvas_fills_the_screen(float width, float height, float match, double expected)
    {
        var ui = new UiTree(width, height);
        var scaler = ui.Root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        LayoutSystem.Install(ui.World).Run(ui.World);

        Assert.Equal(expected, ui.World.Screen.ScaleFactor, 4);
        var canvas = ui.Root.Transform.Size;
        Assert.Equal(width, canvas.X * ui.World.Screen.ScaleFactor, 2);
        Assert.Equal(height, canvas.Y * ui.World.Screen.ScaleFactor, 2);
        // Matching one side keeps that side at its reference length.
        if (match == 0) Assert.Equal(1136, canvas.X, 2);
        if (match == 1) Assert.Equal(640, canvas.Y, 2);
    }

    [Fact]
    public void Screen_change_rescales_on_the_next_frame()
    {
        var ui = new UiTree();
        ui.Root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        LayoutSystem.Install(ui.World);
        ui.World.Tick(0.016f);
        Assert.Equal(1, ui.World.Screen.ScaleFactor, 5);
        // Only the screen size is changed; the next tick has to pick it up. 1280 / 640 gives scale
        // 2, and the middle of the screen maps to the canvas origin.
        ui.World.Screen.ScreenSize = new Vector2(1280, 1280);
        ui.World.Tick(0.016f);
        Assert.Equal(2, ui.World.Screen.ScaleFactor, 5);
        Assert.Equal(new Vector2(640, 640), ui.Root.Transform.Size);
        Assert.Equal(new Vector2(0, 0), ui.World.Screen.ScreenToCanvas(new Vector2(640, 640)));
    }

    /// <summary>
    /// A scale of zero or below, or a division by zero, would spoil sizes derived from it, so a
    /// reference or screen without a positive size yields 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 640)]
    public void Unusable_sizes_fall_back_to_scale_one(float refWidth, float refHeight)
    {
        Assert.Equal(1f, CanvasScaler.ComputeScaleFactor(new Vector2(1920, 1080), new Vector2(refWidth, refHeight), 0));
        Assert.Equal(1f, CanvasScaler.ComputeScaleFactor(Vector2.Zero, new Vector2(1136, 640), 1));
    }

    [Fact]
    public void Match_is_kept_within_zero_and_one()
    {
        var scaler = new UiTree().Root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 3;
        Assert.Equal(1, scaler.MatchWidthOrHeight);
        // NaN fails both comparisons of an ordinary clamp and would pass through it, so it needs
        // its own case and ends as 0.
        scaler.MatchWidthOrHeight = float.NaN;
        Assert.Equal(0, scaler.MatchWidthOrHeight);
    }
}
