using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A persistent call as a button stores it: target component, method name, constant argument.</summary>
public sealed class FxCall
{
    public Component? Target;
    public string MethodName = "";
    public object? Argument;

    public void Invoke()
    {
        var method = Target!.GetType().GetMethod(MethodName)!;
        method.Invoke(Target, Argument == null ? null : new[] { Argument });
    }
}
