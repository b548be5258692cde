using System.Numerics;
using Tavessa.Engine.Events;
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Scripting;

/// <summary>
/// Plays pointer and key gestures into the world's input queue, one frame per step, so they go through the
/// same path as the host's mouse and keyboard.
/// </summary>
internal sealed class ScriptInput
{
    private readonly ScriptHost _host;
    private readonly List<RaycastResult> _hits = new();

    public ScriptInput(ScriptHost host) => _host = host;

    private World World => _host.World;

    public void Send(InputEvent e)
    {
        World.Input.Enqueue(e);
        _host.Tick(World);
    }

    public void TapScreen(Vector2 screen)
    {
        Send(InputEvent.Move(screen));
        Send(InputEvent.Down(screen));
        Send(InputEvent.Up(screen));
    }

    /// <summary>
    /// A drag from <paramref name="from"/> to <paramref name="to"/>; with <paramref name="holdFrames"/> it rests on
    /// its end point that many frames before the release, so nothing coasts on.
    /// </summary>
    public void DragScreen(Vector2 from, Vector2 to, float seconds, int holdFrames = 0)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(seconds * _host.DragStepsPerSecond));
        Send(InputEvent.Move(from));
        Send(InputEvent.Down(from));
        for (var i = 1; i <= steps; i++) Send(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
        for (var i = 0; i < holdFrames; i++) Send(InputEvent.Move(to));
        Send(InputEvent.Up(to));
    }

    /// <summary>One stroke through <paramref name="points"/>: down on the first, up on the last.</summary>
    public void TraceScreen(IReadOnlyList<Vector2> points, float secondsPerLeg)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(secondsPerLeg * _host.DragStepsPerSecond));
        Send(InputEvent.Move(points[0]));
        Send(InputEvent.Down(points[0]));
        for (var leg = 1; leg < points.Count; leg++)
            for (var i = 1; i <= steps; i++) Send(InputEvent.Move(Vector2.Lerp(points[leg - 1], points[leg], i / (float)steps)));
        Send(InputEvent.Up(points[^1]));
    }

    /// <summary>Fails unless something at <paramref name="screen"/> takes drags.</summary>
    public void RequireDragTarget(Vector2 screen, string path)
    {
        var top = TopAt(screen) ?? throw new ScriptLineFailedException($"nothing catches taps at the centre of {path} ({Describe(screen)})");
        if (ExecuteEvents.GetEventHandler<IDragHandler>(top) == null)
            throw new ScriptLineFailedException($"nothing takes a drag at the centre of {path} ({Describe(screen)}): the topmost target there is {top}");
    }

    /// <summary>The screen point at the centre of an object's rectangle.</summary>
    public Vector2 CentreOf(GameObject go)
    {
        var t = go.Transform;
        var centre = t.TransformPoint(new Vector3(t.Rect.Center, 0));
        return World.Screen.CanvasToScreen(new Vector2(centre.X, centre.Y));
    }

    /// <summary>Whether a gesture at that point would reach the target (it, or its handler, is the topmost target).</summary>
    public bool IsTopmost<THandler>(GameObject target, Vector2 screen)
        where THandler : class, IEventSystemHandler =>
        Reaches<THandler>(TopAt(screen), target);

    /// <summary>
    /// Fails unless the topmost target at <paramref name="screen"/> is <paramref name="target"/> or the object that
    /// would handle the gesture there is.
    /// </summary>
    public void RequireTopmost<THandler>(GameObject target, Vector2 screen, string path, string gesture)
        where THandler : class, IEventSystemHandler
    {
        var top = TopAt(screen);
        if (top == null)
            throw new ScriptLineFailedException($"nothing catches taps at the centre of {path} ({Describe(screen)})");
        if (Reaches<THandler>(top, target)) return;
        throw new ScriptLineFailedException($"{path} does not get the {gesture}: the topmost target at its centre ({Describe(screen)}) is {top}");
    }

    private GameObject? TopAt(Vector2 screen) => UiRaycaster.RaycastTop(World, screen, _hits).GameObject;

    private static bool Reaches<THandler>(GameObject? top, GameObject target)
        where THandler : class, IEventSystemHandler =>
        top != null && (top == target || ExecuteEvents.GetEventHandler<THandler>(top) == target);

    private string Describe(Vector2 screen)
    {
        var c = World.Screen.ScreenToCanvas(screen);
        return FormattableString.Invariant($"canvas {c.X:0.#}, {c.Y:0.#}");
    }
}
