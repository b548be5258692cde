namespace Tavessa.Engine.Templates;

/// <summary>
/// A component as written: its class name, enabled flag and field values by code name. Components from the
/// <c>image</c>, <c>text</c> and <c>button</c> shorthands are marked <see cref="Shorthand"/>: their keys match the
/// component's members more loosely (case and a leading "m_" do not matter, and a few short aliases apply).
/// </summary>
public sealed class TemplateComponent
{
    public TemplateComponent(string typeName, string? shorthand = null)
    {
        TypeName = typeName;
        Shorthand = shorthand;
    }

    public string TypeName { get; }

    /// <summary>The shorthand key it came from ("image", "text", "button"), or null for a components entry.</summary>
    public string? Shorthand { get; }

    public bool Enabled { get; set; } = true;
    public List<KeyValuePair<string, TemplateValue>> Fields { get; } = new();

    /// <summary>How messages name it: "ItemData", or "image (Image)" for a shorthand.</summary>
    public string Label => Shorthand == null ? TypeName : $"{Shorthand} ({TypeName})";
}
