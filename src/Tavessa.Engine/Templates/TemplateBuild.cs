namespace Tavessa.Engine.Templates;

/// <summary>The outcome of building a template: the root (null only when the file had no usable root) and every problem.</summary>
public sealed class TemplateBuild
{
    public TemplateBuild(GameObject? root, IReadOnlyList<TemplateProblem> problems)
    {
        Root = root;
        Problems = problems;
    }

    public GameObject? Root { get; }
    public IReadOnlyList<TemplateProblem> Problems { get; }
}
