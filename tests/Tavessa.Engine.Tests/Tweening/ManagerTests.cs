/*
 * Checks how TweenManager moves tweens on, runs their callbacks, removes them and copes with
 * errors. Each test makes its own manager and Box targets, starts tweens mostly through TweenKit's
 * Fade, then steps time with Update(game, real) or Run and looks at the box values. Nothing moves
 * until such a step, so settings and callbacks are chained on first. The two logging tests also
 * add a sink to the shared Log and must remove it again.
 */
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class ManagerTests
{
    [Fact]
    public void Scaled_tweens_follow_game_time_and_unscaled_ones_real_time()
    {
        var m = new TweenManager();
        var game = new Box();
        var real = new Box();
        m.Fade(game, 1f, 1f).SetEase(Ease.Linear);
        m.Fade(real, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();

        // Thirty frames add up to 0.5 s of real time but 0.25 s of game time. With a linear ease
        // over 1 s, each value equals the time its tween has seen.
        for (int i = 0; i < 30; i++) m.Update(0.5f / 60f, 1f / 60f);   // game speed 0.5 for half a second

        Assert.Equal(0.25f, game.Value, 3);
        Assert.Equal(0.5f, real.Value, 3);
    }

    [Fact]
    public void Only_a_playing_tween_that_will_end_counts_as_something_on_its_way()
    {
        var m = new TweenManager();
        // An endless loop never finishes, so it must not count even while it plays.
        m.Fade(new Box(), 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        Assert.False(m.AnyFinitePlaying);
        var fade = m.Fade(new Box(), 1f, 0.5f);
        Assert.True(m.AnyFinitePlaying);
        fade.Pause();
        Assert.False(m.AnyFinitePlaying);
        fade.Play();
        // Forty frames are about 0.67 s, enough to end the 0.5 s fade while the endless tween
        // plays on.
        for (int i = 0; i < 40; i++) m.Update(1f / 60f, 1f / 60f);
        Assert.False(m.AnyFinitePlaying);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_deltas_count_as_no_time(float delta)
    {
        var m = new TweenManager();
        var box = new Box();
        m.Fade(box, 1f, 1f);
        // The bad delta goes in as both game and real time. Taken as it is, infinity would finish
        // the fade and NaN could spread into the value.
        m.Update(delta, delta);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void A_callback_that_kills_other_tweens_mid_frame_stops_them_at_once()
    {
        var m = new TweenManager();
        var a = new Box("a");
        var b = new Box("b");
        var c = new Box("c");
        var log = new List<string>();
        // This tween is created first and ends within the first step, so its callback runs before
        // b has been moved. That is why b must stay at 0 and log no update.
        m.Fade(a, 1f, 0.1f).OnComplete(() =>
        {
            log.Add("a done");
            m.KillTarget(b);
            m.KillTarget(a);                  // itself, already completing
        });
        m.Fade(b, 1f, 1f).OnUpdate(() => log.Add("b update")).OnComplete(() => log.Add("b done"));
        m.Fade(c, 1f, 0.1f).OnComplete(() => log.Add("c done"));

        m.Update(0.2f, 0.2f);
        // Two seconds would be enough to finish b, so a b that had survived the kill would show up
        // in the log.
        m.Update(2f, 2f);

        Assert.Equal(new[] { "a done", "c done" }, log);
        Assert.Equal(0f, b.Value);
        Assert.Equal(0, m.Count);
    }

    [Fact]
    public void A_tween_started_by_a_callback_first_plays_in_the_next_frame()
    {
        var m = new TweenManager();
        var a = new Box();
        var b = new Box();
        m.Fade(a, 1f, 0.1f).SetEase(Ease.Linear).OnComplete(() => m.Fade(b, 1f, 1f).SetEase(Ease.Linear));

        // The first tween needs only 0.1 s of this step; the 0.4 s left over is not handed to the
        // new one, which reaches 0.5 only after the next step.
        m.Update(0.5f, 0.5f);
        Assert.Equal(0f, b.Value);
        m.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, b.Value, 4);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_the_target_and_other_tweens_go_on()
    {
        var m = new TweenManager();
        var bad = new Box("crumbling-box-41");
        var good = new Box();
        var messages = new List<string>();
        void Sink(LogLevel level, string message)
        {
            // The log is shared, so other tests may write to it at the same time. The sink keeps
            // only messages with this box's unique name, which Box.ToString supplies, and locks
            // the list.
            if (message.Contains("crumbling-box-41")) lock (messages) messages.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            bool after = false;
            m.Fade(bad, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom")).OnComplete(() => after = true);
            m.Fade(good, 1f, 0.1f);

            m.Update(1f, 1f);

            Assert.True(after);                   // later handlers of the same event still run
            Assert.Equal((1f, 1f), (bad.Value, good.Value));
            Assert.Contains(messages, s => s.Contains("Completed") && s.Contains("boom"));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    [Fact]
    public void A_tween_whose_setter_fails_is_killed_and_logged_once()
    {
        var m = new TweenManager();
        var gone = new Box("destroyed-box-42");
        var messages = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (message.Contains("destroyed-box-42")) lock (messages) messages.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            bool killed = false;
            var tween = m.To(() => 0f, _ => throw new ObjectDisposedException("box"), 1f, 1f).SetTarget(gone).OnKill(() => killed = true);
            // Thirty frames cover only half the duration, so the tween cannot have ended by
            // completing. They also give a tween that was not killed many chances to log again.
            m.Run(0.5f);

            Assert.False(tween.IsActive);
            Assert.True(killed);
            Assert.Single(messages);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    [Fact]
    public void Kill_and_complete_by_target_touch_only_that_targets_tweens()
    {
        var m = new TweenManager();
        var a = new Box();
        var b = new Box();
        int completes = 0;
        m.Fade(a, 1f, 1f).OnComplete(() => completes++);
        m.Fade(a, 1f, 1f).SetLoops(-1).OnComplete(() => completes++);   // endless: completing leaves it
        m.Fade(b, 1f, 1f);
        m.Update(0.1f, 0.1f);

        // Two tweens have a as target, but only the one with an end can be completed and counted.
        Assert.Equal(1, m.CompleteTarget(a));
        Assert.Equal(1, completes);
        Assert.Single(m.TweensOf(a));
        // Even with complete set, the endless tween is killed without its OnComplete, so the count
        // stays at 1.
        Assert.Equal(1, m.KillTarget(a, complete: true));
        Assert.Equal(1, completes);
        Assert.Empty(m.TweensOf(a));
        Assert.Single(m.TweensOf(b));
    }

    [Fact]
    public void Kill_by_target_reaches_tweens_created_this_frame()
    {
        var m = new TweenManager();
        var box = new Box();
        m.Fade(box, 1f, 1f);
        // No Update has run yet, so the tween is still waiting for its first frame, and the kill
        // must find it there.
        Assert.Equal(1, m.KillTarget(box));
        m.Update(1f, 1f);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void A_callback_restarting_its_own_tween_restarts_it_cleanly()
    {
        var m = new TweenManager();
        var box = new Box();
        int completes = 0;
        // Declared before it is assigned because the callback refers to the tween it belongs to;
        // the callback first runs in Update, when the variable is set.
        Tweener<float>? tween = null;
        tween = m.Fade(box, 1f, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (++completes < 3) tween!.Restart();
        });

        m.Update(1f, 1f);
        Assert.True(tween.IsActive);          // not auto-killed: the callback restarted it
        m.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, box.Value, 4);
        // Eight steps of 0.25 s: two finish the second run, four play the third, and the last two
        // find nothing to play. The third completion does not restart, so the tween is removed.
        m.Run(2f, 0.25f);
        Assert.Equal(3, completes);
        Assert.False(tween.IsActive);
    }
}
