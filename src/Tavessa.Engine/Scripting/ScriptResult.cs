namespace Tavessa.Engine.Scripting;

/// <summary>The outcome of a run: passed when every line held, else the first line that did not.</summary>
public sealed record ScriptResult(string Script, int LinesRun, ScriptFailure? Failure)
{
    public bool Passed => Failure == null;

    public override string ToString() => Passed ? $"{Script}: passed ({LinesRun} lines)" : $"{Script}:{Failure}";
}
