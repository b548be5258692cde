/*
 * Checks when components receive their life-cycle calls, and how worlds find, move and destroy
 * objects. Most of the checks compare a journal of strings: Recorder components append "tag.call"
 * to the list made by NewWorld, so the order of entries is the order of calls. Awake, OnEnable,
 * OnDisable and a destroy outside a frame take effect at once, while Start and the updates need
 * world.Tick. Tests clear the journal after their setup when only later calls matter.
 * ActionComponent runs a given action in Update, to cause events in the middle of a frame.
 */
using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Core;

public class LifecycleTests
{
    private static (World world, List<string> journal) NewWorld() => (new World(), new List<string>());

    private static Recorder Add(GameObject go, List<string> journal, string tag)
    {
        // Journal and Tag must be set before AddComponent, because on an active object Awake and
        // OnEnable run inside that call and would otherwise go to the recorder's own default list.
        var r = new Recorder { Journal = journal, Tag = tag };
        go.AddComponent(r);
        return r;
    }

    [Fact]
    public void Calls_arrive_in_engine_order_across_frames()
    {
        var (world, journal) = NewWorld();
        var go = new GameObject("a", world);
        Add(go, journal, "a");
        world.Tick(0.016f);
        world.Tick(0.016f);
        // No tick follows: outside a frame, Destroy calls OnDisable and OnDestroy before it
        // returns.
        GameObject.Destroy(go);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Inactive_object_defers_awake_until_first_activation_and_children_follow_parent()
    {
        var (world, journal) = NewWorld();
        var parent = new GameObject("p", world);
        // The parent is turned off before the child gets its recorder, so even Awake is held back.
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        Add(child, journal, "c");
        world.Tick(0.016f);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // Activation alone brings Awake and OnEnable; Start is missing because no tick has run
        // since.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, journal);
    }

    [Fact]
    public void A_child_that_is_off_itself_stays_off_when_its_parent_toggles()
    {
        var (world, journal) = NewWorld();
        var parent = new GameObject("p", world);
        var child = new GameObject("c", parent.Transform);
        Add(child, journal, "c");
        child.SetActive(false);
        // Drops the calls from setup and from the child's own SetActive(false), so that any entry
        // left would come from the parent's toggling.
        journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(journal);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_starts_when_enabled()
    {
        var (world, journal) = NewWorld();
        var go = new GameObject("a", world);
        var r = Add(go, journal, "a");
        r.Enabled = false;
        world.Tick(0.016f);
        // The component was added enabled, so it woke and was enabled before Enabled = false; the
        // tick adds neither Start nor updates.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, journal);
        journal.Clear();
        r.Enabled = true;
        world.Tick(0.016f);
        Assert.Equal(new[] { "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_inside_a_frame_waits_for_the_end_of_the_frame()
    {
        var (world, journal) = NewWorld();
        var go = new GameObject("a", world);
        var killer = new GameObject("k", world);
        killer.AddComponent(new ActionComponent(() => GameObject.Destroy(go)));
        Add(go, journal, "a");
        world.Tick(0.016f);
        // The object still gets its update in the frame that asks for its destruction, and is
        // destroyed by the time Tick returns.
        Assert.Contains("a.Update", journal);
        Assert.Equal("a.OnDestroy", journal[^1]);
        Assert.True(go.IsDestroyed);
        Assert.Null(world.Find("a"));
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_others_still_run()
    {
        var (world, journal) = NewWorld();
        // The log is shared by tests running side by side: collect into a thread-safe queue.
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Action<LogLevel, string> sink = (l, m) => { if (l == LogLevel.Error) errors.Enqueue(m); };
        Log.AddSink(sink);
        try
        {
            var bad = new GameObject("bad", world);
            bad.AddComponent(new ActionComponent(() => throw new InvalidOperationException("boom")));
            var good = new GameObject("good", world);
            Add(good, journal, "g");
            world.Tick(0.016f);
            Assert.Contains("g.Update", journal);
            // Other tests' errors can land in the queue too, so the check looks for one message
            // with both the object's name and the exception text instead of counting entries.
            Assert.Contains(errors.ToArray(), e => e.Contains("bad") && e.Contains("boom"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void Find_by_path_and_active_name()
    {
        var world = new World();
        var root = new GameObject("UIRoot", world);
        var mid = new GameObject("Mid", root.Transform);
        var hidden = new GameObject("Btn", mid.Transform);
        hidden.SetActive(false);
        var shown = new GameObject("Btn", root.Transform);
        // A path search also finds inactive objects, while FindActiveByName passes over the hidden
        // "Btn" and returns the other one.
        Assert.Same(hidden, world.Find("UIRoot/Mid/Btn"));
        Assert.Same(shown, world.FindActiveByName("Btn"));
        Assert.Equal("UIRoot/Mid/Btn", hidden.Transform.Path);
        Assert.Null(world.Find("UIRoot/Nope"));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables()
    {
        var (world, journal) = NewWorld();
        var off = new GameObject("off", world);
        off.SetActive(false);
        var go = new GameObject("a", world);
        Add(go, journal, "a");
        journal.Clear();
        go.Transform.SetParent(off.Transform);
        Assert.Equal(new[] { "a.OnDisable" }, journal);
        // go is now a child of off, so putting off under go would make a loop; this is refused
        // with an exception.
        Assert.Throws<InvalidOperationException>(() => off.Transform.SetParent(go.Transform));
    }
}

/// <summary>Runs an action in Update.</summary>
public sealed class ActionComponent : Component
{
    private readonly Action _action;
    /// <summary>
    /// Lets AddComponent&lt;ActionComponent&gt;() create one without arguments; its Update then
    /// does nothing.
    /// </summary>
    public ActionComponent() => _action = () => { };
    public ActionComponent(Action action) => _action = action;
    protected internal override void Update() => _action();
}
