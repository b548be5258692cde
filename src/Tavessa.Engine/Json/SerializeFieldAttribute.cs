namespace Tavessa.Engine.Json;

/// <summary>Marks a non-public field of a record for serialisation by <see cref="JsonRecord"/>.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
