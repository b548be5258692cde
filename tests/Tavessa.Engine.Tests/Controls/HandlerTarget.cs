/*
 * Records handler calls as readable strings in Calls, so a test can check which method a button's
 * persistent call reached and with which argument.
 */
namespace Tavessa.Engine.Tests.Controls;

/// <summary>A window-like component whose public handlers a button's persistent calls bind to.</summary>
public sealed class HandlerTarget : Component
{
    public List<string> Calls { get; } = new();

    protected internal override bool WantsFrameSteps => false;

    public void Btn_Go() => Calls.Add("Go");
    public void Btn_Int(int n) => Calls.Add($"Int {n}");
    public void Btn_Float(float f) => Calls.Add($"Float {f}");
    public void Btn_String(string s) => Calls.Add($"String {s}");
    public void Btn_Bool(bool b) => Calls.Add($"Bool {b}");
    public void Btn_Wide(double d) => Calls.Add($"Double {d}");
    /// <summary>
    /// Throws before anything reaches Calls, so a call that fails leaves no entry.
    /// </summary>
    public void Btn_Throw() => throw new InvalidOperationException("handler broke");
    private void Btn_Private() => Calls.Add("Private");
    /// <summary>
    /// Gives the private handler a caller inside the class.
    /// </summary>
    public void Touch() => Btn_Private();
}
