namespace Tavessa.Engine.Events;

/// <summary>
/// Runs an event on the handlers of one object, or on the nearest ancestor that has one. Only components
/// that are enabled, on objects active in the hierarchy and not being destroyed, are called; each call is
/// checked again just before it runs, because an earlier handler may have hidden or destroyed the target.
/// A handler that throws is logged with its object and does not stop the others.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = (h, d) => h.OnPointerClick(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = (h, d) => h.OnPointerExit(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = (h, d) => h.OnEndDrag(d);
    public static readonly Action<IDropHandler, PointerEventData> Drop = (h, d) => h.OnDrop(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, BaseEventData> Select = (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = (h, d) => h.OnDeselect(d);
    public static readonly Action<IKeyDownHandler, KeyEventData> KeyDown = (h, d) => h.OnKeyDown(d);
    public static readonly Action<ITextInputHandler, KeyEventData> TextInput = (h, d) => h.OnTextInput(d);

    /// <summary>Runs the event on every live handler of <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<THandler, TData>(GameObject? target, TData data, Action<THandler, TData> function)
        where THandler : class, IEventSystemHandler
        where TData : BaseEventData
    {
        if (target == null || !IsAlive(target)) return false;
        var handlers = CollectHandlers<THandler>(target);
        if (handlers.Count == 0) return false;
        foreach (var handler in handlers)
        {
            var component = (Component)(object)handler;
            if (!component.IsActiveAndEnabled || !IsAlive(target)) continue;
            try
            {
                function(handler, data);
            }
            catch (Exception ex)
            {
                Log.Error($"{typeof(THandler).Name} of '{target}' ({component.GetType().Name}) failed: {ex}");
            }
        }
        return true;
    }

    /// <summary>Runs the event on the nearest object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<THandler, TData>(GameObject? root, TData data, Action<THandler, TData> function)
        where THandler : class, IEventSystemHandler
        where TData : BaseEventData
    {
        var handlerObject = GetEventHandler<THandler>(root);
        if (handlerObject == null) return null;
        Execute(handlerObject, data, function);
        return handlerObject;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with a live handler of that kind.</summary>
    public static GameObject? GetEventHandler<THandler>(GameObject? root) where THandler : class, IEventSystemHandler
    {
        if (root == null || !IsAlive(root)) return null;
        for (var t = root.Transform; t != null; t = t.Parent)
            if (CanHandle<THandler>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool CanHandle<THandler>(GameObject go) where THandler : class, IEventSystemHandler
    {
        foreach (var c in go.Components)
            if (c is THandler && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Active in the hierarchy and neither destroyed nor waiting to be destroyed (a pending destroy marks only
    /// the top of the subtree, so the ancestors are checked too).
    /// </summary>
    public static bool IsAlive(GameObject go)
    {
        if (go.IsDestroyed) return false;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var o = t.GameObject;
            if (!o.ActiveSelf || o.IsDestroyPending) return false;
        }
        return true;
    }

    private static List<THandler> CollectHandlers<THandler>(GameObject go) where THandler : class
    {
        // A snapshot: handlers may add or remove components while the event runs.
        var list = new List<THandler>();
        foreach (var c in go.Components)
            if (c is THandler h && c.IsActiveAndEnabled) list.Add(h);
        return list;
    }
}
