/*
 * Checks the easing curves as plain functions of progress, first by rules that hold for each
 * member of Ease and then by sample values. The last test also pins the ease a new manager uses by
 * default.
 */
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Read from the enum, so a new ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_on_0_and_ends_exactly_on_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress past the end is held at 1, and NaN counts as 0, so neither can reach a tweened
        // value.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        // In-out curves are symmetric about the middle.
        if (ease.ToString().StartsWith("InOut")) Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// Worked from the formulas: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, InCubic is 0.5 cubed =
    /// 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_overshoots_and_the_default_is_out_quad()
    {
        // Beyond 1 before the end is intended here, so callers can't assume results stay within 0
        // and 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.Equal(Ease.OutQuad, new TweenManager().DefaultEase);
    }
}
