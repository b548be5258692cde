namespace Tavessa.Engine.Scripting;

/// <summary>Whether a condition holds, and what was actually found (for the failure report).</summary>
public readonly record struct ConditionResult(bool Holds, string Detail)
{
    public static ConditionResult Pass(string detail = "") => new(true, detail);
    public static ConditionResult Fail(string detail) => new(false, detail);
    public static ConditionResult Of(bool holds, string detail) => new(holds, detail);
}
