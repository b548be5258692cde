using System.Collections;
using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Runs delayed actions and named routines for objects that may be hidden or destroyed meanwhile: the
/// routines belong to this component, which lives on the game manager's object for the whole run.
/// Delays count scaled game time.
/// </summary>
public sealed class CoroutineManager : Component
{
    public static CoroutineManager? Instance { get; internal set; }

    public readonly Dictionary<string, Routine> m_Coroutines = new();

    public void Init() => Instance = this;

    /// <summary>Starts <paramref name="action"/> under <paramref name="name"/>, stopping the routine of that name first.</summary>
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

    /// <summary>Runs the action on the next frame, whatever <paramref name="Frame"/> says.</summary>
    public void DelayStart(int Frame, Action Action) => StartCoroutine(DelayFrame(Action));

    /// <summary>Runs the action once after <paramref name="Time"/> seconds of scaled game time.</summary>
    public void DelayStart(float Time, Action Action) => StartCoroutine(DelayTime(Time, Action));

    /// <summary>
    /// Runs the action after <paramref name="seconds"/> of scaled game time through the running delay service,
    /// or at once when none runs (a scene built outside the game, in tools and tests).
    /// </summary>
    public static void After(float seconds, Action action)
    {
        if (Instance == null) action();
        else Instance.DelayStart(seconds, action);
    }

    private static IEnumerator DelayFrame(Action action)
    {
        yield return null;
        action();
    }

    private static IEnumerator DelayTime(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }
}
