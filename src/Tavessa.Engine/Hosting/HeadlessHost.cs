using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Hosting;

/// <summary>
/// Runs a game without a window on a fixed-step clock: every frame advances exactly <see cref="FrameStep"/>
/// seconds. Tests and `script --headless` boot the same entry as the window, on a data folder of their own.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameStep = 1f / 60f;

    public HeadlessHost(IGameEntry entry, string dataDirectory, string streamingAssetsPath, string systemLanguage = "en-US")
    {
        Entry = entry;
        Clock = new ManualClock();
        Audio = new HeadlessAudio();
        SystemServices = new HeadlessSystemServices { StreamingAssetsPath = streamingAssetsPath, SystemLanguage = systemLanguage };
        Services = NewServices(dataDirectory);
        World = new World();
    }

    /// <summary>Fresh services over the same devices; a restart gets a new preference store and storage, as a new process would.</summary>
    private PlatformServices NewServices(string dataDirectory) => new()
    {
        Audio = Audio,
        Storage = new DirectoryStorage(dataDirectory),
        Clock = Clock,
        System = SystemServices,
    };

    public IGameEntry Entry { get; }
    public World World { get; private set; }
    public PlatformServices Services { get; private set; }
    public ManualClock Clock { get; }
    public HeadlessAudio Audio { get; }
    public HeadlessSystemServices SystemServices { get; }
    public float FrameStep { get; set; } = DefaultFrameStep;

    /// <summary>Called after each frame's updates, before end-of-frame routines (draw-list building goes here).</summary>
    public Action<World>? Render { get; set; }

    public void Boot()
    {
        World.MakeCurrent();
        World.Screen.ScreenSize = new System.Numerics.Vector2(SystemServices.ScreenWidth, SystemServices.ScreenHeight);
        Events.EventSystem.Install(World);
        Entry.Boot(World, Services);
    }

    public void Frame()
    {
        Clock.Advance(FrameStep);
        Services.Audio.Update(FrameStep);
        World.Tick(FrameStep, Render);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameStep));

    /// <summary>
    /// Drops the running game as a kill would (nothing is shut down or saved) and boots again on the same
    /// data folder, in a new world.
    /// </summary>
    public void Restart()
    {
        World = new World();
        Services = NewServices(Services.Storage.RootPath);
        Boot();
    }
}
