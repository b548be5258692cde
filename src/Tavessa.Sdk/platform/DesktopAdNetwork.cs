using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// The two working ad networks on the desktop: the mobile ads stand-in reports from worker threads, the
/// placement network's stand-in on the main thread, as their phone SDKs do. Loads are answered once a frame.
/// </summary>
public sealed class DesktopAdNetwork : IWorldSystem
{
    public DesktopAdNetwork(World world, SdkSettings settings)
    {
        Admob = new SimulatedAdNetwork(world, "A_Admob", settings.Admob, reportOnWorkerThread: true);
        Unity = new SimulatedAdNetwork(world, "A_UnityAd", settings.Unity, reportOnWorkerThread: false, offersSkip: true);
    }

    public SimulatedAdNetwork Admob { get; }
    public SimulatedAdNetwork Unity { get; }

    /// <summary>The advert on screen, whichever network shows it.</summary>
    public AdOverlay? CurrentOverlay => Admob.CurrentOverlay ?? Unity.CurrentOverlay;

    void IWorldSystem.PreUpdate(World world)
    {
        Admob.Tick();
        Unity.Tick();
    }
}
