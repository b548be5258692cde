namespace Tavessa.Engine.Templates;

/// <summary>
/// Reads values of a type that has a template form of its own (a material: its shader and property values; a
/// font face by name). Readers are asked before the built-in rules; register them on the
/// <see cref="ComponentTypeRegistry"/>, which both the instantiator and the content check use.
/// </summary>
public interface ITemplateValueReader
{
    bool CanRead(Type type);

    /// <summary>Reads <paramref name="value"/> as a <paramref name="type"/>; false with a message saying what is wrong.</summary>
    bool TryRead(TemplateValue value, Type type, IAssetResolver assets, out object? result, out string? error);
}
