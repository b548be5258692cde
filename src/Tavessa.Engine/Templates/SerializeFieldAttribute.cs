namespace Tavessa.Engine.Templates;

/// <summary>Marks a non-public field that templates may set by its code name.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
