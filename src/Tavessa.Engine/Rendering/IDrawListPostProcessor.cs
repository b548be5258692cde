namespace Tavessa.Engine.Rendering;

/// <summary>
/// Reworks a frame's finished draw list before the host draws it: a scene blend swaps in captured
/// pictures, a capture sends the frame into a render texture. Registered on <see cref="World.PostProcessors"/>.
/// </summary>
public interface IDrawListPostProcessor
{
    void PostProcess(DrawList frame);
}
