namespace Tavessa.Content.Building;

/// <summary>
/// A source that cannot be built (damaged picture, bad JSON, bad recipe, missing font, clashing names).
/// The message names the file and, where there is one, the row or field.
/// </summary>
public sealed class ContentBuildException : Exception
{
    public ContentBuildException(string message) : base(message) { Problems = new[] { message }; }

    public ContentBuildException(string message, Exception inner) : base(message, inner) { Problems = new[] { message }; }

    public ContentBuildException(IReadOnlyList<string> problems)
        : base(string.Join(Environment.NewLine, problems)) { Problems = problems; }

    /// <summary>Every problem found, one message each, in a stable order.</summary>
    public IReadOnlyList<string> Problems { get; }
}
