/*
 * Runs GET requests in the background and publishes each outcome through properties the caller
 * polls. Get creates a Request, whose constructor either rejects the address or starts Run. Run
 * follows the permitted redirects, reads the body under a size limit and fills in StatusCode, Text
 * and Error, and its finally block sets IsDone last. Read the results only once IsDone is true.
 */
using System.Net.Http;

namespace Tavessa.Engine.Platform;

/// <summary>
/// The real HTTP client, shared by the window and the headless host. An answer is taken only from the
/// server that was asked: a redirect is followed (at most <see cref="MaxRedirects"/> times) only within the
/// same scheme, host and port, and one to anywhere else fails the request unanswered, so a server that was
/// not configured can never hand the game a gift code answer or an ad configuration.
/// </summary>
public sealed class HttpClientTransport : IHttpClient
{
    public const int MaxRedirects = 3;

    /// <summary>
    /// With automatic redirects on, the handler would follow a hop itself and Run could not check
    /// its target first.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // The time limit comes from each request's own token, so the client's default limit must
        // not cut in.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public IHttpRequest Get(string url, float timeoutSeconds, int maxBytes = 1 << 20) =>
        new Request(url, timeoutSeconds, maxBytes);

    private sealed class Request : IHttpRequest
    {
        private readonly CancellationTokenSource _cts;
        /// <summary>
        /// Volatile, so a thread that sees true also sees the results written before it.
        /// </summary>
        private volatile bool _done;

        public Request(string url, float timeoutSeconds, int maxBytes)
        {
            Url = url;
            // One timer covers all redirects and the body together; zero or a negative time-out
            // becomes 0.1 seconds.
            _cts = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.1, timeoutSeconds)));
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
            {
                Error = $"not an http address: {url}";
                _done = true;
                return;
            }
            _ = Run(uri, maxBytes);
        }

        public string Url { get; }
        public string? Error { get; private set; }
        public int StatusCode { get; private set; }
        public string Text { get; private set; } = "";
        public bool IsDone => _done;

        public void Abort() => _cts.Cancel();

        private async Task Run(Uri uri, int maxBytes)
        {
            try
            {
                // Returns once the headers are in, so the body is not buffered before the size
                // check below.
                var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, _cts.Token).ConfigureAwait(false);
                for (var hops = 0; IsRedirect(response) && response.Headers.Location is { } location; hops++)
                {
                    var target = new Uri(uri, location);
                    response.Dispose();
                    if (!SameOrigin(uri, target)) { Error = $"redirected to another server ({target.GetLeftPart(UriPartial.Authority)}); not followed"; return; }
                    // Hops 0, 1 and 2 are followed; a fourth redirect arrives with hops at 3 and
                    // fails.
                    if (hops == MaxRedirects) { Error = $"more than {MaxRedirects} redirects"; return; }
                    response = await Client.GetAsync(target, HttpCompletionOption.ResponseHeadersRead, _cts.Token).ConfigureAwait(false);
                }
                using var _ = response;
                StatusCode = (int)response.StatusCode;
                await using var stream = await response.Content.ReadAsStreamAsync(_cts.Token).ConfigureAwait(false);
                var buffer = new MemoryStream();
                var chunk = new byte[16 * 1024];
                int n;
                while ((n = await stream.ReadAsync(chunk, _cts.Token).ConfigureAwait(false)) > 0)
                {
                    // Checked before the write, so a body of exactly maxBytes passes; a larger one
                    // leaves Text empty though StatusCode is set.
                    if (buffer.Length + n > maxBytes) { Error = $"answer larger than {maxBytes} bytes"; return; }
                    buffer.Write(chunk, 0, n);
                }
                Text = System.Text.Encoding.UTF8.GetString(buffer.ToArray());
                // Text stays filled on an error status, so the caller can still read the server's
                // message.
                if (!response.IsSuccessStatusCode) Error = $"HTTP {StatusCode}";
            }
            catch (OperationCanceledException) { Error = "timed out or aborted"; }
            catch (Exception ex) { Error = ex.Message; }
            finally { _done = true; }
        }

        private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

        private static bool SameOrigin(Uri a, Uri b) =>
            a.Scheme == b.Scheme && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;
    }
}
