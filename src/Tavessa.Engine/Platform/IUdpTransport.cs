namespace Tavessa.Engine.Platform;

/// <summary>One UDP request and its answer, for worker threads (network time). Never throws.</summary>
public interface IUdpTransport
{
    /// <summary>
    /// Resolves <paramref name="host"/>, sends <paramref name="payload"/> to it and waits at most
    /// <paramref name="timeoutMs"/> for one datagram back. Null with <paramref name="error"/> set on failure.
    /// </summary>
    byte[]? Exchange(string host, int port, byte[] payload, int timeoutMs, out string? error);
}
