namespace Tavessa.Engine.Json;

/// <summary>
/// Bad JSON text, or JSON that does not fit the record it is read into. Parse errors carry the 1-based line and
/// column of the fault; binding errors carry the path of the field concerned ("Infos[2].Texts").
/// </summary>
public sealed class JsonException : FormatException
{
    public JsonException(string message, int line = 0, int column = 0, string? path = null)
        : base(message)
    {
        Line = line;
        Column = column;
        Path = path;
    }

    /// <summary>1-based line of a parse error; 0 when the error is not about a place in the text.</summary>
    public int Line { get; }

    /// <summary>1-based column (in UTF-16 characters) of a parse error; 0 when not about a place in the text.</summary>
    public int Column { get; }

    /// <summary>The field path of a binding error, for example "Infos[2].Texts"; null for parse errors.</summary>
    public string? Path { get; }
}
