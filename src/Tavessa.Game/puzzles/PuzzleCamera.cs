using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>The world camera of the canvas a piece is drawn on (the UI root's), or none outside a canvas.</summary>
public static class PuzzleCamera
{
    public static Camera? Of(Component piece)
    {
        var canvas = piece.GetComponentInParent<Canvas>();
        return canvas?.WorldCamera;
    }

    public static Canvas? CanvasOf(Component piece) => piece.GetComponentInParent<Canvas>();
}
