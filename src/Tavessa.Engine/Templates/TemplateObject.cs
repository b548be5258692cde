namespace Tavessa.Engine.Templates;

/// <summary>One object of a template tree as written: name, active flag, rectangle, components, children.</summary>
public sealed class TemplateObject
{
    public TemplateObject(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Names from the template's root to this object joined by '/', root name first.</summary>
    public string Path { get; }

    public bool Active { get; set; } = true;
    public TemplateRect Rect { get; set; } = new();
    public List<TemplateComponent> Components { get; } = new();
    public List<TemplateButtonCall> ButtonCalls { get; } = new();
    public List<TemplateObject> Children { get; } = new();
}
