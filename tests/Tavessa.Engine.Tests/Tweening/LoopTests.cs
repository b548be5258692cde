/*
 * Checks how the loop count and loop type decide where a tween stands, when it completes and how
 * often its step callback fires. Each test builds a fade on a new box, steps the manager by hand
 * or with Run, and compares the value and the callbacks seen with the loops that fit into the time
 * played.
 */
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class LoopTests
{
    // 0 -> 10 linear, 0.5 s a loop; sampled after `seconds` of play.
    [Theory]
    [InlineData(1, LoopType.Restart, 0.5f, 10f, true)]
    [InlineData(2, LoopType.Yoyo, 0.5f, 10f, false)]   // end of the way out
    [InlineData(2, LoopType.Yoyo, 0.75f, 5f, false)]   // half way back
    [InlineData(2, LoopType.Yoyo, 1.0f, 0f, true)]     // out and back: 1 s in all, ends on the start
    [InlineData(3, LoopType.Yoyo, 1.5f, 10f, true)]    // odd count ends on the end value
    [InlineData(4, LoopType.Yoyo, 2.0f, 0f, true)]
    [InlineData(2, LoopType.Restart, 0.75f, 5f, false)]
    [InlineData(2, LoopType.Restart, 1.0f, 10f, true)]
    [InlineData(3, LoopType.Incremental, 1.5f, 30f, true)]
    [InlineData(3, LoopType.Incremental, 1.25f, 25f, false)]
    public void Loops_end_where_their_count_and_type_say(int loops, LoopType type, float seconds, float expected, bool complete)
    {
        var m = new TweenManager();
        var box = new Box();
        bool completed = false;
        m.Fade(box, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed = true);

        m.Run(seconds, 0.05f);

        // Incremental starts each loop where the last one ended: 1.25 s is two whole loops and a
        // half, 10 + 10 + 5 = 25. Restart goes back to 0 instead, so 0.75 s gives 5.
        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(complete, completed);
    }

    [Fact]
    public void Step_complete_fires_after_each_loop_and_the_first_half_of_a_yoyo_ends_at_the_far_value()
    {
        var m = new TweenManager();
        var box = new Box();
        var atStep = new List<float>();
        // Reads the box inside the callback, which shows that the value is set to the loop's end
        // before the step fires.
        m.Fade(box, 1f, 0.5f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => atStep.Add(box.Value));

        m.Run(1.2f);

        Assert.Equal(new[] { 1f, 0f }, atStep);
    }

    [Fact]
    public void One_large_delta_passes_every_loop_and_fires_each_step_once()
    {
        var m = new TweenManager();
        var box = new Box();
        int steps = 0, completes = 0;
        m.Fade(box, 1f, 0.25f).SetLoops(4, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completes++);

        // 5 s against 1 s of play in all: the four loops are passed in one update and the surplus
        // is dropped.
        m.Update(5f, 5f);

        // An even yoyo count ends on the start, hence 0.
        Assert.Equal((4, 1, 0f), (steps, completes, box.Value));
    }

    [Fact]
    public void Endless_loops_keep_playing_and_ignore_complete()
    {
        var m = new TweenManager();
        var box = new Box();
        var tween = m.Fade(box, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        m.Run(10.25f, 0.05f);

        // An endless tween has no end to jump to, so Complete returns false and play goes on.
        Assert.False(tween.Complete());
        Assert.True(tween.IsPlaying);
        // 10.25 s is 20.5 loops. After 20, an even number, the tween is on its way out again, half
        // way to 1.
        Assert.Equal(0.5f, box.Value, 3);
        Assert.Equal(20, tween.CompletedLoops);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Invalid_loop_counts_are_refused(int loops)
    {
        // Only -1 stands for endless; 0 and other negative counts throw at SetLoops.
        var tween = new TweenManager().Fade(new Box(), 1f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(loops));
    }
}
