using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Events;

namespace tavessa;

/// <summary>
/// Tells the host whether the pointer is over something that reacts to a tap, so the desktop window can
/// show a hand there. The topmost thing under the pointer decides, as it does for a tap: a button that is
/// interactable, or any enabled component that takes clicks or presses, on that object or above it.
/// </summary>
public static class PointerQuery
{
    private static readonly List<RaycastResult> Scratch = new();

    public static bool IsPointerOverInteractable(World world) => IsOverInteractable(world, world.Input.PointerPosition);

    public static bool IsOverInteractable(World world, System.Numerics.Vector2 screenPoint)
    {
        var hit = UiRaycaster.RaycastTop(world, screenPoint, Scratch);
        for (var t = hit.GameObject?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled) continue;
                if (c is Button button) { if (button.Interactable) return true; continue; }
                if (c is IPointerClickHandler or IPointerDownHandler) return true;
            }
        }
        return false;
    }
}
