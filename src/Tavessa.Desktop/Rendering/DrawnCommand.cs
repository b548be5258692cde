using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// One command as the kept frame shows it: the command, the version its texture had when it was drawn
/// (a repainted picture changes what the same command shows), the target pixels it can touch, and the
/// pixels it paints over completely (an opaque picture, not turned, within its clips; empty otherwise).
/// </summary>
public readonly record struct DrawnCommand(DrawCommand Command, int TextureVersion, PixelBox Bounds, PixelBox Cover = default);

/// <summary>What a command touches and what it hides completely, in target pixels, before its clips.</summary>
public readonly record struct CommandPixels(PixelBox Bounds, PixelBox Cover = default);
