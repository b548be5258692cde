using System.Collections;

namespace Tavessa.Engine;

/// <summary>
/// Runs the routines of one world. A routine's first segment runs inside <c>StartCoroutine</c>; later
/// segments resume after the frame's updates (or at the end of the frame for <see cref="WaitForEndOfFrame"/>),
/// at most once per frame. What a routine may yield: null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitWhile"/>, another <see cref="Routine"/> (until it ends), an <see cref="IAsyncWait"/>
/// (until it is done), or an <see cref="IEnumerator"/> (run nested; it is polled every frame, so a load
/// operation whose MoveNext returns true while pending keeps the routine waiting). Anything else waits a frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.EndReason ??= "stopped";
        _routines.Remove(routine);
    }

    internal void StopAllOf(Component owner)
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (r.Owner != owner) continue;
            r.IsDone = true;
            r.EndReason ??= "stopped";
            _routines.RemoveAt(i);
        }
    }

    /// <summary>
    /// Real seconds from now until the first routine waiting on seconds is due (game seconds go at the time
    /// scale; stopped time never comes due); infinity when none waits on seconds. A host that runs frames
    /// less often while nothing happens runs one by then, so timed steps keep their time.
    /// </summary>
    public double SecondsUntilTimedWake()
    {
        var soonest = double.PositiveInfinity;
        var scale = _world.Time.TimeScale;
        foreach (var r in _routines)
        {
            if (r.IsDone) continue;
            if (r.Waiting is WaitForSecondsRealtime)
                soonest = Math.Min(soonest, r.WaitUntilTime - _world.Time.UnscaledTimeSinceStart);
            else if (r.Waiting is WaitForSeconds && scale > 0)
                soonest = Math.Min(soonest, (r.WaitUntilTime - _world.Time.TimeSinceStart) / scale);
        }
        return Math.Max(0, soonest);
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        if (_routines.Count == 0) return;
        foreach (var r in _routines.ToArray())
        {
            if (r.IsDone || r.LastStepFrame == _world.Time.FrameCount) continue;
            if ((r.Waiting is WaitForEndOfFrame) != endOfFrame) continue;
            if (IsReady(r)) Step(r);
        }
    }

    private bool IsReady(Routine r)
    {
        switch (r.Waiting)
        {
            case WaitForSeconds:
                return _world.Time.TimeSinceStart >= r.WaitUntilTime;
            case WaitForSecondsRealtime:
                return _world.Time.UnscaledTimeSinceStart >= r.WaitUntilTime;
            case WaitUntil w:
                return Check(r, w.Condition);
            case WaitWhile w:
                return !Check(r, w.Condition);
            case Routine other:
                return other.IsDone;
            case IAsyncWait a:
                return a.IsDone;
            default:
                return true;
        }
    }

    private static bool Check(Routine r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception ex)
        {
            Log.Error($"Routine of {r.Owner} failed in its wait condition: {ex}");
            return true;
        }
    }

    /// <summary>Advances the routine until it yields something to wait on, or ends.</summary>
    private void Step(Routine r)
    {
        r.LastStepFrame = _world.Time.FrameCount;
        r.Waiting = null;
        // Bound the nesting loop so a routine that yields itself cannot hang the frame.
        for (var guard = 0; guard < 10_000 && !r.IsDone; guard++)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Error($"Routine of {r.Owner} failed: {ex}");
                r.EndReason = "failed";
                Stop(r);
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.EndReason ??= "finished";
                    Stop(r);
                    return;
                }
                continue; // the parent resumes at once
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested && yielded is not IAsyncWait)
            {
                if (nested == top) { r.Waiting = null; return; }
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = yielded;
            r.WaitUntilTime = yielded switch
            {
                WaitForSeconds w => _world.Time.TimeSinceStart + Math.Max(0, w.Seconds),
                WaitForSecondsRealtime w => _world.Time.UnscaledTimeSinceStart + Math.Max(0, w.Seconds),
                _ => 0,
            };
            if (yielded is WaitForSeconds or WaitForSecondsRealtime) r.WaitUntilTime -= 1e-6;
            return;
        }
    }
}
