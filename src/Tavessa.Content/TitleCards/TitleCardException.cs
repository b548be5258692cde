namespace Tavessa.Content.TitleCards;

/// <summary>Words that cannot be drawn as asked (a glyph the face lacks, a line too long to stay legible).</summary>
internal sealed class TitleCardException : Exception
{
    public TitleCardException(string message) : base(message) { }
}
