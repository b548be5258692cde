using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Escape closes the topmost pop-up, panel or window. Each closable thing registers once with the object
/// that shows it and the handler its close button calls (a window: its Btn_CloseWindow); Escape then
/// calls the handler of the registered object that is shown and drawn on top, and nothing else.
/// <code>EscapeRouter.Register(GameObject, Btn_CloseWindow);   // in Init, Awake or Start</code>
/// Registering an object again replaces its handler; destroyed objects drop out by themselves.
/// The first registration in a world adds the small key watcher that listens for Escape.
/// </summary>
public static class EscapeRouter
{
    public const string WatcherName = "[EscapeRouter]";

    private static readonly List<(GameObject Owner, Action Close)> Entries = new();

    public static void Register(GameObject owner, Action close)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(close);
        Unregister(owner);
        Entries.Add((owner, close));
        if (owner.World.Find(WatcherName) == null)
            new GameObject(WatcherName, owner.World).AddComponent<EscapeKeyWatcher>();
    }

    public static void Unregister(GameObject owner) => Entries.RemoveAll(e => e.Owner == owner);

    /// <summary>The registered object that is shown and drawn over the others, or null.</summary>
    public static GameObject? Topmost(World world)
    {
        Entries.RemoveAll(e => e.Owner.IsDestroyed);
        GameObject? top = null;
        foreach (var (owner, _) in Entries)
            if (owner.World == world && owner.ActiveInHierarchy && (top == null || DrawOrder.Compare(owner, top) > 0)) top = owner;
        return top;
    }

    /// <summary>Closes the topmost registered object of <paramref name="world"/>; false when none is shown.</summary>
    public static bool CloseTopmost(World world)
    {
        var top = Topmost(world);
        if (top == null) return false;
        foreach (var (owner, close) in Entries)
            if (owner == top)
            {
                close();
                return true;
            }
        return false;
    }

    public static void Reset() => Entries.Clear();
}
