/*
 * Checks the controls of a single tween: complete, kill, rewind, restart, pause, play in both
 * directions, delay, From and relative ends. Each test fades the value of a box with a manager of
 * its own and steps time by hand, so expected values follow from simple sums. Two rules run
 * through the tests: the start value is captured when play first begins, after any delay, and a
 * finished tween is killed unless SetAutoKill(false) keeps it.
 */
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class ControlTests
{
    [Fact]
    public void Completing_the_targets_tweens_before_a_new_fade_makes_it_start_from_the_completed_value()
    {
        var m = new TweenManager();
        var box = new Box { Value = 1f };
        m.Fade(box, 0f, 1f);                 // fading out
        m.Run(0.3f);
        Assert.InRange(box.Value, 0.1f, 0.9f);

        // Jumps the old fade to its end, 0, and returns how many tweens it completed. Without this
        // the new fade would start from a half-faded value.
        Assert.Equal(1, m.CompleteTarget(box));
        var fadeIn = m.Fade(box, 1f, 1f).SetEase(Ease.Linear);
        m.Update(0.25f, 0.25f);

        // Captured on the first update, after the completion, hence 0 and not the value in
        // mid-fade.
        Assert.Equal(0f, fadeIn.StartValue);
        Assert.Equal(0.25f, box.Value, 4);
        Assert.Equal(1, m.Count);            // the completed fade was auto-killed
    }

    [Fact]
    public void Complete_fires_on_complete_and_kill_does_not()
    {
        var m = new TweenManager();
        var box = new Box();
        var log = new List<string>();
        var a = m.Fade(box, 1f, 1f).OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        var b = m.Fade(new Box(), 1f, 1f).OnComplete(() => log.Add("b complete")).OnKill(() => log.Add("b kill"));
        m.Run(0.1f);

        // Completing a tween with auto-kill also kills it, so both of its callbacks run,
        // completion first.
        a.Complete();
        b.Kill();

        Assert.Equal(new[] { "a complete", "a kill", "b kill" }, log);
        Assert.Equal(1f, box.Value);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
    }

    [Fact]
    public void A_kept_tween_stays_alive_at_its_end_when_completed_and_can_be_completed_once()
    {
        var m = new TweenManager();
        var box = new Box { Value = 1f };
        int completes = 0;
        var tween = m.Fade(box, 0f, 2f).SetAutoKill(false).OnComplete(() => completes++);

        Assert.True(tween.Complete());
        // Already at its end, so the second call reports false and fires nothing.
        Assert.False(tween.Complete());
        // More frames must neither replay the tween nor complete it again.
        m.Run(1f);

        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        Assert.Equal((0f, 1), (box.Value, completes));
    }

    [Fact]
    public void Restart_of_a_kept_tween_replays_from_the_start_values_captured_at_first_start()
    {
        // The loading fade: built on an opaque image, completed at once, later restarted many times.
        var m = new TweenManager();
        var box = new Box { Value = 1f };
        var fade = m.Fade(box, 0f, 2f).SetEase(Ease.Linear).SetAutoKill(false);
        // No update has run yet, so Complete itself has to capture the start value 1 before it
        // jumps to 0.
        fade.Complete();
        box.Value = 0.5f;                    // whatever the value is meanwhile

        fade.Restart();
        Assert.Equal(1f, box.Value);         // back to the captured start at once
        m.Update(1f, 1f);
        Assert.Equal(0.5f, box.Value, 4);
        m.Update(1f, 1f);
        Assert.Equal(0f, box.Value);

        fade.Restart();
        m.Update(0.5f, 0.5f);
        // 0.5 s of a 2 s fade from 1 to 0: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, box.Value, 4);
    }

    [Fact]
    public void Black_screen_replay_rewind_backwards_complete_restart()
    {
        var m = new TweenManager();
        var box = new Box { Value = 1f };
        var rewinds = 0;
        var screen = m.Fade(box, 0f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnRewind(() => rewinds++);
        screen.Complete();
        Assert.Equal(0f, box.Value);         // rests transparent

        // Goes to the start, fires OnRewind and stops there; unlike Restart it doesn't play on.
        screen.Rewind();
        Assert.Equal((1f, 1), (box.Value, rewinds));   // opaque at once
        Assert.False(screen.IsPlaying);

        // Puts the tween back at its end, so that playing backwards has the full second to cover.
        screen.Complete();
        screen.PlayBackwards();
        m.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, box.Value, 4);
        // Still 1: the backwards play fires OnRewind on arriving at the start, not on setting out.
        Assert.Equal(1, rewinds);
        // 0.6 s against the 0.5 s left; the surplus is dropped and the value stops exactly on 1.
        m.Update(0.6f, 0.6f);
        Assert.Equal((1f, 2), (box.Value, rewinds));   // reached the start
        Assert.False(screen.IsPlaying);
        Assert.True(screen.IsActive);

        screen.Restart();
        m.Update(0.25f, 0.25f);
        Assert.Equal(0.75f, box.Value, 4);
    }

    [Fact]
    public void Backwards_play_through_yoyo_loops_retraces_them_and_play_forward_turns_around()
    {
        var m = new TweenManager();
        var box = new Box();
        // Runs 0 to 10 in the first second and back to 0 in the next. The loops must outlast the
        // 1.5 s step, and the tween is kept so that it can be steered freely.
        var tween = m.Fade(box, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
        m.Update(1.5f, 1.5f);
        Assert.Equal(5f, box.Value, 4);

        tween.PlayBackwards();
        m.Update(0.75f, 0.75f);              // back over the turning point
        // Position 1.5 - 0.75 = 0.75 s lies in the first loop again, so the value is 7.5.
        Assert.Equal(7.5f, box.Value, 4);
        tween.PlayForward();
        m.Update(0.25f, 0.25f);
        // 0.75 + 0.25 = 1 s, the turning point.
        Assert.Equal(10f, box.Value, 4);
        Assert.False(tween.IsBackwards);
    }

    [Fact]
    public void Paused_tweens_wait_for_play_and_a_paused_new_tween_captures_nothing_until_played()
    {
        var m = new TweenManager();
        var box = new Box { Value = 3f };
        // Paused before its first update, so no start value has been read.
        var tween = m.Fade(box, 5f, 1f).SetEase(Ease.Linear).Paused();
        m.Run(1f);
        Assert.Equal(3f, box.Value);

        box.Value = 4f;
        tween.Play();
        m.Update(0.5f, 0.5f);
        // Half way from 4 to 5. Had the start been captured at creation, it would be 4, half way
        // from 3 to 5.
        Assert.Equal(4.5f, box.Value, 4);
        tween.Pause();
        m.Run(1f);
        Assert.Equal(4.5f, box.Value, 4);
    }

    [Fact]
    public void A_callback_that_pauses_its_tween_stops_further_loops_but_never_swallows_the_completion()
    {
        var m = new TweenManager();
        var box = new Box();
        int steps = 0, completes = 0;
        // Declared ahead of the assignment because the callback below refers to the tween it is
        // attached to.
        Tweener<float>? tween = null;
        tween = m.Fade(box, 1f, 0.25f).SetLoops(3).OnStepComplete(() =>
        {
            steps++;
            tween!.Pause();
        }).OnComplete(() => completes++);

        m.Update(10f, 10f);                  // would pass all three loops
        // The pause takes effect at the loop boundary and the rest of the 10 s is discarded.
        Assert.Equal((1, 0), (steps, completes));
        tween.Play();
        m.Update(10f, 10f);
        // Each Play gets one loop further, since the callback pauses again after every step.
        tween.Play();
        m.Update(10f, 10f);

        // The third step also pauses the tween, yet the completion that belongs to the same moment
        // still fires and the tween is killed.
        Assert.Equal((3, 1), (steps, completes));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_is_waited_before_capture_and_again_on_restart()
    {
        var m = new TweenManager();
        var box = new Box();
        var tween = m.Fade(box, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetAutoKill(false);
        m.Update(0.4f, 0.4f);
        box.Value = 0.2f;                    // still waiting: the start is read later
        m.Update(0.2f, 0.2f);                // 0.1 s into play
        // 0.6 s in all less the 0.5 s delay is 0.1 s of play, from 0.2 to 1: 0.2 + 0.1 * 0.8 =
        // 0.28.
        Assert.Equal(0.28f, box.Value, 4);

        tween.Restart();
        m.Update(0.5f, 0.5f);
        // The restart waits the delay again, so these 0.5 s are used up and the value sits at the
        // captured start, 0.2.
        Assert.Equal(0.2f, box.Value, 4);
        tween.Restart(includeDelay: false);
        m.Update(0.5f, 0.5f);
        // With the delay skipped the same 0.5 s is all play: 0.2 + 0.5 * 0.8 = 0.6.
        Assert.Equal(0.6f, box.Value, 4);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_update()
    {
        var m = new TweenManager();
        var box = new Box { Value = 2f };
        int completes = 0;
        m.Fade(box, 7f, 0f).OnComplete(() => completes++);

        // Even a delta of zero is enough; the end value is set, completion fires and the tween is
        // removed.
        m.Update(0f, 0f);

        Assert.Equal((7f, 1), (box.Value, completes));
        Assert.Equal(0, m.Count);
    }

    [Fact]
    public void From_shows_the_from_value_at_once_and_goes_to_the_current_value()
    {
        var m = new TweenManager();
        var box = new Box { Value = 1f };
        // Swaps the roles: 0 becomes the start and the box's current 1 the end. The value is
        // written at once, so no frame shows the old one.
        m.Fade(box, 0f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(0f, box.Value);
        m.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, box.Value, 4);
        m.Update(0.5f, 0.5f);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Relative_end_values_are_changes_from_the_start()
    {
        var m = new TweenManager();
        var box = new Box { Value = 3f };
        m.Fade(box, 2f, 1f).SetRelative();
        m.Update(2f, 2f);
        // 3 + 2 = 5, and the extra second of the update doesn't carry the value beyond it.
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Controls_on_a_killed_tween_do_nothing()
    {
        var m = new TweenManager();
        var box = new Box();
        var tween = m.Fade(box, 1f, 1f);
        tween.Kill();
        // A kill is final: Restart and Play don't revive the tween, and the box keeps its
        // untouched 0.
        tween.Restart();
        tween.Play();
        Assert.False(tween.Complete());
        m.Run(2f);
        Assert.Equal(0f, box.Value);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_durations_and_delays_are_refused(float seconds)
    {
        var m = new TweenManager();
        var box = new Box();
        // Refused when the tween is created, before any update. Zero is not among the cases
        // because it is a valid length.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Fade(box, 1f, seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Fade(box, 1f, 1f).SetDelay(seconds));
    }
}
