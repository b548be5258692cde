using Tavessa.Engine.Controls;

namespace Tavessa.Engine.Tests.Controls;

/// <summary>A text stand-in that only keeps its string.</summary>
public sealed class FakeLabel : Component, ITextTarget
{
    public string Text { get; set; } = "";

    protected internal override bool WantsFrameSteps => false;
}
