namespace Tavessa.Engine.Platform;

/// <summary>Where frame time and wall time come from; tests use a fixed step, the window the real clock.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made, monotonic.</summary>
    double Elapsed { get; }

    /// <summary>The wall clock (UTC).</summary>
    DateTime UtcNow { get; }
}
