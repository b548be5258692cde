namespace Tavessa.Engine.Templates;

/// <summary>What a <see cref="TemplateValue"/> holds.</summary>
public enum TemplateValueKind
{
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}
