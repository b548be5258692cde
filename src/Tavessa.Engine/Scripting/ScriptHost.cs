namespace Tavessa.Engine.Scripting;

/// <summary>
/// What the runner needs from whoever runs the game: the world, how to run one frame of it, and the hooks
/// for what only the game or the window can do. Hooks left null make their lines fail with a clear reason
/// (a missing screenshot hook only skips the shot: headless runs have no picture to save).
/// </summary>
public sealed class ScriptHost
{
    public ScriptHost(World world) => World = world;

    /// <summary>The current world; replaced by the one <see cref="Restart"/> returns.</summary>
    public World World { get; set; }

    /// <summary>Runs one frame of the world (the window pumps its own loop here; headless runs tick 1/60 s).</summary>
    public Action<World> Tick { get; init; } = w => w.Tick(1f / 60f);

    /// <summary>The object script paths start from.</summary>
    public Func<World, GameObject?> UiRoot { get; init; } = w => w.Find("UIRoot");

    /// <summary>Saves a screenshot of the last frame to the file named in the script.</summary>
    public Action<World, string>? SaveScreenshot { get; init; }

    /// <summary>Drops the game as a kill would and starts it again on the same data; returns the new world.</summary>
    public Func<World>? Restart { get; init; }

    /// <summary>The bag slot object that holds an item, or null when the bag does not hold it.</summary>
    public Func<World, string, GameObject?>? FindItemSlot { get; init; }

    /// <summary>Pointer steps per second of a drag: one step a frame at 60 frames per second.</summary>
    public int DragStepsPerSecond { get; init; } = 60;

    /// <summary>Frames in a row without game time passing before a wait gives up (a time scale of 0 would hang it).</summary>
    public int StalledFrameLimit { get; init; } = 600;
}
