using System.Numerics;
using System.Reflection;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Controls;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Builds scene objects from a template. The whole tree is made first, with components added deferred; then
/// every field is bound (so a reference may point anywhere in the tree); then the tree gets its Awake and
/// OnEnable calls once, in tree order, so Awake already sees the authored values.
/// A broken piece (unknown component or field, wrong type, broken path, missing asset or handler) is one
/// problem naming the file, the object's path and the field; the piece is skipped and the rest is built.
/// </summary>
public sealed class TemplateInstantiator
{
    private static readonly Dictionary<string, string> ShorthandAliases = new(StringComparer.Ordinal)
    {
        ["raycast"] = "RaycastTarget",
        ["size"] = "FontSize",
        ["align"] = "Alignment",
        ["text"] = "Content",
    };

    private readonly ComponentTypeRegistry _types;
    private readonly IAssetResolver _assets;

    public TemplateInstantiator(ComponentTypeRegistry types, IAssetResolver? assets = null)
    {
        _types = types;
        _assets = assets ?? NoAssets.Instance;
    }

    /// <summary>Builds and awakens the template under <paramref name="parent"/> (or as a root); problems go to the log.</summary>
    public GameObject? Instantiate(TemplateDocument template, World world, RectTransform? parent = null)
    {
        var build = Build(template, world, parent, awaken: true);
        foreach (var p in build.Problems) Log.Error("Template " + p);
        return build.Root;
    }

    /// <summary>Builds and awakens a template loaded from an asset package; problems go to the log.</summary>
    public GameObject? Instantiate(TemplateAsset asset, World world, RectTransform? parent = null) =>
        Instantiate(TemplateParser.FromAsset(asset), world, parent);

    /// <summary>
    /// Builds the template and returns the problems instead of logging them. With <paramref name="awaken"/>
    /// false no life-cycle call is made (the content check looks at bound trees without running game code).
    /// </summary>
    public TemplateBuild Build(TemplateDocument template, World world, RectTransform? parent = null, bool awaken = true)
    {
        if (parent != null && parent.GameObject.World != world)
            throw new ArgumentException($"'{parent.Path}' belongs to another world than the one given for '{template.File}'", nameof(parent));
        var problems = new List<TemplateProblem>(template.Problems);
        if (template.Root == null) return new TemplateBuild(null, problems);

        var pending = new List<PendingComponent>();
        var root = CreateTree(template, template.Root, world, parent, pending, problems);
        var ctx = new BindContext(template.File, root, _assets, _types.Readers, problems);
        var binder = new ValueBinder(ctx);
        foreach (var p in pending)
        {
            ctx.ObjectPath = p.Object.Path;
            binder.BindMembers(p.Component, p.Written.Fields, p.Written.Label, loose: p.Written.Shorthand != null,
                p.Written.Shorthand != null ? Alias : null);
        }
        foreach (var p in pending)
        {
            if (p.Written.Shorthand != "button" || p.Component is not Button button) continue;
            ctx.ObjectPath = p.Object.Path;
            foreach (var call in p.Object.ButtonCalls) BindCall(ctx, button, call);
        }
        if (awaken) world.Lifecycle.Awaken(root);
        return new TemplateBuild(root, problems);
    }

    private static string Alias(string key) => ShorthandAliases.TryGetValue(key, out var a) ? a : key;

    private GameObject CreateTree(TemplateDocument template, TemplateObject written, World world, RectTransform? parent,
        List<PendingComponent> pending, List<TemplateProblem> problems)
    {
        var go = new GameObject(written.Name, world, parent);
        ApplyRect(go.Transform, written.Rect);
        foreach (var c in written.Components)
        {
            var component = AddComponent(template, written, c, go, problems);
            if (component == null) continue;
            if (!c.Enabled) component.Enabled = false;
            pending.Add(new PendingComponent(written, c, component));
        }
        foreach (var child in written.Children) CreateTree(template, child, world, go.Transform, pending, problems);
        // Switched off after its children exist, as authored; no life-cycle call has run yet either way.
        if (!written.Active) go.SetActive(false);
        return go;
    }

    private Component? AddComponent(TemplateDocument template, TemplateObject written, TemplateComponent c, GameObject go,
        List<TemplateProblem> problems)
    {
        var type = typeof(Button);
        // The button shorthand is always the engine's button: its calls are filled through its click event.
        if (c.Shorthand != "button" && !_types.TryResolve(c.TypeName, out type, out var error))
        {
            var why = c.Shorthand != null ? $"{error} (the \"{c.Shorthand}\" shorthand needs it)" : error;
            problems.Add(new TemplateProblem(template.File, written.Path, why + "; component skipped"));
            return null;
        }
        try
        {
            return go.AddComponentDeferred(type);
        }
        catch (Exception ex)
        {
            var inner = ex is TargetInvocationException { InnerException: { } i } ? i : ex;
            problems.Add(new TemplateProblem(template.File, written.Path, $"{c.Label}: creating it failed: {inner.Message}; component skipped"));
            return null;
        }
    }

    private static void ApplyRect(RectTransform t, TemplateRect r)
    {
        if (r.AnchorMin is { } amin) t.AnchorMin = amin;
        if (r.AnchorMax is { } amax) t.AnchorMax = amax;
        if (r.Pivot is { } pivot) t.Pivot = pivot;
        if (r.Size is { } size) t.SizeDelta = size;
        if (r.Position is { } pos) t.AnchoredPosition = pos;
        if (r.Scale is { } scale) t.LocalScale = scale;
        if (r.Rotation is { } rotation) t.LocalEulerRaw = rotation;
        if (r.Z is { } z)
        {
            // z lives only in the local position; put the anchored position back exactly afterwards.
            var anchored = t.AnchoredPosition;
            var local = t.LocalPosition;
            t.LocalPosition = new Vector3(local.X, local.Y, z);
            t.AnchoredPosition = anchored;
        }
    }

    private static void BindCall(BindContext ctx, Button button, TemplateButtonCall call)
    {
        var argument = HandlerLookup.ToArgument(call.Argument);
        var target = FindTarget(ctx, call, argument, out var error);
        if (target == null)
        {
            ctx.Problem($"button.{call}: {error}");
            return;
        }
        button.OnClick.AddPersistentCall(target, call.Handler, argument);
    }

    /// <summary>
    /// The component a call goes to: the one the "#Type" suffix names, else the first component on the target
    /// object with a public method of that name that fits the argument.
    /// </summary>
    private static Component? FindTarget(BindContext ctx, TemplateButtonCall call, PersistentArgument argument, out string? error)
    {
        if (call.Target.Contains('#'))
        {
            var picked = ctx.References.FindComponent(call.Target, typeof(Component), out error, out var warning) as Component;
            if (warning != null) ctx.Problem($"button.{call}: {warning}");
            if (picked == null) return null;
            return HandlerLookup.Find(picked.GetType(), call.Handler, argument, out error) == null ? null : picked;
        }
        var go = ctx.References.FindObject(call.Target, out error, out var ambiguity);
        if (ambiguity != null) ctx.Problem($"button.{call}: {ambiguity}");
        if (go == null) return null;
        string? mismatch = null;
        foreach (var c in go.Components)
        {
            if (!HandlerLookup.HasMethodNamed(c.GetType(), call.Handler)) continue;
            if (HandlerLookup.Find(c.GetType(), call.Handler, argument, out var why) != null) return c;
            mismatch ??= why;
        }
        var place = call.Target is "." or "" ? "the root" : $"'{call.Target}'";
        error = mismatch ?? $"no component on {place} has a public method '{call.Handler}' (it has {string.Join(", ", go.Components.Select(c => c.GetType().Name))})";
        return null;
    }

    private sealed record PendingComponent(TemplateObject Object, TemplateComponent Written, Component Component);
}
