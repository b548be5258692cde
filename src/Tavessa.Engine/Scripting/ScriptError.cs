namespace Tavessa.Engine.Scripting;

/// <summary>A line that could not be read, with its number and why.</summary>
public readonly record struct ScriptError(int Line, string Message)
{
    public override string ToString() => $"line {Line}: {Message}";
}
