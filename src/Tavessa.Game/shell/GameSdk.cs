using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>The one place the game reaches the SDK layer; each boot installs a fresh one.</summary>
public static class GameSdk
{
    private static IGameSdk? _current;

    /// <summary>The SDK of this run; a local stand-in on the real clock until a boot installs one.</summary>
    public static IGameSdk Current
    {
        get => _current ??= new LocalGameSdk(new SystemClock());
        set => _current = value;
    }

    /// <summary>Drops the SDK of a previous run (a restart in the same process).</summary>
    internal static void Reset() => _current = null;
}
