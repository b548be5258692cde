namespace L_SDK;

/// <summary>What a finished GET gives its caller: the body, or the error ("OverTime!" after the time-out).</summary>
public sealed class HttpResult
{
    public required string Url { get; init; }
    public string? Error { get; init; }
    public int StatusCode { get; init; }
    public string Text { get; init; } = "";
    public bool IsSuccess => Error == null;

    /// <summary>The address without its query, for log lines: a query can carry a gift code.</summary>
    public static string Redact(string url)
    {
        var q = url.IndexOfAny(new[] { '?', '#' });
        return q < 0 ? url : url[..q] + "?…";
    }
}
