namespace Tavessa.Engine.Scripting;

/// <summary>
/// The condition keywords a script may use. The engine's own (<c>visible</c>, <c>hidden</c>, <c>text</c>) are
/// there from the start; the game registers the rest (<c>mission</c>, <c>gold</c>, <c>flag</c> …) before
/// parsing, because the parser needs each keyword's argument count to tell a trailing time-out from an argument.
/// </summary>
public sealed class ConditionRegistry
{
    private readonly Dictionary<string, ConditionDefinition> _definitions = new(StringComparer.Ordinal);

    public ConditionRegistry(bool withEngineConditions = true)
    {
        if (withEngineConditions) EngineConditions.RegisterInto(this);
    }

    public IEnumerable<string> Names => _definitions.Keys;

    public void Register(ConditionDefinition definition)
    {
        if (string.IsNullOrWhiteSpace(definition.Name) || definition.Name.Any(char.IsWhiteSpace))
            throw new ArgumentException($"Condition name '{definition.Name}' must be one word", nameof(definition));
        if (definition.ArgCount < 0)
            throw new ArgumentException($"Condition '{definition.Name}' cannot take {definition.ArgCount} arguments", nameof(definition));
        if (_definitions.ContainsKey(definition.Name))
            throw new InvalidOperationException($"Condition '{definition.Name}' is registered already");
        _definitions[definition.Name] = definition;
    }

    public void Register(string name, int argCount, Func<ConditionContext, IReadOnlyList<string>, ConditionResult> check,
        Func<IReadOnlyList<string>, string?>? validate = null, string usage = "") =>
        Register(new ConditionDefinition(name, argCount, check, validate, usage));

    public bool TryGet(string name, out ConditionDefinition definition) => _definitions.TryGetValue(name, out definition!);
}
