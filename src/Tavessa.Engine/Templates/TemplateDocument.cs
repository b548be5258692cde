namespace Tavessa.Engine.Templates;

/// <summary>
/// A parsed template: its name (the file name without extension, which is how other content refers to it),
/// the file it came from, its object tree, and the problems found while reading its structure.
/// </summary>
public sealed class TemplateDocument
{
    public TemplateDocument(string name, string file, TemplateObject? root, IReadOnlyList<TemplateProblem> problems)
    {
        Name = name;
        File = file;
        Root = root;
        Problems = problems;
    }

    public string Name { get; }
    public string File { get; }

    /// <summary>The object tree; null when the file is not JSON or its root is not a named object.</summary>
    public TemplateObject? Root { get; }

    /// <summary>Structure problems (bad JSON, unknown keys, values of the wrong kind); the pieces concerned were skipped.</summary>
    public IReadOnlyList<TemplateProblem> Problems { get; }
}
