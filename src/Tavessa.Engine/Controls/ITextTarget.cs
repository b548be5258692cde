namespace Tavessa.Engine.Controls;

/// <summary>A label whose text can be set: an input field shows what is typed on one.</summary>
public interface ITextTarget : ITextSource
{
    new string Text { get; set; }
}
