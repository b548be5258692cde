namespace Tavessa.Engine.Templates;

/// <summary>
/// A button's persistent call as written: the target ("path" or "path#Type", root-relative), the public
/// method to call, and an optional constant argument.
/// </summary>
public sealed class TemplateButtonCall
{
    public TemplateButtonCall(string target, string handler, TemplateValue? argument)
    {
        Target = target;
        Handler = handler;
        Argument = argument;
    }

    public string Target { get; }
    public string Handler { get; }
    public TemplateValue? Argument { get; }

    public override string ToString() => Argument is { } a ? $"{Handler}({a})" : $"{Handler}()";
}
