namespace Tavessa.Engine.Scripting;

/// <summary>
/// A condition keyword: how many arguments it takes, an optional check of those arguments at parse time
/// (returns the complaint, or null), and the check itself.
/// </summary>
public sealed record ConditionDefinition(string Name, int ArgCount,
    Func<ConditionContext, IReadOnlyList<string>, ConditionResult> Check,
    Func<IReadOnlyList<string>, string?>? Validate = null,
    string Usage = "");
