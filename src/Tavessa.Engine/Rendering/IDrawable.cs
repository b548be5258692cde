namespace Tavessa.Engine.Rendering;

/// <summary>
/// A component that adds draw commands of its own (images and texts, line renderers, particles, painted
/// pictures). The UI renderer calls <see cref="Draw"/> once a frame, in tree order, while the component is
/// enabled and its object active.
/// </summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
