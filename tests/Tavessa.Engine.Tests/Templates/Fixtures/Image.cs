using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Stand-in for the UI image, with the member names the shorthand keys are matched against.</summary>
public sealed class Image : Component
{
    public FxSprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    protected internal override bool WantsFrameSteps => false;
}
