namespace Tavessa.Engine.Scripting;

/// <summary>A script with bad lines; every bad line is listed, not only the first.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(string name, IReadOnlyList<ScriptError> errors)
        : base($"{name}: {errors.Count} bad line(s):{Environment.NewLine}" + string.Join(Environment.NewLine, errors.Select(e => $"  {name}:{e}")))
    {
        Errors = errors;
    }

    public IReadOnlyList<ScriptError> Errors { get; }
}
