namespace Tavessa.Engine;

/// <summary>
/// A node of the scene tree. Every object carries a <see cref="RectTransform"/> (the whole game is UI),
/// a list of components and an active flag. An object is active in the hierarchy when it and all its
/// ancestors are active; only then do its components get life-cycle calls, frame steps and pointer events.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the current world.</summary>
    public GameObject(string name, RectTransform? parent = null)
        : this(name, parent?.GameObject.World ?? World.Current ?? throw new InvalidOperationException(
            $"Cannot create object '{name}': no world is current on this thread"), parent)
    {
    }

    public GameObject(string name, World world, RectTransform? parent = null)
    {
        Name = name;
        World = world;
        Transform = new RectTransform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        world.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public World World { get; }
    public RectTransform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked while a destroy is pending (it happens at the end of the frame).</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True when this object and every ancestor is active and it is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Shows or hides the object. Components under it that change their effective state get
    /// OnEnable / OnDisable, in tree order, and the routines they own stop when they are disabled.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.Lifecycle.HierarchyActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type", nameof(type));
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component '{type.Name}'"));
        return AddComponent(component);
    }

    /// <summary>Adds a constructed component; it is created (Awake) at once, and enabled if the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component is RectTransform) throw new InvalidOperationException($"'{Name}' already has a transform");
        component.AttachTo(this);
        _components.Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Adds a component without calling Awake/OnEnable yet: template instantiation binds fields first and
    /// then calls <see cref="World.Lifecycle"/>'s <c>Awaken</c> for the whole tree.
    /// </summary>
    public Component AddComponentDeferred(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component '{type.Name}'"));
        component.AttachTo(this);
        _components.Add(component);
        return component;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a path of names joined by '/', relative to this object.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Destroys the object and its subtree at the end of the frame (OnDisable, then OnDestroy).</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.World.Lifecycle.RequestDestroy(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is RectTransform rt) { Destroy(rt.GameObject); return; }
        component.GameObject.World.Lifecycle.RequestDestroy(component);
    }

    /// <summary>Destroys at once; for tear-down and tests, never from inside a frame step of the same tree.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Lifecycle.DestroyNow(obj);
    }

    public override string ToString() => Transform.Path;
}
