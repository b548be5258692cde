namespace Tavessa.Engine;

/// <summary>
/// One running scene: its root objects, time, routines and frame systems. A frame (<see cref="Tick"/>) runs
/// in this order: time advances; systems' PreUpdate (input and pointer events); pending Start calls;
/// Update of every active component; routine resumptions (next-frame, seconds, conditions); systems'
/// PostRoutines (tweens); LateUpdate; systems' PreRender (layout); the host's render callback; end-of-frame
/// routine resumptions; pending destroys. Systems' BeginFrame and EndFrame bracket all of it.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;
    private readonly List<GameObject> _roots = new();
    private readonly List<IWorldSystem> _systems = new();

    public World()
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new Tweening.TweenManager();
        _systems.Add(new Tweening.TweenSystem(Tweens));
        _current ??= this;
    }

    /// <summary>The world new objects join when no parent is given: the last one made current on this thread.</summary>
    public static World? Current => _current;

    public void MakeCurrent() => _current = this;

    public GameTime Time { get; } = new();
    public ScreenSpace Screen { get; } = new();
    public Platform.InputState Input { get; } = new();
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }

    /// <summary>The world's tweens; they advance after routines, and die with the objects they animate.</summary>
    public Tweening.TweenManager Tweens { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<IWorldSystem> Systems => _systems;

    /// <summary>Set while a frame is being run; used to defer work that must not happen mid-iteration.</summary>
    public bool InFrame { get; private set; }

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>Run in order on every finished draw list (see <see cref="UI.UIRenderer"/>).</summary>
    public List<Rendering.IDrawListPostProcessor> PostProcessors { get; } = new();

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Finds an object by path from a root ("UIRoot/Mid/Window_Start"); the first root of that name wins.</summary>
    public GameObject? Find(string path)
    {
        var trimmed = path.Trim('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Find(trimmed[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object of that name, active in the hierarchy, in tree order.</summary>
    public GameObject? FindActiveByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Runs one frame; <paramref name="realDelta"/> is the real time since the last frame in seconds.</summary>
    public void Tick(float realDelta, Action<World>? render = null)
    {
        MakeCurrent();
        InFrame = true;
        foreach (var s in _systems.ToArray()) Guard(s, () => s.BeginFrame(this));
        try
        {
            Time.Advance(realDelta);
            Input.BeginFrame();
            foreach (var s in _systems.ToArray()) Guard(s, () => s.PreUpdate(this));
            Lifecycle.RunPendingStarts();
            Lifecycle.RunUpdates(late: false);
            Routines.ResumeFrame();
            foreach (var s in _systems.ToArray()) Guard(s, () => s.PostRoutines(this));
            Lifecycle.RunUpdates(late: true);
            foreach (var s in _systems.ToArray()) Guard(s, () => s.PreRender(this));
            if (render != null) Guard(render, () => render(this));
            Routines.ResumeEndOfFrame();
            Lifecycle.RunPendingDestroys();
        }
        finally
        {
            foreach (var s in _systems.ToArray()) Guard(s, () => s.EndFrame(this));
            InFrame = false;
        }
    }

    internal void NotifyDestroyed(GameObject go)
    {
        foreach (var s in _systems.ToArray()) Guard(s, () => s.ObjectDestroyed(go));
    }

    internal void NotifyDestroyed(Component c)
    {
        foreach (var s in _systems.ToArray()) Guard(s, () => s.ComponentDestroyed(c));
    }

    private static void Guard(object who, Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"{who.GetType().Name} failed in a frame step: {ex}"); }
    }
}
