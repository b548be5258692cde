using Tavessa.Engine.Controls;

namespace Tavessa.Engine.Scripting;

/// <summary>The conditions the engine can judge by itself: whether an object shows, and what a label says.</summary>
public static class EngineConditions
{
    public static void RegisterInto(ConditionRegistry registry)
    {
        registry.Register("visible", 1, (ctx, a) => Visible(ctx, a[0]), usage: "visible PATH");
        registry.Register("hidden", 1, (ctx, a) =>
        {
            var v = Visible(ctx, a[0]);
            return ConditionResult.Of(!v.Holds, v.Holds ? $"{a[0]} is visible" : v.Detail);
        }, usage: "hidden PATH");
        registry.Register("text", 2, (ctx, a) => TextIs(ctx, a[0], a[1]), usage: "text PATH \"TEXT\"");
    }

    private static ConditionResult Visible(ConditionContext ctx, string path)
    {
        var go = ctx.Resolve(path);
        if (go == null) return ConditionResult.Fail($"no object at {path}");
        return go.ActiveInHierarchy ? ConditionResult.Pass($"{path} is visible") : ConditionResult.Fail($"{path} is hidden");
    }

    private static ConditionResult TextIs(ConditionContext ctx, string path, string expected)
    {
        var go = ctx.Resolve(path);
        if (go == null) return ConditionResult.Fail($"no object at {path}");
        // A button's label is usually a child: take the object's own text, else the first one showing below it.
        var source = go.GetComponent<ITextSource>() ?? go.GetComponentInChildren<ITextSource>();
        if (source == null) return ConditionResult.Fail($"{path} shows no text");
        var actual = source.Text ?? "";
        return ConditionResult.Of(string.Equals(actual, expected, StringComparison.Ordinal), $"the text of {path} is \"{actual}\"");
    }
}
