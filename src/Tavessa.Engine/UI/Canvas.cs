using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// Marks the root of a drawn UI tree. Each frame's layout pass sizes the root rectangle to the canvas
/// (screen size over the scale factor) and carries its camera's offset into the world's
/// <see cref="ScreenSpace"/>, through which screen points become canvas points.
/// </summary>
public sealed class Canvas : Component
{
    protected internal override bool WantsFrameSteps => false;

    /// <summary>The camera that views this canvas; null: a fixed view at the origin.</summary>
    public Camera? WorldCamera { get; set; }

    public Vector2 ScreenToCanvas(Vector2 screen) => World.Screen.ScreenToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => World.Screen.CanvasToScreen(canvas);

    /// <summary>The root canvas above a component, or null.</summary>
    public static Canvas? RootOf(Component component)
    {
        Canvas? found = null;
        for (var t = component.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <summary>Sizes the root rectangle to the canvas and publishes the camera offset.</summary>
    internal void Sync()
    {
        var screen = World.Screen;
        screen.CameraOffset = WorldCamera is { IsDestroyed: false } cam && cam.GameObject.ActiveInHierarchy ? cam.Offset : Vector2.Zero;
        if (Transform.Parent != null) return; // a nested canvas keeps its authored rectangle
        var size = screen.CanvasSize;
        if (Transform.SizeDelta != size) Transform.SizeDelta = size;
    }
}
