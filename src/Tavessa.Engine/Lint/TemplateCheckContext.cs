using Tavessa.Engine.Templates;

namespace Tavessa.Engine.Lint;

/// <summary>One template as a content check sees it: built and bound, never awakened.</summary>
public sealed class TemplateCheckContext
{
    internal TemplateCheckContext(ContentCheckContext content, TemplateDocument document, GameObject root)
    {
        Content = content;
        Document = document;
        Root = root;
    }

    public ContentCheckContext Content { get; }
    public TemplateDocument Document { get; }

    /// <summary>The report name of the template's file.</summary>
    public string File => Document.File;

    public GameObject Root { get; }

    /// <summary>Reports a problem at an object of this template.</summary>
    public void Report(GameObject at, string message) => Content.Report(File, at.Transform.Path, message);

    /// <summary>Reports a problem about a component's field ("ItemData.m_GetItemName[0]: …").</summary>
    public void Report(Component at, string field, string message) =>
        Content.Report(File, at.GameObject.Transform.Path, $"{at.GetType().Name}.{field}: {message}");
}
