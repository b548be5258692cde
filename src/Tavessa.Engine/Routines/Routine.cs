using System.Collections;

namespace Tavessa.Engine;

/// <summary>
/// A running timed routine: a stack of enumerators (a yielded enumerator runs nested, at once) and what the
/// top one waits for. Owned by a component; see <see cref="RoutineScheduler"/>.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    /// <summary>Why the routine ended: finished, stopped, or failed (the exception was logged).</summary>
    public string? EndReason { get; internal set; }

    internal object? Waiting { get; set; }
    internal long LastStepFrame { get; set; } = -1;
    internal double WaitUntilTime { get; set; }
}
