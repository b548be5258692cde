using System.Numerics;
using System.Runtime;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Hosting;

/// <summary>
/// The running game inside the window: its world and devices. <see cref="Restart"/> drops the world as a
/// kill would and boots the entry again on the same data directory.
/// </summary>
public sealed class GameSession
{
    private readonly Func<PlatformServices> _makeServices;

    public GameSession(IGameEntry entry, Func<PlatformServices> makeServices)
    {
        Entry = entry;
        _makeServices = makeServices;
        Services = makeServices();
        World = new World();
    }

    public IGameEntry Entry { get; }
    public World World { get; private set; }
    public PlatformServices Services { get; private set; }

    public void Boot(Vector2 screenSize)
    {
        World.MakeCurrent();
        World.Screen.ScreenSize = screenSize;
        Entry.Boot(World, Services);
    }

    /// <summary>
    /// Drops the world and boots a new one. The old game's arrays (pictures, sounds, faces) are collected
    /// before the new game loads its own, so restarts do not pile them up.
    /// </summary>
    public void Restart(Vector2 screenSize)
    {
        World = new World();
        World.MakeCurrent();
        Services = _makeServices();
        Collect();
        Boot(screenSize);
        // The game's static instances pointed at the old world until the new one replaced them.
        Collect();
    }

    private static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }
}
