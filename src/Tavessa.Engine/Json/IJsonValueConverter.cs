namespace Tavessa.Engine.Json;

/// <summary>
/// Reads and writes values of types the record serialiser does not know (colours, vectors, references in
/// templates). Checked before the built-in rules, so it can also replace them for a type.
/// </summary>
public interface IJsonValueConverter
{
    bool CanConvert(Type type);

    /// <summary>Reads <paramref name="node"/> as a <paramref name="type"/>; <paramref name="current"/> is the
    /// field's value before binding. Throw a <see cref="JsonException"/> naming <paramref name="path"/> on bad input.</summary>
    object? Read(JsonNode node, Type type, string path, object? current);

    JsonNode Write(object? value, Type type, string path);
}
