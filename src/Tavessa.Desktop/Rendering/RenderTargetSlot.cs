using Microsoft.Xna.Framework.Graphics;

namespace Tavessa.Desktop.Rendering;

/// <summary>What the host keeps in a render texture's cache slot: the render target it draws into.</summary>
internal sealed class RenderTargetSlot
{
    public RenderTargetSlot(RenderTarget2D target) => Target = target;

    public RenderTarget2D Target { get; }
}
