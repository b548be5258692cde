using System.Numerics;
using System.Runtime.CompilerServices;
using Tavessa.Engine;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.Templates;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

/// <summary>
/// The whole game booted headless with one test pop-up from Puzzles/Content built under the mission layer
/// (the test assembly's owner components included), played through the real pointer path by scripts.
/// </summary>
public sealed class PuzzleScene : IDisposable
{
    private readonly string _template;
    private readonly ConditionRegistry _conditions = new();

    public PuzzleScene(string template, GameContent? content = null)
    {
        _template = template;
        Game = new BootedGame(content);
        Pop = Build();
    }

    public BootedGame Game { get; }
    public GameObject Pop { get; private set; }
    public World World => Game.Host.World;

    /// <summary>Which item the bag has selected, as the pieces ask it.</summary>
    public string? Selected { get; set; }

    public List<(bool Destroy, string? Item)> Used { get; } = new();
    public List<string> Given { get; } = new();

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    public GameObject Find(string path) =>
        ScriptPath.Resolve(World, World.Find("UIRoot"), path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>Plays script lines; fails the test with the failing line.</summary>
    public void Play(string lines)
    {
        var script = new ScriptParser(_conditions).Parse(lines, _template + ".script");
        var host = new ScriptHost(World)
        {
            Restart = () => { Restart(); return World; },
        };
        var result = new ScriptRunner(host, _conditions).Run(script);
        Assert.True(result.Failure == null, result.Failure?.ToString());
    }

    /// <summary>Drops the game as a kill would, boots it on the same data and builds the pop-up again.</summary>
    public void Restart()
    {
        Game.Restart();
        Pop = Build();
    }

    /// <summary>A drag along several canvas points (a traced figure), one pointer step per frame.</summary>
    public void Trace(params Vector2[] canvasPoints)
    {
        var screen = canvasPoints.Select(p => World.Screen.CanvasToScreen(p)).ToArray();
        Send(InputEvent.Move(screen[0]));
        Send(InputEvent.Down(screen[0]));
        for (var i = 1; i < screen.Length; i++)
            for (var s = 1; s <= 8; s++) Send(InputEvent.Move(Vector2.Lerp(screen[i - 1], screen[i], s / 8f)));
        Send(InputEvent.Up(screen[^1]));
    }

    public void Down(Vector2 canvas)
    {
        Send(InputEvent.Move(World.Screen.CanvasToScreen(canvas)));
        Send(InputEvent.Down(World.Screen.CanvasToScreen(canvas)));
    }

    public void MoveTo(Vector2 canvas) => Send(InputEvent.Move(World.Screen.CanvasToScreen(canvas)));

    public void Up(Vector2 canvas) => Send(InputEvent.Up(World.Screen.CanvasToScreen(canvas)));

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Host.Frame();
    }

    private void Send(InputEvent e)
    {
        World.Input.Enqueue(e);
        Game.Host.Frame();
    }

    private GameObject Build()
    {
        PuzzleBag.IsSelectHandler = name => name == Selected;
        PuzzleBag.UseItemHandler = destroy => { Used.Add((destroy, Selected)); Selected = null; };
        PuzzleBag.GetItemHandler = Given.Add;
        var doc = TemplateParser.Parse(File.ReadAllText(ContentPath(_template)), _template + ".json");
        var types = new ComponentTypeRegistry().Add(typeof(GameManager).Assembly).Add(typeof(PuzzleScene).Assembly);
        var parent = UIRoot.Instance?.m_MissionPanel ?? throw new InvalidOperationException("the game has no mission layer");
        var build = new TemplateInstantiator(types).Build(doc, World, parent);
        Assert.True(build.Problems.Count == 0, string.Join("\n", build.Problems));
        var root = build.Root ?? throw new InvalidOperationException($"template {_template} built nothing");
        Game.Host.Frame();
        return root;
    }

    private static string ContentPath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Content", name + ".json");

    public void Dispose()
    {
        PuzzleBag.IsSelectHandler = null;
        PuzzleBag.UseItemHandler = null;
        PuzzleBag.GetItemHandler = null;
        Game.Dispose();
    }
}
