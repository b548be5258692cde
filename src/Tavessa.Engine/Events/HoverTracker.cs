namespace Tavessa.Engine.Events;

/// <summary>
/// Sends enter and exit as the pointer moves from one object to another. The pointer is inside the hit and
/// every ancestor of it; moving between two children of one parent exits and enters the children only.
/// </summary>
internal static class HoverTracker
{
    public static void Update(PointerEventData data, GameObject? newTarget)
    {
        if (newTarget != null && newTarget == data.PointerEnter && data.Hovered.Contains(newTarget)) return;

        var chain = new List<GameObject>();
        if (newTarget != null)
            for (var t = newTarget.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);

        foreach (var old in data.Hovered.ToArray())
        {
            if (chain.Contains(old)) continue;
            data.Hovered.Remove(old);
            ExecuteEvents.Execute(old, data, ExecuteEvents.PointerExit);
        }

        data.PointerEnter = newTarget;
        var entering = chain.Where(go => !data.Hovered.Contains(go)).ToList();
        // Kept in chain order (the hit first) so that exits later run from the deepest object up.
        data.Hovered.Clear();
        data.Hovered.AddRange(chain);
        foreach (var go in entering)
            ExecuteEvents.Execute(go, data, ExecuteEvents.PointerEnter);
    }

    /// <summary>Forgets an object that is gone, without events (it can no longer receive them).</summary>
    public static void Forget(PointerEventData data, GameObject go)
    {
        data.Hovered.Remove(go);
        if (data.PointerEnter == go) data.PointerEnter = null;
    }
}
