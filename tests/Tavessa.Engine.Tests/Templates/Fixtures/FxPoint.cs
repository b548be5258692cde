namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A struct record: binding must write into the box, not a copy.</summary>
public struct FxPoint
{
    public int X;
    public int Y;
}
