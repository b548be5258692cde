namespace Tavessa.Engine.Platform;

/// <summary>HTTP GET, polled once per frame by the caller (nothing blocks the main thread).</summary>
public interface IHttpClient
{
    /// <summary>Starts a GET; the answer body is cut off (an error) past <paramref name="maxBytes"/>.</summary>
    IHttpRequest Get(string url, float timeoutSeconds, int maxBytes = 1 << 20);
}

public interface IHttpRequest : IAsyncWait
{
    string Url { get; }

    /// <summary>Null on success; otherwise what went wrong (time-out, refused, status, too large).</summary>
    string? Error { get; }
    int StatusCode { get; }
    string Text { get; }
    void Abort();
}
