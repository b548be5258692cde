using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Events;

/// <summary>
/// Finds the objects under a screen point. The tree is walked in draw order (roots in order, a parent before
/// its children, siblings in order) and the hits are returned reversed, so the first result is the one drawn
/// last: the topmost. Hidden objects and objects being destroyed are skipped with their subtrees; a target
/// counts only while its component is enabled and its raycast flag is on (alpha plays no part); an enabled
/// clipper that does not contain the point cuts off itself and everything below it.
/// </summary>
public static class UiRaycaster
{
    public static void RaycastAll(World world, Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        var canvasPoint = world.Screen.ScreenToCanvas(screenPoint);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], screenPoint, canvasPoint, results);
        results.Reverse();
    }

    /// <summary>The topmost hit, or <see cref="RaycastResult.None"/>.</summary>
    public static RaycastResult RaycastTop(World world, Vector2 screenPoint, List<RaycastResult> scratch)
    {
        RaycastAll(world, screenPoint, scratch);
        return scratch.Count > 0 ? scratch[0] : RaycastResult.None;
    }

    private static void Walk(GameObject go, Vector2 screenPoint, Vector2 canvasPoint, List<RaycastResult> results)
    {
        if (!go.ActiveSelf || go.IsDestroyed || go.IsDestroyPending) return;
        var components = go.Components;
        if (IsClippedOut(components, canvasPoint)) return;

        for (var i = 0; i < components.Count; i++)
        {
            // One hit per object: an object is one picture as far as the pointer is concerned.
            if (components[i] is IRaycastTarget target && IsLive(components[i]) && target.RaycastTarget && target.HitTest(canvasPoint))
            {
                results.Add(new RaycastResult(go, target, results.Count, screenPoint, canvasPoint));
                break;
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, screenPoint, canvasPoint, results);
    }

    private static bool IsClippedOut(IReadOnlyList<Component> components, Vector2 canvasPoint)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IClipper clipper && IsLive(components[i]) && clipper.IsClipping && !clipper.Contains(canvasPoint))
                return true;
        return false;
    }

    // The walk only descends into active objects, so the component's own switch is all that is left to check.
    private static bool IsLive(Component c) => c.Enabled && !c.IsDestroyed;
}
