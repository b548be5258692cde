using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.UI;

/// <summary>
/// A component that changes what the drawables of its object emit (an outline, a shadow). It receives the
/// commands one drawable produced and may add, change or remove commands before they join the frame.
/// </summary>
public interface IGraphicEffect
{
    void ModifyCommands(List<DrawCommand> commands, RectTransform transform);
}
