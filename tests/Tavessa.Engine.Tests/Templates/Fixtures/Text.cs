using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Stand-in for the UI text, with the UI text's member names.</summary>
public sealed class Text : Component
{
    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 14;
    public Color Color { get; set; } = Color.Black;
    protected internal override bool WantsFrameSteps => false;
}
