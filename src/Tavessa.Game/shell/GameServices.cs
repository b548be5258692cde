using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>The host's devices for the running game: storage, audio, clock, system services.</summary>
public static class GameServices
{
    /// <summary>Null before a boot; every manager reads its devices from here.</summary>
    public static PlatformServices? Current { get; internal set; }

    public static PlatformServices Require() =>
        Current ?? throw new InvalidOperationException("The game has not been booted: no platform services");
}
