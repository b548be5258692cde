using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.UI;

/// <summary>
/// Fills a frame's draw list from a world: every root with a <see cref="Canvas"/>, in root order, walked in
/// sibling order with each object's drawables before its children (a later sibling draws on top). Inactive
/// objects and disabled components are skipped; canvas-group alphas multiply down the tree; graphic effects
/// (outlines) rework their object's commands; active masks clip their descendants.
/// </summary>
public sealed class UIRenderer
{
    private readonly DrawList _scratch = new();
    private readonly List<DrawCommand> _effectCommands = new();
    private readonly List<IGraphicEffect> _effects = new();
    private readonly HashSet<object> _failed = new(ReferenceEqualityComparer.Instance);

    public void Render(World world, DrawList list)
    {
        list.Clear();
        list.CanvasSize = world.Screen.CanvasSize;
        list.CameraOffset = world.Screen.CameraOffset;
        var context = new DrawContext(list);
        foreach (var root in world.Roots.ToArray())
        {
            if (!root.ActiveSelf || root.IsDestroyed || root.GetComponent<Canvas>() is not { Enabled: true }) continue;
            Visit(root, context, 1f);
        }
        foreach (var post in world.PostProcessors.ToArray())
        {
            try { post.PostProcess(list); }
            catch (Exception ex) { Log.Error($"Post-processing of the frame by {post.GetType().Name} failed: {ex}"); }
        }
    }

    private void Visit(GameObject obj, DrawContext context, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        RectMask? mask = null;
        _effects.Clear();
        // Index loops over the component and child lists: their interface enumerators would be garbage per object.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case CanvasGroup group: alpha *= group.Alpha; break;
                case RectMask m: mask ??= m; break;
            }
            if (c is IGraphicEffect effect) _effects.Add(effect);
        }
        if (alpha <= 0f) return; // nothing below can show

        var effects = _effects.Count > 0 ? _effects.ToArray() : null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IDrawable drawable || !c.Enabled || c.IsDestroyed) continue;
            context.Alpha = alpha;
            if (effects == null) Draw(drawable, c, context);
            else DrawWithEffects(drawable, c, context, effects, obj.Transform);
        }

        if (mask != null) context.List.PushClip(mask.CanvasClipRect);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].GameObject, context, alpha);
        if (mask != null) context.List.PopClip();
    }

    private void DrawWithEffects(IDrawable drawable, Component owner, DrawContext context, IGraphicEffect[] effects, RectTransform transform)
    {
        var target = context.List;
        _scratch.Clear();
        context.List = _scratch;
        try { Draw(drawable, owner, context); }
        finally { context.List = target; }
        _effectCommands.Clear();
        _effectCommands.AddRange(_scratch.Commands);
        foreach (var effect in effects)
        {
            try { effect.ModifyCommands(_effectCommands, transform); }
            catch (Exception ex) { Report(effect, ex); }
        }
        foreach (var command in _effectCommands) target.Add(command);
    }

    private void Draw(IDrawable drawable, Component owner, DrawContext context)
    {
        try { drawable.Draw(context); }
        catch (Exception ex) { Report(owner, ex); }
    }

    /// <summary>A drawable that throws is logged once, not every frame; the rest of the frame still draws.</summary>
    private void Report(object who, Exception ex)
    {
        if (_failed.Add(who)) Log.Error($"Drawing {who} failed: {ex}");
    }
}
