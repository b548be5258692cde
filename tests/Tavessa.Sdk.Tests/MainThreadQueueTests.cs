/*
 * Exercises the main-thread queue, the background job limit, the event table and the
 * named-coroutine service. Each test builds its own harness, which stands in for the game loop:
 * queued work runs only when the test steps a frame with Frame, Frames or RunSeconds. Tests that
 * use Loom initialize it first, and then check what had run after each step.
 */
using L_SDK;

namespace Tavessa.Sdk.Tests;

public class MainThreadQueueTests
{
    [Fact]
    public void A_throwing_action_is_logged_and_the_others_of_the_frame_still_run()
    {
        using var h = new SdkHarness();
        Loom.Initialize();
        var ran = new List<int>();
        Loom.QueueOnMainThread(_ => ran.Add(1), null);
        Loom.QueueOnMainThread(_ => throw new InvalidOperationException("boom"), null);
        // The argument travels with the action and comes back as an object, hence the cast. Being
        // queued after the throwing action, this one shows that the frame carries on past the
        // exception.
        Loom.QueueOnMainThread(p => ran.Add((int)p!), 3);
        h.Frame();
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.True(h.Logged("boom"));
    }

    [Fact]
    public void Work_queued_during_a_frame_step_waits_for_the_next_frame_and_delays_count_game_time()
    {
        using var h = new SdkHarness();
        Loom.Initialize();
        h.Frame();
        var order = new List<string>();
        // The inner call queues while the outer action is running. Only "first" is present after
        // one frame, so an action that queues itself again cannot keep a frame from ending.
        Loom.QueueOnMainThread(_ => { order.Add("first"); Loom.QueueOnMainThread(_ => order.Add("second"), null); }, null);
        h.Frame();
        Assert.Equal(new[] { "first" }, order);
        h.Frame();
        Assert.Equal(new[] { "first", "second" }, order);

        var queuedAt = h.World.Time.TimeSinceStart;
        double ranAt = -1;
        Loom.QueueOnMainThread(_ => ranAt = h.World.Time.TimeSinceStart, null, 0.5f);
        h.RunSeconds(1);
        // A delayed action runs on the first frame at or after its due time, so it can be up to
        // one step late; 1e-4 absorbs rounding.
        Assert.InRange(ranAt - queuedAt, 0.5 - 1e-4, 0.5 + h.Step + 1e-4);
    }

    [Fact]
    public void Other_threads_queue_safely()
    {
        using var h = new SdkHarness();
        Loom.Initialize();
        var count = 0;
        // The plain count++ needs no lock because the increments run later, inside Frame, on one
        // thread. Only the queueing is parallel: 16 workers times 500 actions gives 8000.
        Parallel.For(0, 16, _ => { for (var i = 0; i < 500; i++) Loom.QueueOnMainThread(_ => count++, null); });
        h.Frame();
        Assert.Equal(8000, count);
    }

    [Fact]
    public void At_most_eight_pool_jobs_run_and_the_ninth_caller_waits()
    {
        using var h = new SdkHarness();
        Loom.Initialize();
        using var release = new ManualResetEventSlim();
        // These jobs hold all eight slots until release is set. The ten-second limit lets them end
        // even if an assertion fails first.
        for (var i = 0; i < 8; i++) Loom.RunAsync(() => release.Wait(TimeSpan.FromSeconds(10)));
        // RunAsync blocks its caller when no slot is free, so the ninth call gets a thread of its
        // own and the test can observe the wait through Join.
        var ninth = new Thread(() => Loom.RunAsync(() => { }));
        ninth.Start();
        Assert.False(ninth.Join(300));
        Assert.Equal(8, Loom.numThreads);
        release.Set();
        Assert.True(ninth.Join(5000));
        // Slots are given back on the pool threads some time after release, so the count is polled
        // with a deadline.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (Loom.numThreads > 0 && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.Equal(0, Loom.numThreads);
    }

    [Fact]
    public void Events_run_in_order_and_are_removed_by_registrant()
    {
        using var h = new SdkHarness();
        var calls = new List<string>();
        object a = new(), b = new();
        EventCenter.AddEvent(a, "E", x => calls.Add("a1:" + x));
        EventCenter.AddEvent(a, "E", _ => calls.Add("a2"));
        EventCenter.AddEvent(b, "E", _ => calls.Add("b"));
        EventCenter.AddEvent(a, "F", _ => calls.Add("aF"));
        EventCenter.SendEvent("E", "x");
        Assert.Equal(new[] { "a1:x", "a2", "b" }, calls);
        calls.Clear();
        // Removal goes by registrant across event names: a loses both its "E" handlers and its "F"
        // handler, while b's stays.
        EventCenter.RemoveEvent(a);
        EventCenter.SendEvent("E");
        EventCenter.SendEvent("F");
        EventCenter.SendEvent("unknown");
        Assert.Equal(new[] { "b" }, calls);
        calls.Clear();
        // SetEvent replaces the whole handler list of "E", including b's handler, which a did not
        // register.
        EventCenter.SetEvent(a, "E", _ => calls.Add("only"));
        EventCenter.SendEvent("E");
        Assert.Equal(new[] { "only" }, calls);
    }

    [Fact]
    public void Named_routines_replace_each_other_and_delays_run_once()
    {
        using var h = new SdkHarness();
        var service = L_SDK.DelayCallAction.Instance;
        var ticks = new List<string>();
        System.Collections.IEnumerator Loop(string name) { while (true) { ticks.Add(name); yield return null; } }
        service.AddCoroutine("a", Loop("r1"));
        service.AddCoroutine("a", Loop("r2"));
        h.Frames(2);
        // The first tick is skipped because r1 may take one step before r2 replaces it under the
        // same name.
        Assert.DoesNotContain("r1", ticks.Skip(1));
        Assert.Contains("r2", ticks);
        service.RemoveCoroutine("a");
        var n = ticks.Count;
        h.Frames(2);
        Assert.Equal(n, ticks.Count);

        var fired = 0;
        service.DelayAction(1f, () => fired++);
        h.RunSeconds(0.9);
        Assert.Equal(0, fired);
        // The total is now 1.2 s, past the 1 s delay; the two further seconds show that the action
        // does not repeat.
        h.RunSeconds(0.3);
        h.RunSeconds(2);
        Assert.Equal(1, fired);
        // Two classes share this simple name, one in L_SDK and one in the global namespace, so
        // both are written qualified; each has its own instance.
        Assert.NotSame(service, global::DelayCallAction.Instance);
        Assert.Equal("DelayCallAction", global::DelayCallAction.Instance.GameObject.Name);
    }
}
