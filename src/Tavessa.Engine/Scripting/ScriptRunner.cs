using System.Numerics;
using Tavessa.Engine.Events;
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Scripting;

/// <summary>
/// Plays a script against the game through the real input path and stops at the first line that does not
/// hold. <c>wait</c> and <c>until</c> count game time on the world's clock, so a slowed or fast-forwarded game
/// waits as long in its own time; a clock that stands still fails the line instead of hanging the run.
/// </summary>
public sealed class ScriptRunner
{
    private readonly ScriptHost _host;
    private readonly ConditionRegistry _conditions;
    private readonly ScriptInput _input;

    public ScriptRunner(ScriptHost host, ConditionRegistry conditions)
    {
        _host = host;
        _conditions = conditions;
        _input = new ScriptInput(host);
    }

    /// <summary>
    /// Read from the host on each use, because a restart puts a new world there; a copy kept in a
    /// field would go on pointing at the old one.
    /// </summary>
    private World World => _host.World;

    public ScriptResult Run(Script script)
    {
        var run = 0;
        foreach (var line in script.Lines)
        {
            Log.Info($"{script.Name}:{line.Number}: {line.Source}");
            try
            {
                Execute(line);
                // Reached only when Execute did not throw, so the count leaves out the failing
                // line: a failure on the third line reports 2.
                run++;
            }
            catch (ScriptLineFailedException ex)
            {
                return Fail(script, run, line, ex.Message);
            }
            catch (Exception ex)
            {
                // Exceptions other than the runner's own also end as a failure of this line, with
                // the type name added because their message alone may not tell what happened.
                return Fail(script, run, line, $"{ex.GetType().Name}: {ex.Message}");
            }
        }
        return new ScriptResult(script.Name, run, null);
    }

    private static ScriptResult Fail(Script script, int run, ScriptLine line, string reason)
    {
        var failure = new ScriptFailure(line.Number, line.Source, reason);
        Log.Error($"{script.Name}:{failure}");
        return new ScriptResult(script.Name, run, failure);
    }

    private void Execute(ScriptLine line)
    {
        switch (line)
        {
            case TapLine tap: Tap(tap.Path); break;
            case TapUntilLine tapUntil: TapUntil(tapUntil); break;
            case TapAtLine at: _input.TapScreen(World.Screen.CanvasToScreen(at.Point)); break;
            case DragLine drag: Drag(drag); break;
            case TraceLine trace: Trace(trace); break;
            case SelectLine select: Select(select.Item); break;
            case KeyLine key:
                _input.Send(InputEvent.KeyPress(key.Key));
                _input.Send(InputEvent.KeyRelease(key.Key));
                break;
            case TypeLine type: Type(type.Text); break;
            case WaitLine wait: Wait(wait.Seconds); break;
            case UntilLine until: Until(until.Condition, until.Timeout); break;
            case ExpectLine expect:
                var result = Check(expect.Condition);
                if (!result.Holds) throw new ScriptLineFailedException($"{expect.Condition} does not hold: {result.Detail}");
                break;
            case ShotLine shot: Shot(shot.File); break;
            case RestartLine: Restart(); break;
            default: throw new ScriptLineFailedException($"the runner cannot play a {line.GetType().Name}");
        }
    }

    private void Tap(string path)
    {
        var target = Visible(path);
        var centre = _input.CentreOf(target);
        _input.RequireTopmost<IPointerClickHandler>(target, centre, path, "tap");
        _input.TapScreen(centre);
    }

    /// <summary>Taps whenever the object is shown and topmost and the last tap is a tap interval old, until the condition holds.</summary>
    private void TapUntil(TapUntilLine line)
    {
        // Starting at the current time makes the first tap due at once, before any frame has run.
        var nextTap = World.Time.TimeSinceStart;
        Until(line.Condition, line.Timeout, () =>
        {
            // With a tap at 2.0 s the next is due at 2.25 s, so frames at 2.1 and 2.2 return here.
            // The small tolerance keeps rounding in the clock from costing one more frame.
            if (World.Time.TimeSinceStart < nextTap - 1e-6) return;
            // Something may lie over the target for a while (a fading black screen): wait for it to pass.
            var target = ScriptPath.Resolve(World, _host.UiRoot(World), line.Path);
            if (target == null || !target.ActiveInHierarchy) return;
            var centre = _input.CentreOf(target);
            if (!_input.IsTopmost<IPointerClickHandler>(target, centre)) return;
            _input.TapScreen(centre);
            // Moved on only after a real tap; while the target is missing, hidden or covered, the
            // next frame tries again without waiting out an interval.
            nextTap = World.Time.TimeSinceStart + TapUntilLine.TapInterval;
        }, $"tap-until {line.Condition}", $" of tapping {line.Path}");
    }

    private void Drag(DragLine drag)
    {
        var from = Visible(drag.From);
        var start = _input.CentreOf(from);
        _input.RequireTopmost<IDragHandler>(from, start, drag.From, "drag");
        // ToPath wins when it is set, and its object must be shown but need not be topmost;
        // otherwise ToPoint must have a value, in canvas coordinates.
        var end = drag.ToPath != null ? _input.CentreOf(Visible(drag.ToPath)) : World.Screen.CanvasToScreen(drag.ToPoint!.Value);
        _input.DragScreen(start, end, drag.Seconds);
    }

    private void Trace(TraceLine trace)
    {
        var points = trace.Paths.Select(path => _input.CentreOf(Visible(path))).ToList();
        _input.RequireDragTarget(points[0], trace.Paths[0]);
        _input.TraceScreen(points, trace.SecondsPerLeg);
    }

    private void Select(string item)
    {
        if (_host.FindItemSlot == null) throw new ScriptLineFailedException("this run has no bag to select from");
        var slot = _host.FindItemSlot(World, item) ?? throw new ScriptLineFailedException($"no bag slot holds {item}");
        if (!slot.ActiveInHierarchy) throw new ScriptLineFailedException($"the bag slot of {item} ({slot}) is hidden");
        ScrollIntoView(slot);
        var centre = _input.CentreOf(slot);
        _input.RequireTopmost<IPointerClickHandler>(slot, centre, $"the bag slot of {item} ({slot})", "tap");
        _input.TapScreen(centre);
    }

    /// <summary>
    /// A slot scrolled out of its list's view is brought into it as a player would: the list is dragged from the
    /// middle of its view towards where the slot lies, at most half the view per stroke, held still before the
    /// release so it does not coast past, until the slot's centre is well inside the view.
    /// </summary>
    private void ScrollIntoView(GameObject slot)
    {
        var scroll = slot.GetComponentInParent<Controls.ScrollRect>();
        if (scroll == null) return;
        var view = scroll.Viewport ?? scroll.GameObject.Transform;
        for (var stroke = 0; stroke < MaxScrollStrokes; stroke++)
        {
            var offset = OffsetFromView(view, slot.Transform);
            if (!scroll.Horizontal) offset.X = 0;
            if (!scroll.Vertical) offset.Y = 0;
            var half = view.Rect.Size / 2;
            var slack = half - slot.Transform.Rect.Size / 2;
            if (MathF.Abs(offset.X) <= MathF.Max(0, slack.X) && MathF.Abs(offset.Y) <= MathF.Max(0, slack.Y)) return;
            var move = new Vector2(Math.Clamp(-offset.X, -half.X, half.X), Math.Clamp(-offset.Y, -half.Y, half.Y));
            var from = _input.CentreOf(view.GameObject);
            var before = scroll.Content?.AnchoredPosition;
            _input.RequireTopmost<IDragHandler>(scroll.GameObject, from, $"the list of {slot}", "drag");
            _input.DragScreen(from, from + ViewToScreen(view, move), ScrollStrokeSeconds, ScrollHoldFrames);
            var settle = World.Time.TimeSinceStart + ScrollSettleSeconds;
            RunFramesUntil(() => World.Time.TimeSinceStart >= settle - 1e-6 || scroll.Velocity == Vector2.Zero, "select");
            if (scroll.Content?.AnchoredPosition == before) return; // at its end: the slot cannot come closer
        }
    }

    private const int MaxScrollStrokes = 12;
    private const float ScrollStrokeSeconds = 0.4f;
    private const int ScrollHoldFrames = 20;
    private const float ScrollSettleSeconds = 1f;

    /// <summary>The slot's centre relative to the view's centre, in the view's own units.</summary>
    private static Vector2 OffsetFromView(RectTransform view, RectTransform slot)
    {
        var world = slot.TransformPoint(new Vector3(slot.Rect.Center, 0));
        var local = view.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y) - view.Rect.Center;
    }

    /// <summary>A move in the view's units as a move on the screen.</summary>
    private Vector2 ViewToScreen(RectTransform view, Vector2 move)
    {
        var a = view.TransformPoint(new Vector3(view.Rect.Center, 0));
        var b = view.TransformPoint(new Vector3(view.Rect.Center + move, 0));
        return World.Screen.CanvasToScreen(new Vector2(b.X, b.Y)) - World.Screen.CanvasToScreen(new Vector2(a.X, a.Y));
    }

    private void Type(string text)
    {
        var events = World.GetSystem<EventSystem>() ?? throw new ScriptLineFailedException("the game has no event system");
        var focused = events.Selected;
        // Checked first so that text with no field to receive it fails the line.
        if (focused == null || !ExecuteEvents.CanHandle<ITextInputHandler>(focused))
            throw new ScriptLineFailedException("no input field has focus");
        _input.Send(InputEvent.Typed(text));
    }

    private void Wait(float seconds)
    {
        // A wait of 0.5 s begun at 10.0 ends on the first frame whose clock reads 10.5 or later; a
        // wait of 0 runs no frame.
        var end = World.Time.TimeSinceStart + seconds;
        RunFramesUntil(() => World.Time.TimeSinceStart >= end - 1e-6, "wait");
    }

    private void Until(ConditionCall condition, float timeout) => Until(condition, timeout, null, $"until {condition}", "");

    /// <summary>
    /// Runs frames until the condition holds, doing <paramref name="eachFrame"/> before every frame it does not;
    /// fails after <paramref name="timeout"/> seconds of game time, naming what was done meanwhile.
    /// </summary>
    private void Until(ConditionCall condition, float timeout, Action? eachFrame, string what, string meanwhile)
    {
        // A condition that already holds returns here, without running a frame or calling
        // eachFrame.
        var last = Check(condition);
        if (last.Holds) return;
        var deadline = World.Time.TimeSinceStart + timeout;
        RunFramesUntil(() =>
        {
            // Checked before the deadline, so a condition that comes true on the very last frame
            // still passes. The result is kept in the captured variable for the failure message
            // below.
            last = Check(condition);
            if (last.Holds || World.Time.TimeSinceStart >= deadline - 1e-6) return true;
            eachFrame?.Invoke();
            return false;
        }, what);
        if (!last.Holds)
            throw new ScriptLineFailedException($"{condition} did not hold within {timeout.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s{meanwhile}: {last.Detail}");
    }

    /// <summary>Ticks until <paramref name="done"/>; fails if game time stops advancing for too many frames.</summary>
    private void RunFramesUntil(Func<bool> done, string what)
    {
        var stalled = 0;
        while (!done())
        {
            var before = World.Time.TimeSinceStart;
            _host.Tick(World);
            // Counts consecutive frames only: one frame that moves the clock sets it back to 0, so
            // slow game time is not taken for a stop.
            stalled = World.Time.TimeSinceStart > before ? 0 : stalled + 1;
            if (stalled >= _host.StalledFrameLimit)
                throw new ScriptLineFailedException($"{what}: game time stood still for {stalled} frames (time scale {World.Time.TimeScale})");
        }
    }

    private void Shot(string file)
    {
        // A host without screenshots logs and carries on, so the same script can still pass there.
        if (_host.SaveScreenshot == null)
        {
            Log.Info($"Screenshot '{file}' skipped: this run draws no pictures");
            return;
        }
        _host.SaveScreenshot(World, file);
    }

    private void Restart()
    {
        if (_host.Restart == null) throw new ScriptLineFailedException("this run cannot restart the game");
        // A null world throws before the assignment happens, leaving the host with its previous
        // world.
        _host.World = _host.Restart() ?? throw new ScriptLineFailedException("the restart gave no world");
    }

    private ConditionResult Check(ConditionCall condition)
    {
        // An unknown name throws instead of counting as false, so an until line fails at once
        // rather than running to its timeout.
        if (!_conditions.TryGet(condition.Name, out var definition))
            throw new ScriptLineFailedException($"unknown condition '{condition.Name}'");
        var context = new ConditionContext(World, _host.UiRoot(World));
        return definition.Check(context, condition.Args);
    }

    private GameObject Visible(string path)
    {
        // A missing object and a hidden one fail with different messages; a path starting with //
        // finds its first name only among active objects, so a hidden one there is reported as
        // missing.
        var go = ScriptPath.Resolve(World, _host.UiRoot(World), path) ?? throw new ScriptLineFailedException($"no object at {path}");
        if (!go.ActiveInHierarchy) throw new ScriptLineFailedException($"{path} is hidden");
        return go;
    }
}
