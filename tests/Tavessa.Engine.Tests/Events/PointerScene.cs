using System.Numerics;
using Tavessa.Engine.Events;
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Tests.Events;

/// <summary>
/// A world with an event system and a full-screen root, driven through the real input queue. Points are
/// canvas units (origin at the centre) unless a method says screen.
/// </summary>
public sealed class PointerScene
{
    public PointerScene(float scale = 1f)
    {
        World = new World();
        World.Screen.ScaleFactor = scale;
        World.Screen.ScreenSize = new Vector2(1136, 640) * scale;
        Events = EventSystem.Install(World);
        Root = new GameObject("UIRoot", World);
        Root.Transform.SizeDelta = new Vector2(1136, 640);
    }

    public World World { get; }
    public EventSystem Events { get; }
    public GameObject Root { get; }
    public List<string> Journal { get; } = new();

    /// <summary>An object with a hit box of the given size at the given anchored position under its parent.</summary>
    public GameObject Box(string name, Vector2 pos, Vector2 size, GameObject? parent = null, bool record = false)
    {
        var go = new GameObject(name, (parent ?? Root).Transform);
        go.Transform.AnchoredPosition = pos;
        go.Transform.SizeDelta = size;
        go.AddComponent<HitBox>();
        if (record) go.AddComponent(new EventRecorder { Journal = Journal });
        return go;
    }

    public Vector2 Screen(Vector2 canvas) => World.Screen.CanvasToScreen(canvas);

    public void Frame() => World.Tick(1f / 60f);

    public void Send(InputEvent e)
    {
        World.Input.Enqueue(e);
        Frame();
    }

    public void Down(Vector2 canvas) => Send(InputEvent.Down(Screen(canvas)));
    public void Move(Vector2 canvas) => Send(InputEvent.Move(Screen(canvas)));
    public void Up(Vector2 canvas) => Send(InputEvent.Up(Screen(canvas)));

    public void Tap(Vector2 canvas)
    {
        Move(canvas);
        Down(canvas);
        Up(canvas);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> equal screen steps, releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Move(from);
        Down(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    public string? TopAt(Vector2 canvas)
    {
        var hits = new List<RaycastResult>();
        Events.RaycastAll(Screen(canvas), hits);
        return hits.Count == 0 ? null : hits[0].GameObject!.Name;
    }
}
