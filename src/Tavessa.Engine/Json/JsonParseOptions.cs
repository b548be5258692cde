namespace Tavessa.Engine.Json;

/// <summary>Limits that keep hostile or broken input from exhausting memory or the stack.</summary>
public sealed class JsonParseOptions
{
    public static readonly JsonParseOptions Default = new();

    /// <summary>Deepest nesting of arrays and objects accepted. Templates nest a few dozen levels at most.</summary>
    public int MaxDepth { get; init; } = 128;

    /// <summary>Longest input accepted, in characters (after decoding).</summary>
    public int MaxLength { get; init; } = 64 * 1024 * 1024;
}
