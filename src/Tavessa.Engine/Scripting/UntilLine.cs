namespace Tavessa.Engine.Scripting;

/// <summary><c>until CONDITION [S]</c>: run frames until the condition holds; fail after S seconds of game time.</summary>
public sealed record UntilLine(int Number, string Source, ConditionCall Condition, float Timeout) : ScriptLine(Number, Source)
{
    public const float DefaultTimeout = 10f;
}
