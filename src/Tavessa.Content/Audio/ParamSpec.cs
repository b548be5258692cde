namespace Tavessa.Content.Audio;

/// <summary>One parameter an instrument, generator or effect accepts: a number in a range, or one of a few words.</summary>
public sealed record ParamSpec(string Name, double Default, double Min, double Max, string Meaning)
{
    public IReadOnlyList<string>? Choices { get; init; }

    public static ParamSpec Number(string name, double @default, double min, double max, string meaning) =>
        new(name, @default, min, max, meaning);

    /// <summary>A word parameter; its default is the first choice.</summary>
    public static ParamSpec Choice(string name, string meaning, params string[] choices) =>
        new(name, 0, 0, choices.Length - 1, meaning) { Choices = choices };
}
