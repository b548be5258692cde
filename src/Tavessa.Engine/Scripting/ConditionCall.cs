namespace Tavessa.Engine.Scripting;

/// <summary>A condition as written in a script: its keyword and its arguments (quotes removed).</summary>
public sealed record ConditionCall(string Name, IReadOnlyList<string> Args)
{
    public override string ToString() =>
        Args.Count == 0 ? Name : Name + " " + string.Join(" ", Args.Select(a => a.Length == 0 || a.Any(char.IsWhiteSpace) || a.Contains('"') ? "\"" + a.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"" : a));
}
