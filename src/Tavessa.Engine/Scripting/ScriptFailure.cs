namespace Tavessa.Engine.Scripting;

/// <summary>The line that did not hold, and why.</summary>
public sealed record ScriptFailure(int Line, string Source, string Reason)
{
    public override string ToString() => $"line {Line}: {Source}: {Reason}";
}
