namespace Tavessa.Engine.UI;

/// <summary>
/// The layout pass, run before drawing each frame. For every root canvas: the canvas scaler sets the scale
/// factor and the canvas sizes its root to the screen; then, width first and height second, the layout
/// groups gather their children's sizes (children before parents) and the fitters and groups set sizes and
/// positions (parents before children, an object's fitters before its groups). Heights come after widths
/// because a wrapped text's height depends on its width.
/// </summary>
public sealed class LayoutSystem : IWorldSystem
{
    private readonly List<GameObject> _controlled = new();

    /// <summary>The world's layout system, added on first use.</summary>
    public static LayoutSystem Install(World world)
    {
        var existing = world.GetSystem<LayoutSystem>();
        if (existing != null) return existing;
        var system = new LayoutSystem();
        world.AddSystem(system);
        return system;
    }

    public void PreRender(World world) => Run(world);

    /// <summary>Runs the pass now (tests, and code that needs sizes before the frame ends).</summary>
    public void Run(World world)
    {
        foreach (var root in world.Roots.ToArray())
        {
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas is not { Enabled: true }) continue;
            if (root.GetComponent<CanvasScaler>() is { Enabled: true } scaler) scaler.Apply();
            canvas.Sync();
            LayOut(root);
        }
    }

    /// <summary>Lays out one tree: every layout controller at or below <paramref name="root"/>.</summary>
    public void LayOut(GameObject root)
    {
        _controlled.Clear();
        Collect(root);
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = _controlled.Count - 1; i >= 0; i--)
                foreach (var c in _controlled[i].Components)
                    if (c is ILayoutGroup group && Usable(c)) Guard(c, () => group.CalculateLayoutInput(axis));
            foreach (var obj in _controlled)
            {
                foreach (var c in obj.Components)
                    if (c is ILayoutSelfController self && Usable(c)) Guard(c, () => self.SetLayout(axis));
                foreach (var c in obj.Components)
                    if (c is ILayoutController controller and not ILayoutSelfController && Usable(c))
                        Guard(c, () => controller.SetLayout(axis));
            }
        }
    }

    private void Collect(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var c in obj.Components)
        {
            if (c is ILayoutController && Usable(c)) { _controlled.Add(obj); break; }
        }
        foreach (var child in obj.Transform.Children) Collect(child.GameObject);
    }

    private static bool Usable(Component c) => c.Enabled && !c.IsDestroyed;

    private static void Guard(Component c, Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"Layout of {c} failed: {ex}"); }
    }
}
