using System.Numerics;
using Tavessa.Engine;

namespace Tavessa.Desktop.Rendering;

/// <summary>What places every command of a frame: the target size, the canvas, the clear colour and the camera.
/// When any of it changes, nothing of the kept frame can be reused.</summary>
public readonly record struct FrameLayout(int Width, int Height, Vector2 CanvasSize, Color ClearColor, Vector2 CameraOffset);
