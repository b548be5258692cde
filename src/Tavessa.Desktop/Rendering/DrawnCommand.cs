using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// One command as the kept frame shows it: the command, the version its texture had when it was drawn
/// (a repainted picture changes what the same command shows) and the target pixels it can touch.
/// </summary>
public readonly record struct DrawnCommand(DrawCommand Command, int TextureVersion, PixelBox Bounds);
