namespace Tavessa.Engine.Scripting;

/// <summary><c>expect CONDITION</c>: fail unless the condition holds now.</summary>
public sealed record ExpectLine(int Number, string Source, ConditionCall Condition) : ScriptLine(Number, Source);
