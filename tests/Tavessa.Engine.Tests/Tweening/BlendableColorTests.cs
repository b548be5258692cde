/*
 * Checks that blendable colour tweens add their change to whatever the colour is now instead of
 * writing an absolute value. Each test tweens the colour of a box through a getter and setter,
 * steps the manager by hand and compares channel by channel.
 */
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class BlendableColorTests
{
    [Fact]
    public void Blendable_tweens_add_their_changes_to_each_other_and_to_direct_changes()
    {
        var m = new TweenManager();
        var box = new Box { Color = new Color(0f, 0f, 0f, 1f) };
        // An absolute target: the change is target minus start, here (1, 0, 0, 0), so alpha stays
        // at 1.
        m.BlendableColor(() => box.Color, c => box.Color = c, new Color(1f, 0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        // Relative, so the given colour is itself the change: alpha 0 leaves alpha alone.
        m.BlendableColor(() => box.Color, c => box.Color = c, new Color(0f, 0f, 1f, 0f), 1f).SetEase(Ease.Linear).SetRelative();

        m.Update(0.5f, 0.5f);
        box.Color += new Color(0f, 0.25f, 0f, 0f);            // a direct change meanwhile
        m.Update(0.5f, 0.5f);

        // Red 1 and blue 1 come from the tweens, green 0.25 from the direct change that neither
        // overwrote.
        AssertColor(new Color(1f, 0.25f, 1f, 1f), box.Color);
    }

    [Fact]
    public void Four_yoyo_loops_blink_and_give_back_the_colour_they_started_from()
    {
        // The slot blink: towards red and back, twice, about 1 s.
        var m = new TweenManager();
        var box = new Box { Color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        var blink = m.BlendableColor(() => box.Color, c => box.Color = c, Color.Red, 0.25f).SetLoops(4, LoopType.Yoyo);

        m.Update(0.25f, 0.25f);
        AssertColor(Color.Red, box.Color);
        // Brings the total to 1.05 s, just past the four loops of 0.25 s.
        m.Run(0.8f);

        AssertColor(new Color(0.2f, 0.4f, 0.6f, 1f), box.Color);
        Assert.False(blink.IsActive);
    }

    [Fact]
    public void Relative_blend_adds_the_given_colour()
    {
        var m = new TweenManager();
        var box = new Box { Color = new Color(0f, 0f, 0f, 0.5f) };
        m.BlendableColor(() => box.Color, c => box.Color = c, new Color(1f, 1f, 1f, 0f), 0.1f).SetRelative();
        m.Update(1f, 1f);
        AssertColor(new Color(1f, 1f, 1f, 0.5f), box.Color);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }
}
