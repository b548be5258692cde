/*
 * Checks how coroutines started on a component are run by World.Tick: when each segment executes,
 * what each kind of yielded value waits for, and what ends a routine early. Each test gets its own
 * world from Setup, starts local iterator methods on the component and advances time by hand, so
 * results depend on tick counts and not on the real clock. Most outcomes are read from a log list
 * or a flag that the iterator sets after its wait.
 */
using System.Collections;
using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Core;

public class RoutineTests
{
    private const float Frame = 1f / 60f;

    private static (World, Component) Setup()
    {
        var world = new World();
        var go = new GameObject("owner", world);
        var c = go.AddComponent<ActionComponent>();
        return (world, c);
    }

    /// <summary>
    /// Ticks first and checks afterwards, so the result is the number of frames run, starting at 1.
    /// It gives -1 if the condition is not met within max frames, which falls outside the expected
    /// ranges and fails the test.
    /// </summary>
    private static int FramesUntil(World world, Func<bool> done, int max = 10_000)
    {
        for (var i = 1; i <= max; i++)
        {
            world.Tick(Frame);
            if (done()) return i;
        }
        return -1;
    }

    [Fact]
    public void First_segment_runs_inside_start_and_null_waits_one_frame()
    {
        var (world, c) = Setup();
        var log = new List<string>();
        IEnumerator Body() { log.Add("a"); yield return null; log.Add("b"); }
        c.StartCoroutine(Body());
        Assert.Equal(new[] { "a" }, log);
        world.Tick(Frame);
        Assert.Equal(new[] { "a", "b" }, log);
    }

    /// <summary>
    /// Expected frames are seconds / timeScale * 60: one second at half speed takes 120 frames, two
    /// seconds at double speed take 60. One extra frame is allowed for rounding when many small
    /// steps are summed.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(2f, 2f, 60)]
    public void Waits_count_scaled_time(float seconds, float timeScale, int expectedFrames)
    {
        var (world, c) = Setup();
        world.Time.TimeScale = timeScale;
        var done = false;
        IEnumerator Body() { yield return new WaitForSeconds(seconds); done = true; }
        c.StartCoroutine(Body());
        Assert.InRange(FramesUntil(world, () => done), expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void The_first_timed_wake_is_counted_in_real_seconds_at_the_time_scale()
    {
        var (world, c) = Setup();
        Assert.Equal(double.PositiveInfinity, world.Routines.SecondsUntilTimedWake());
        IEnumerator Wait(object what) { yield return what; }
        c.StartCoroutine(Wait(new WaitForSeconds(3f)));
        c.StartCoroutine(Wait(new WaitForSecondsRealtime(2f)));
        // The game-time wait needs 3 real seconds at scale 1, so the 2-second realtime wait comes
        // first.
        Assert.Equal(2.0, world.Routines.SecondsUntilTimedWake(), 3);
        world.Time.TimeScale = 2f;
        // At scale 2 the game-time wait needs only 3 / 2 = 1.5 real seconds and becomes the
        // nearest.
        Assert.Equal(1.5, world.Routines.SecondsUntilTimedWake(), 3);
        for (var i = 0; i < 4; i++) world.Tick(0.25f);
        // One real second has passed, which is two game seconds; the one left takes 0.5 real
        // seconds, against 1 for the realtime wait.
        Assert.Equal(0.5, world.Routines.SecondsUntilTimedWake(), 3);
        // Stopped game time never comes due; a wait on something else is not a timed wake.
        world.Time.TimeScale = 0f;
        c.StartCoroutine(Wait(new WaitUntil(() => false)));
        Assert.Equal(1.0, world.Routines.SecondsUntilTimedWake(), 3);
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale()
    {
        var (world, c) = Setup();
        // With game time stopped, only a wait on real time can finish; 0.5 seconds at 60 frames
        // per second is 30 frames.
        world.Time.TimeScale = 0f;
        var done = false;
        IEnumerator Body() { yield return new WaitForSecondsRealtime(0.5f); done = true; }
        c.StartCoroutine(Body());
        Assert.InRange(FramesUntil(world, () => done), 30, 31);
    }

    [Fact]
    public void Nested_enumerators_and_wait_until_and_other_routines()
    {
        var (world, c) = Setup();
        var flag = false;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return new WaitUntil(() => flag); log.Add("inner-done"); }
        // Yielding an enumerator runs it as a nested step: its first segment runs inside
        // StartCoroutine, and Outer goes on only after Inner has ended.
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); }
        var first = c.StartCoroutine(Outer())!;
        IEnumerator Waiter() { yield return first; log.Add("waiter"); }
        c.StartCoroutine(Waiter());
        for (var i = 0; i < 5; i++) world.Tick(Frame);
        Assert.Equal(new[] { "inner" }, log);
        flag = true;
        world.Tick(Frame);
        // Two ticks are given for the chain to unwind, so the test fixes the order of the entries
        // but not the frame in which the waiter resumes.
        world.Tick(Frame);
        Assert.Equal(new[] { "inner", "inner-done", "outer", "waiter" }, log);
    }

    [Fact]
    public void Polled_load_operation_keeps_routine_waiting_while_move_next_is_true()
    {
        var (world, c) = Setup();
        var op = new FakeLoad();
        var done = false;
        IEnumerator Body() { yield return op; done = true; }
        c.StartCoroutine(Body());
        world.Tick(Frame);
        world.Tick(Frame);
        Assert.False(done);
        op.Ready = true;
        world.Tick(Frame);
        Assert.True(done);
    }

    [Fact]
    public void Routines_stop_when_owner_is_disabled_hidden_or_destroyed()
    {
        // Each way of stopping gets a fresh world. The routine would loop forever, so an unchanged
        // counter and a routine count of 0 show that it was removed, not merely paused.
        foreach (var stop in new Action<Component>[]
                 {
                     c => c.Enabled = false,
                     c => c.GameObject.SetActive(false),
                     c => GameObject.Destroy(c.GameObject),
                 })
        {
            var (world, c) = Setup();
            var ticks = 0;
            IEnumerator Body() { while (true) { ticks++; yield return null; } }
            c.StartCoroutine(Body());
            world.Tick(Frame);
            stop(c);
            var before = ticks;
            world.Tick(Frame);
            world.Tick(Frame);
            Assert.Equal(before, ticks);
            Assert.Equal(0, world.Routines.Count);
        }
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_render()
    {
        var (world, c) = Setup();
        var log = new List<string>();
        IEnumerator Body() { yield return WaitForEndOfFrame.Instance; log.Add("eof"); }
        c.StartCoroutine(Body());
        // The callback stands for rendering; the end-of-frame wait must resume after it but still
        // within the same Tick.
        world.Tick(Frame, _ => log.Add("render"));
        Assert.Equal(new[] { "render", "eof" }, log);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended()
    {
        var (world, c) = Setup();
        // The yield comes first so that the exception is thrown during Tick, which must contain
        // it, and not inside StartCoroutine.
        IEnumerator Body() { yield return null; throw new InvalidOperationException("bad"); }
        var r = c.StartCoroutine(Body())!;
        world.Tick(Frame);
        Assert.True(r.IsDone);
        Assert.Equal("failed", r.EndReason);
    }

    /// <summary>
    /// A load operation that is polled through MoveNext: true means keep waiting, false means
    /// finished. Current gives a plain number, so the routine must not treat it as something
    /// further to wait on.
    /// </summary>
    private sealed class FakeLoad : IEnumerator
    {
        public bool Ready { get; set; }
        public object Current => 0.5f;
        public bool MoveNext() => !Ready;
        public void Reset() { }
    }
}
