using System.Numerics;

namespace Tavessa.Engine;

/// <summary>
/// How the window's pixels map onto canvas units. Screen points are pixels with the origin at the
/// bottom-left and y up; canvas points have the origin at the canvas centre and y up. The canvas scaler
/// keeps <see cref="ScaleFactor"/> and <see cref="CanvasSize"/> up to date from the screen size; the host
/// sets <see cref="ScreenSize"/> when the window changes.
/// </summary>
public sealed class ScreenSpace
{
    public Vector2 ScreenSize { get; set; } = new(1136, 640);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public Vector2 CanvasSize => ScreenSize / Math.Max(ScaleFactor, 1e-6f);

    /// <summary>The camera's offset in canvas units (camera shake moves the whole picture).</summary>
    public Vector2 CameraOffset { get; set; }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - ScreenSize * 0.5f) / Math.Max(ScaleFactor, 1e-6f) + CameraOffset;

    public Vector2 CanvasToScreen(Vector2 canvas) => (canvas - CameraOffset) * ScaleFactor + ScreenSize * 0.5f;
}
