namespace Tavessa.Engine.Templates;

/// <summary>What binding one template needs: its file, its built root, the asset lookup and the problem list.</summary>
internal sealed class BindContext
{
    public BindContext(string file, GameObject root, IAssetResolver assets, IReadOnlyList<ITemplateValueReader> readers,
        List<TemplateProblem> problems)
    {
        Readers = readers;
        File = file;
        Root = root;
        Assets = assets;
        Problems = problems;
        References = new ReferenceResolver(root);
    }

    public string File { get; }
    public GameObject Root { get; }
    public IAssetResolver Assets { get; }
    public IReadOnlyList<ITemplateValueReader> Readers { get; }
    public List<TemplateProblem> Problems { get; }
    public ReferenceResolver References { get; }

    /// <summary>The template path of the object whose component is being bound; messages name it.</summary>
    public string ObjectPath { get; set; } = "";

    public void Problem(string message) => Problems.Add(new TemplateProblem(File, ObjectPath, message));
}
