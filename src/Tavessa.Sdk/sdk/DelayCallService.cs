using System.Collections;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// Delayed calls on scaled game time and named routines that can be replaced or stopped by name. Both
/// delayed-call services of the game (the SDK's and the game windows') are this class under their own names.
/// </summary>
public abstract class DelayCallService : Component
{
    public Dictionary<string, Routine> m_Coroutines { get; } = new();

    /// <summary>Runs <paramref name="Action"/> once after <paramref name="Time"/> seconds of game time; cannot be cancelled.</summary>
    public void DelayStart(float Time, Action Action) => StartCoroutine(Delay(Time, Action));

    public void DelayAction(float Time, Action Action) => DelayStart(Time, Action);

    public IEnumerator Delay(float Time, Action Action)
    {
        yield return new WaitForSeconds(Time);
        Invoke(Action);
    }

    /// <summary>Runs the action on the next frame; the count only says "later".</summary>
    public void DelayStart(int Frame, Action Action) => StartCoroutine(Delay(Frame, Action));

    public IEnumerator Delay(int Frame, Action Action)
    {
        for (var i = 0; i < Math.Max(1, Frame); i++) yield return null;
        Invoke(Action);
    }

    /// <summary>Stops the routine held under <paramref name="name"/>, then starts and holds the given one.</summary>
    public void AddCoroutine(string name, IEnumerator action)
    {
        RemoveCoroutine(name);
        var routine = StartCoroutine(action);
        if (routine != null) m_Coroutines[name] = routine;
    }

    public void RemoveCoroutine(string name)
    {
        if (!m_Coroutines.Remove(name, out var routine)) return;
        StopCoroutine(routine);
    }

    private void Invoke(Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"{GameObject.Name}: a delayed call failed: {ex}"); }
    }

    /// <summary>Finds the object by name or creates it; a refusal of the engine is logged and gives none.</summary>
    protected static T? GetOrCreate<T>(string objectName) where T : DelayCallService, new()
    {
        try
        {
            var world = Platform.SdkPlatform.World;
            var found = world.Find(objectName)?.GetComponent<T>();
            if (found != null && !found.IsDestroyed) return found;
            return new GameObject(objectName, world).AddComponent<T>();
        }
        catch (Exception ex)
        {
            Log.Warning($"Cannot create '{objectName}': {ex.Message}");
            return null;
        }
    }
}
