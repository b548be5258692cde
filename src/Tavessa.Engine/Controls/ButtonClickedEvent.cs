namespace Tavessa.Engine.Controls;

/// <summary>
/// What a button does when clicked: first its persistent calls (bound from the template) in order, then the
/// listeners added by code. A call or listener that fails is logged and the rest still run.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly List<PersistentCall> _persistent = new();
    private readonly List<Action> _listeners = new();

    public IReadOnlyList<PersistentCall> PersistentCalls => _persistent;
    public int ListenerCount => _listeners.Count;

    public void AddPersistentCall(PersistentCall call) => _persistent.Add(call);

    public void AddPersistentCall(Component? target, string methodName, PersistentArgument argument = default) =>
        _persistent.Add(new PersistentCall(target, methodName, argument));

    public void ClearPersistentCalls() => _persistent.Clear();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <param name="owner">The object the event belongs to, for log lines.</param>
    public void Invoke(string owner)
    {
        foreach (var call in _persistent.ToArray()) call.Invoke(owner);
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { Log.Error($"'{owner}': a click listener failed: {ex}"); }
        }
    }
}
