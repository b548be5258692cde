using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Escape closes the topmost pop-up, panel or window. Each closable thing registers once with the object
/// that shows it and the handler its close button calls (a window: its Btn_CloseWindow); Escape then
/// calls the handler of the registered object that is shown and drawn on top, and nothing else.
/// <code>EscapeRouter.Register(GameObject, Btn_CloseWindow);   // in Init, Awake or Start</code>
/// Registering an object again replaces its handler; destroyed objects drop out by themselves.
/// The first registration in a world adds the small key watcher that listens for Escape.
/// When nothing registered is shown, Escape goes to the first shown fallback (<see cref="RegisterFallback"/>):
/// the overlay and the start screen open the settings that way, as desktop players expect.
/// Something that must not be closed by Escape (the tutorial's spotlight) registers with <see cref="Ignore"/>:
/// while it is on top, Escape does nothing.
/// </summary>
public static class EscapeRouter
{
    public const string WatcherName = "[EscapeRouter]";

    private static readonly List<(GameObject Owner, Action Close, Func<bool>? Shown)> Entries = new();
    private static readonly List<(GameObject Owner, Func<bool> Run)> Fallbacks = new();

    /// <summary>The handler of something Escape leaves alone.</summary>
    public static void Ignore()
    {
    }

    /// <summary>
    /// Escape calls <paramref name="close"/> while <paramref name="owner"/> is shown on top; <paramref name="shown"/>
    /// narrows "shown" for an object that stays active while it has nothing to close (a title on the black screen).
    /// </summary>
    public static void Register(GameObject owner, Action close, Func<bool>? shown = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(close);
        Unregister(owner);
        Entries.Add((owner, close, shown));
        if (owner.World.Find(WatcherName) == null)
            new GameObject(WatcherName, owner.World).AddComponent<EscapeKeyWatcher>();
    }

    public static void Unregister(GameObject owner)
    {
        Entries.RemoveAll(e => e.Owner == owner);
        Fallbacks.RemoveAll(e => e.Owner == owner);
    }

    /// <summary>
    /// What Escape does while <paramref name="owner"/> is shown and nothing registered is: <paramref name="run"/>
    /// returns false when it does not apply just now (a scene change under way), and the next fallback is tried.
    /// </summary>
    public static void RegisterFallback(GameObject owner, Func<bool> run)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(run);
        Fallbacks.RemoveAll(e => e.Owner == owner);
        Fallbacks.Add((owner, run));
        if (owner.World.Find(WatcherName) == null)
            new GameObject(WatcherName, owner.World).AddComponent<EscapeKeyWatcher>();
    }

    /// <summary>Closes the topmost registered object, else runs the first fallback that applies; false when nothing did.</summary>
    public static bool Press(World world)
    {
        // While a loading screen or scene change holds the taps, the keys wait too.
        if (UIRoot.Instance?.IsInputBlocked == true) return false;
        if (CloseTopmost(world)) return true;
        Fallbacks.RemoveAll(e => e.Owner.IsDestroyed);
        foreach (var (owner, run) in Fallbacks.ToArray())
            if (owner.World == world && owner.ActiveInHierarchy && run()) return true;
        return false;
    }

    /// <summary>The registered object that is shown and drawn over the others, or null.</summary>
    public static GameObject? Topmost(World world)
    {
        Entries.RemoveAll(e => e.Owner.IsDestroyed);
        GameObject? top = null;
        foreach (var (owner, _, shown) in Entries)
            if (owner.World == world && owner.ActiveInHierarchy && (shown == null || shown()) && (top == null || DrawOrder.Compare(owner, top) > 0)) top = owner;
        return top;
    }

    /// <summary>Closes the topmost registered object of <paramref name="world"/>; false when none is shown.</summary>
    public static bool CloseTopmost(World world)
    {
        var top = Topmost(world);
        if (top == null) return false;
        foreach (var (owner, close, _) in Entries.ToArray())
            if (owner == top)
            {
                close();
                return true;
            }
        return false;
    }

    public static void Reset()
    {
        Entries.Clear();
        Fallbacks.Clear();
    }
}
