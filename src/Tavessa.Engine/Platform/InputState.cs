using System.Numerics;

namespace Tavessa.Engine.Platform;

/// <summary>
/// The pointer and keys as the game polls them, built from the host's raw events once per frame:
/// "went down this frame", "is held", "went up this frame", and the pointer position.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly object _gate = new();
    private readonly HashSet<int> _held = new();
    private readonly HashSet<int> _down = new();
    private readonly HashSet<int> _up = new();
    private readonly HashSet<string> _keysHeld = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _keysDown = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<InputEvent> _frameEvents = new();

    /// <summary>Hosts call this from any thread; events are taken in order at the start of the next frame.</summary>
    public void Enqueue(InputEvent e)
    {
        lock (_gate) _queue.Enqueue(e);
    }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>This frame's events in order; the pointer event system reads them.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frameEvents;

    public bool GetMouseButtonDown(int button) => _down.Contains(button);
    public bool GetMouseButton(int button) => _held.Contains(button);
    public bool GetMouseButtonUp(int button) => _up.Contains(button);
    public bool GetKeyDown(string key) => _keysDown.Contains(key);
    public bool GetKey(string key) => _keysHeld.Contains(key);

    /// <summary>Takes the queued events into this frame's state.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        _keysDown.Clear();
        _frameEvents.Clear();
        lock (_gate)
        {
            while (_queue.Count > 0) _frameEvents.Add(_queue.Dequeue());
        }
        foreach (var e in _frameEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position; _held.Add(e.Button); _down.Add(e.Button); break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position; _held.Remove(e.Button); _up.Add(e.Button); break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position; break;
                case InputEventKind.KeyDown when e.Key != null:
                    _keysHeld.Add(e.Key); _keysDown.Add(e.Key); break;
                case InputEventKind.KeyUp when e.Key != null:
                    _keysHeld.Remove(e.Key); break;
            }
        }
    }
}
