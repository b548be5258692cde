namespace Tavessa.Engine.Scripting;

/// <summary>
/// <c>tap-until PATH CONDITION [S]</c>: tap the object again and again (every <see cref="TapInterval"/> seconds
/// of game time, while it is shown and nothing lies over it) until the condition holds; fail after S seconds. Made for paging through
/// a dialogue whose length a walkthrough should not have to count.
/// </summary>
public sealed record TapUntilLine(int Number, string Source, string Path, ConditionCall Condition, float Timeout) : ScriptLine(Number, Source)
{
    public const float DefaultTimeout = 60f;
    public const float TapInterval = 0.25f;
}
