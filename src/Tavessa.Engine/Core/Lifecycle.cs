namespace Tavessa.Engine;

/// <summary>
/// Calls the component life cycle in the order the game relies on. Awake runs once, the first time the
/// component's object is active in the hierarchy; OnEnable/OnDisable follow the effective state
/// (enabled and active); Start runs once, at the next frame's start phase, before the first Update;
/// OnDestroy runs at the end of the frame in which a destroy was asked for, after OnDisable.
/// </summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _stepping = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<object> _pendingDestroy = new();
    private Component[] _snapshot = Array.Empty<Component>();
    private bool _steppingChanged = true;

    internal Lifecycle(World world) => _world = world;

    /// <summary>Components that take frame steps; for diagnostics and benchmarks.</summary>
    public int SteppingCount => _stepping.Count;

    internal void ComponentAdded(Component c)
    {
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    /// <summary>Calls Awake and OnEnable for a tree built with deferred components (template instantiation).</summary>
    public void Awaken(GameObject root)
    {
        if (!root.ActiveInHierarchy) return;
        Walk(root, Activate);
    }

    internal void HierarchyActiveChanged(GameObject go, bool active)
    {
        Walk(go, active ? Activate : Deactivate);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c); else Deactivate(c);
    }

    /// <summary>
    /// Visits the root's components, then recurses into children whose own flag is on (a child that is
    /// off was already inactive, so nothing below it changes state).
    /// </summary>
    private static void Walk(GameObject root, Action<Component> visit)
    {
        foreach (var c in root.Components.ToArray()) visit(c);
        foreach (var child in root.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Walk(child.GameObject, visit);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            if (c.WantsFrameSteps) { _stepping.Add(c); _steppingChanged = true; }
            Call(c, "Awake", c.Awake);
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Call(c, "OnEnable", c.OnEnable);
            if (!c.Started && c.WantsFrameSteps && !_pendingStart.Contains(c)) _pendingStart.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        _world.Routines.StopAllOf(c);
        Call(c, "OnDisable", c.OnDisable);
    }

    internal void RunPendingStarts()
    {
        // A Start may create components that must start this frame too; bound the passes against loops.
        for (var pass = 0; pass < 16 && _pendingStart.Count > 0; pass++)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) continue; // it starts when it is next enabled
                c.Started = true;
                Call(c, "Start", c.Start);
            }
        }
    }

    internal void RunUpdates(bool late)
    {
        if (_steppingChanged)
        {
            _stepping.RemoveAll(c => c.IsDestroyed);
            _snapshot = _stepping.ToArray();
            _steppingChanged = false;
        }
        // Called directly rather than through Call: a delegate per component per frame is the frame's main garbage.
        foreach (var c in _snapshot)
        {
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception ex)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {c} failed: {ex}");
            }
        }
    }

    internal void RequestDestroy(object target)
    {
        if (target is GameObject go) go.IsDestroyPending = true;
        if (!_pendingDestroy.Contains(target)) _pendingDestroy.Add(target);
        if (!_world.InFrame) RunPendingDestroys();
    }

    internal void RunPendingDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var t in batch)
            {
                if (t is GameObject go) DestroyNow(go);
                else if (t is Component c) DestroyComponentNow(c);
            }
        }
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) Walk(go, Deactivate);
        DestroyTree(go);
        go.Transform.DetachForDestroy();
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            _world.Routines.StopAllOf(c);
            if (c.Awoken) Call(c, "OnDestroy", c.OnDestroy);
            c.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        _steppingChanged = true;
        _world.NotifyDestroyed(go);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) Deactivate(c);
        _world.Routines.StopAllOf(c);
        if (c.Awoken) Call(c, "OnDestroy", c.OnDestroy);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _steppingChanged = true;
        _world.NotifyDestroyed(c);
    }

    private static void Call(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"{what} of {c} failed: {ex}"); }
    }
}
