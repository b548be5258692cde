namespace Tavessa.Content.Audio;

/// <summary>
/// Parameter values checked against a list of <see cref="ParamSpec"/>; a name outside the list or a value
/// outside its range is refused with a reason, so a typing error in a recipe is found at once.
/// </summary>
public sealed class Parameters
{
    private readonly Dictionary<string, double> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _words = new(StringComparer.Ordinal);

    public Parameters(IReadOnlyList<ParamSpec> specs)
    {
        Specs = specs;
        foreach (var spec in specs)
        {
            if (spec.Choices != null) _words[spec.Name] = spec.Choices[0];
            else _numbers[spec.Name] = spec.Default;
        }
    }

    public IReadOnlyList<ParamSpec> Specs { get; }

    public double this[string name] => _numbers.TryGetValue(name, out var v)
        ? v
        : throw new KeyNotFoundException($"no numeric parameter '{name}'");

    public float F(string name) => (float)this[name];

    public string Word(string name) => _words.TryGetValue(name, out var v)
        ? v
        : throw new KeyNotFoundException($"no word parameter '{name}'");

    /// <summary>Sets a number; returns why it is refused, or null.</summary>
    public string? SetNumber(string name, double value)
    {
        var spec = Find(name);
        if (spec == null) return UnknownMessage(name);
        if (spec.Choices != null) return $"'{name}' takes one of {string.Join(", ", spec.Choices)}, not a number";
        if (!double.IsFinite(value) || value < spec.Min || value > spec.Max)
            return $"'{name}' = {value} is outside {spec.Min}..{spec.Max} ({spec.Meaning})";
        _numbers[name] = value;
        return null;
    }

    /// <summary>Sets a word; returns why it is refused, or null.</summary>
    public string? SetWord(string name, string value)
    {
        var spec = Find(name);
        if (spec == null) return UnknownMessage(name);
        if (spec.Choices == null) return $"'{name}' takes a number ({spec.Meaning}), not \"{value}\"";
        if (!spec.Choices.Contains(value)) return $"'{name}' = \"{value}\" is not one of {string.Join(", ", spec.Choices)}";
        _words[name] = value;
        return null;
    }

    private ParamSpec? Find(string name) => Specs.FirstOrDefault(s => s.Name == name);

    private string UnknownMessage(string name) =>
        $"unknown parameter '{name}' (known: {string.Join(", ", Specs.Select(s => s.Name))})";
}
