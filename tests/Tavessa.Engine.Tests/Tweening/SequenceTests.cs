/*
 * Tests sequences as timelines: where contents are placed, when callbacks fire, and how loops,
 * restart, rewind, early completion and nesting treat them. Tweens mostly act on a Box through the
 * Fade helper, and time moves only through manager updates, so each expected value follows from
 * the seconds played so far. Sequences are filled before the first update, since adding to a
 * playing one throws. Those that are replayed turn auto-kill off, because a finished sequence is
 * otherwise killed.
 */
using System.Numerics;
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Length_is_defined_by_the_contents()
    {
        var m = new TweenManager();
        var box = new Box();
        var s = m.Sequence()
            .Insert(0f, m.Fade(box, 1f, 0.25f))
            .Insert(0.25f, m.Fade(box, 2f, 0.5f))
            .Insert(1.05f, m.Fade(box, 3f, 0.3f))
            .InsertCallback(1.05f, () => { });
        // The latest end decides the length: 1.05 + 0.3 = 1.35. A callback takes no time, so the
        // one at 1.05 adds nothing.
        Assert.Equal(1.35f, s.Duration, 5);

        // The appended tween starts at 1.35 and counts its delay once and both loops, 0.1 + 2 *
        // 0.5; the interval then adds 0.2, giving 2.65.
        s.Append(m.Fade(box, 4f, 0.5f).SetDelay(0.1f).SetLoops(2)).AppendInterval(0.2f);
        Assert.Equal(1.35f + 0.1f + 1f + 0.2f, s.Duration, 5);
    }

    [Theory]
    [InlineData(TweenKit.Frame)]
    [InlineData(0.25f)] // frames end exactly on the callback's time
    [InlineData(0.3f)]
    [InlineData(10f)]   // one huge frame
    public void Inserted_callbacks_fire_once_at_their_time_in_order_with_the_tweens(float step)
    {
        var m = new TweenManager();
        var box = new Box();
        var log = new List<string>();
        m.Sequence()
            .Insert(0f, m.Fade(box, 1f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => log.Add($"half {box.Value:0.00}"))
            .InsertCallback(1.05f, () => log.Add($"late {box.Value:0.00}"))
            .Insert(1.05f, m.Fade(box, 0f, 0.3f))
            .OnComplete(() => log.Add($"done {box.Value:0.00}"));

        // With a step of 10 this rounds to a single frame, which has to cross both callbacks and
        // the end. The log must still read 0.50 at the first callback, so the tweens have to be
        // brought to each callback's time before it runs.
        m.Run(12f, step);

        Assert.Equal(new[] { "half 0.50", "late 1.00", "done 0.00" }, log);
    }

    [Fact]
    public void Callbacks_fire_again_on_the_way_back_but_not_when_play_leaves_the_time_it_rests_on()
    {
        var m = new TweenManager();
        var times = new List<float>();
        float clock = 0f;
        var s = m.Sequence()
            .AppendInterval(1f)
            .InsertCallback(0.5f, () => times.Add(clock))
            .SetLoops(2, LoopType.Yoyo)
            .SetAutoKill(false);

        // Eight quarter seconds play both loops. The callback at 0.5 is met going forward at 0.5 s
        // and on the way back at 1 + 0.5 = 1.5 s. The steps land exactly on it, so the following
        // frame starts from that time and must not fire it again.
        for (int i = 0; i < 8; i++)
        {
            clock += 0.25f;
            m.Update(0.25f, 0.25f);
        }
        Assert.Equal(new[] { 0.5f, 1.5f }, times);

        s.PlayBackwards();                    // from the end (the start of the timeline) through loop 2 and loop 1
        for (int i = 0; i < 8; i++)
        {
            clock += 0.25f;
            m.Update(0.25f, 0.25f);
        }
        Assert.Equal(new[] { 0.5f, 1.5f, 2.5f, 3.5f }, times);
    }

    [Fact]
    public void Appended_tweens_on_one_value_play_one_after_the_other_and_join_plays_together()
    {
        var m = new TweenManager();
        var a = new Box();
        var b = new Box();
        m.Sequence()
            .Append(m.Fade(a, 10f, 1f).SetEase(Ease.Linear))
            .Join(m.Fade(b, 1f, 1f).SetEase(Ease.Linear))
            .Append(m.Fade(a, 20f, 1f).SetEase(Ease.Linear));

        // After 0.5 s just the first pair has moved. At 1.5 s the second tween on a is halfway
        // from 10 to 20, which gives 15: it has to take its start value when its turn comes, since
        // a was 0 when it was created.
        m.Update(0.5f, 0.5f);
        Assert.Equal((5f, 0.5f), (a.Value, b.Value));
        m.Update(1f, 1f);
        Assert.Equal((15f, 1f), (a.Value, b.Value));
    }

    [Fact]
    public void Restart_loops_put_the_contents_back_and_fire_callbacks_each_loop()
    {
        var m = new TweenManager();
        var box = new Box();
        int atZero = 0, atHalf = 0;
        // The guide finger: move up, fade from the middle on; endless restart loops.
        m.Sequence()
            .Insert(0f, m.Fade(box, 200f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => atZero++)
            .InsertCallback(0.5f, () => atHalf++)
            .SetLoops(-1);

        // 2.25 s is two whole loops and a quarter: the value is 200 * 0.25 = 50, the start was met
        // at 0, 1 and 2 s, and the middle at 0.5 and 1.5 s.
        m.Run(2.25f, 0.05f);

        Assert.Equal(50f, box.Value, 2);
        Assert.Equal((3, 2), (atZero, atHalf));
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_back()
    {
        var m = new TweenManager();
        var box = new Box();
        var s = m.Sequence()
            .Append(m.Fade(box, 10f, 0.5f).SetEase(Ease.Linear))
            .Append(m.Fade(box, 20f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // A quarter second into the way back the timeline stands at 0.75, halfway through the
        // second tween, so the value is 10 + 10 * 0.5 = 15.
        m.Update(1.25f, 1.25f);
        Assert.Equal(15f, box.Value, 4);
        m.Update(1f, 1f);
        Assert.Equal(0f, box.Value, 4);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_kept_sequence_completed_then_played_backwards_runs_its_rewind_handler_once_at_the_start()
    {
        // The confirmation dialog: set the handler, complete the unroll, roll it back up, then close.
        var m = new TweenManager();
        var left = new Box();
        var right = new Box();
        var s = m.Sequence()
            .Insert(0f, m.Fade(left, -640f, 0.25f))
            .Insert(0f, m.Fade(right, 563.6f, 0.25f))
            .SetAutoKill(false)
            .Paused();
        s.Restart();
        m.Run(0.1f);

        var closed = new List<(float, float)>();
        // Declared before the lambda is assigned, so that the lambda can capture the variable and
        // unsubscribe itself.
        Action? handler = null;
        handler = () =>
        {
            closed.Add((left.Value, right.Value));
            s.Rewound -= handler;
        };
        s.Rewound += handler;
        s.Complete();
        Assert.Equal((-640f, 563.6f), (left.Value, right.Value));
        // The way back takes 0.25 s, and the run of 0.5 s goes on past the start. The single entry
        // shows that resting there does not raise Rewound each frame.
        s.PlayBackwards();
        m.Run(0.5f);

        Assert.Equal(new[] { (0f, 0f) }, closed);
        s.Rewind();                          // the handler removed itself
        Assert.Single(closed);
    }

    [Fact]
    public void Restarting_a_completed_kept_sequence_replays_it_from_the_captured_start_values()
    {
        // The tap ripple: scale and fade together, kept, restarted on every tap.
        var m = new TweenManager();
        var scale = new Box();
        var alpha = new Box { Value = 1f };
        int starts = 0, completes = 0;
        var ripple = m.Sequence()
            .Insert(0f, m.Fade(scale, 1f, 0.5f).SetEase(Ease.Linear))
            .Insert(0f, m.Fade(alpha, 0f, 0.5f).SetEase(Ease.Linear))
            .SetAutoKill(false)
            .OnStart(() => starts++)
            .OnComplete(() => completes++);
        // Completing before any update must still read the start values first, or the Restart
        // below could not put back scale 0 and alpha 1.
        ripple.Complete();
        Assert.Equal((1f, 0f), (scale.Value, alpha.Value));

        ripple.Restart();
        Assert.Equal((0f, 1f), (scale.Value, alpha.Value));
        m.Update(0.25f, 0.25f);
        Assert.Equal((0.5f, 0.5f), (scale.Value, alpha.Value));
        ripple.Restart();
        m.Update(0.6f, 0.6f);

        Assert.Equal((1f, 0f), (scale.Value, alpha.Value));
        // Starts count the Complete and the two Restarts. Completions count the Complete and the
        // last update; the restart made halfway adds none.
        Assert.Equal((3, 2), (starts, completes));
        Assert.True(ripple.IsActive);
    }

    [Fact]
    public void A_panel_fade_runs_the_open_step_at_the_black_point_even_when_completed_early()
    {
        var m = new TweenManager();
        var screen = new Box();
        var opened = new List<float>();
        var fade = m.Fade(screen, 1f, 0.5f).SetLoops(2, LoopType.Yoyo).SetAutoKill(false).Paused();
        // The step handler runs at the end of both loops, so CompletedLoops == 1 picks the turning
        // point, where the value is 1, and passes over the final step.
        fade.OnStepComplete(() =>
        {
            if (fade.CompletedLoops == 1) opened.Add(screen.Value);
        });

        fade.Restart();                       // first panel
        m.Run(0.25f);
        Assert.Empty(opened);
        // Completing jumps to the end of loop two, yet the step of loop one has to run on the way
        // with the value at its peak of 1.
        m.CompleteTarget(screen);             // a second panel before the screen went black
        Assert.Equal(new[] { 1f }, opened);   // the first one still opened, at the black point
        fade.Restart();
        // 0.75 s crosses the turn at 0.5 s; the 0.5 s run that follows covers the remaining 0.25 s
        // and ends at 0.
        m.Run(0.75f);
        Assert.Equal(new[] { 1f, 1f }, opened);
        m.Run(0.5f);
        Assert.Equal(0f, screen.Value);
    }

    [Fact]
    public void Nested_tweens_belong_to_the_sequence()
    {
        var m = new TweenManager();
        var box = new Box();
        var inner = m.Fade(box, 1f, 1f);
        var s = m.Sequence().Append(inner);

        // Appending moves the inner tween out of the manager's count, leaving the sequence alone.
        Assert.Equal(1, m.Count);
        inner.Pause();                        // ignored with a warning
        Assert.Equal(0, m.KillTarget(box));   // the sequence has no target; its contents are not the manager's
        m.Update(2f, 2f);
        Assert.Equal(1f, box.Value);
        Assert.False(inner.IsActive);         // killed with the sequence
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Contents_are_checked_when_added()
    {
        var m = new TweenManager();
        var box = new Box();
        // One update is enough to make this tween count as played, and a played tween cannot be
        // placed on a timeline.
        var played = m.Fade(box, 1f, 1f);
        m.Update(0.1f, 0.1f);
        var s = m.Sequence();

        Assert.Throws<ArgumentException>(() => s.Append(played));
        // Endless loops have no length, so nothing could be placed after them. The next two lines
        // refuse a sequence inside itself and a tween made by another manager.
        Assert.Throws<ArgumentException>(() => s.Append(m.Fade(box, 1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => s.Append(s));
        Assert.Throws<ArgumentException>(() => s.Append(new TweenManager().Fade(box, 1f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => s.InsertCallback(-1f, () => { }));
        var inner = m.Fade(box, 1f, 1f);
        s.Append(inner);
        // A tween belongs to one sequence at a time; inner is already in s.
        Assert.Throws<ArgumentException>(() => m.Sequence().Append(inner));
        m.Update(0.1f, 0.1f);
        // The sequence has been updated by now, so its timeline is fixed. The exception type
        // changes because the state is at fault, not the argument.
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => inner.SetDelay(1f));
    }

    [Fact]
    public void A_sequence_starting_after_a_delay_and_nested_sequences_keep_their_timing()
    {
        var m = new TweenManager();
        var bird = new Box();
        var fly = m.Sequence()
            .Append(m.To(() => bird.Position, v => bird.Position = v, new Vector2(540f, 200f), 5f).SetEase(Ease.Linear))
            .AppendInterval(5f);
        var outer = m.Sequence().AppendInterval(1f).Append(fly).SetDelay(2f);

        // 1 + (5 + 5) = 11. The sequence's own delay of 2 is left out of its Duration, unlike the
        // delay of a tween appended to it.
        Assert.Equal(11f, outer.Duration);
        // Delay and interval use up exactly 3 s, so the flight is at its first moment; 2.5 s more
        // is half of its 5 s.
        m.Update(3f, 3f);
        Assert.Equal(Vector2.Zero, bird.Position);
        m.Update(2.5f, 2.5f);
        Assert.Equal(new Vector2(270f, 100f), bird.Position);
        m.Update(20f, 20f);
        Assert.Equal(new Vector2(540f, 200f), bird.Position);
    }
}
