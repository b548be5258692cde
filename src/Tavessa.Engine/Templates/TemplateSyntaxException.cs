namespace Tavessa.Engine.Templates;

/// <summary>Template text that is not JSON; line and column are 1-based.</summary>
public sealed class TemplateSyntaxException : FormatException
{
    public TemplateSyntaxException(string message, int line, int column) : base(message)
    {
        Line = line;
        Column = column;
    }

    public int Line { get; }
    public int Column { get; }
}
