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
        // Index loops and no closures: this runs over every controller twice a frame and must not make garbage.
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = _controlled.Count - 1; i >= 0; i--)
            {
                var components = _controlled[i].Components;
                for (var k = 0; k < components.Count; k++)
                    if (components[k] is ILayoutGroup group && Usable(components[k])) Guarded(components[k], group, axis, input: true);
            }
            foreach (var obj in _controlled)
            {
                var components = obj.Components;
                for (var k = 0; k < components.Count; k++)
                    if (components[k] is ILayoutSelfController self && Usable(components[k])) Guarded(components[k], self, axis, input: false);
                for (var k = 0; k < components.Count; k++)
                    if (components[k] is ILayoutController controller and not ILayoutSelfController && Usable(components[k]))
                        Guarded(components[k], controller, axis, input: false);
            }
        }
    }

    private void Collect(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var k = 0; k < components.Count; k++)
        {
            if (components[k] is ILayoutController && Usable(components[k])) { _controlled.Add(obj); break; }
        }
        var children = obj.Transform.Children;
        for (var k = 0; k < children.Count; k++) Collect(children[k].GameObject);
    }

    private static bool Usable(Component c) => c.Enabled && !c.IsDestroyed;

    /// <summary>Gathers a group's sizes (<paramref name="input"/>) or lets a controller set them; a failure is logged.</summary>
    private static void Guarded(Component c, ILayoutController controller, int axis, bool input)
    {
        try
        {
            if (input) ((ILayoutGroup)controller).CalculateLayoutInput(axis);
            else controller.SetLayout(axis);
        }
        catch (Exception ex) { Log.Error($"Layout of {c} failed: {ex}"); }
    }
}
