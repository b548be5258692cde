namespace Tavessa.Engine.Controls;

/// <summary>A component that shows a text (a label); scripts read it to check what the player sees.</summary>
public interface ITextSource
{
    string Text { get; }
}
