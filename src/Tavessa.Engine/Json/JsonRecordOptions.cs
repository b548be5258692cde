/*
 * Holds converters and parser limits that can be set only during initialisation, with Default as
 * the one shared instance.
 */
namespace Tavessa.Engine.Json;

/// <summary>Optional settings for <see cref="JsonRecord"/>: extra converters and the parser limits.</summary>
public sealed class JsonRecordOptions
{
    public static readonly JsonRecordOptions Default = new();

    public IReadOnlyList<IJsonValueConverter> Converters { get; init; } = Array.Empty<IJsonValueConverter>();

    public JsonParseOptions Parse { get; init; } = JsonParseOptions.Default;

    /// <summary>
    /// The first match in list order wins, so a specific converter must come before a broader one;
    /// null leaves the type to the built-in rules.
    /// </summary>
    internal IJsonValueConverter? ConverterFor(Type type)
    {
        foreach (var converter in Converters)
        {
            if (converter.CanConvert(type)) return converter;
        }
        return null;
    }
}
