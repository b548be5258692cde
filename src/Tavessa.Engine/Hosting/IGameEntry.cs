using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Hosting;

/// <summary>
/// What a host starts: it builds the first scene of a world (the game's manager object, or a demo).
/// The window host and the headless host call it the same way, so tests boot exactly what players run.
/// </summary>
public interface IGameEntry
{
    /// <summary>Builds the first scene. Called once, with the world current on the calling thread.</summary>
    void Boot(World world, PlatformServices services);
}
