using System.Net;
using System.Text;

namespace Tavessa.Game.Tests.Screens;

/// <summary>A publisher API stand-in on 127.0.0.1: answers each GET with what <see cref="Answer"/> returns and records the queries.</summary>
public sealed class GiftServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _queries = new();

    public GiftServer()
    {
        for (var attempt = 0; ; attempt++)
        {
            Port = Random.Shared.Next(20000, 60000);
            // A listener whose start failed (the port was taken) is closed by it: each try takes a new one.
            var listener = new HttpListener();
            try
            {
                listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
                listener.Start();
                _listener = listener;
                break;
            }
            catch (HttpListenerException) when (attempt < 20) { listener.Close(); }
        }
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/";

    /// <summary>Status and body for one request; a null result holds the request open until the server stops.</summary>
    public Func<(int Status, string Body)?> Answer { get; set; } = () => (200, "");

    /// <summary>When set, every answer carries this Location header (a redirect, with a 3xx status).</summary>
    public string? Location { get; set; }

    /// <summary>
    /// Returns a copy, so the test can walk the list while Serve goes on adding.
    /// </summary>
    public IReadOnlyList<string> Queries { get { lock (_queries) return _queries.ToArray(); } }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch { return; }
            lock (_queries) _queries.Add(context.Request.Url!.PathAndQuery);
            var answer = Answer();
            if (answer == null)
            {
                _ = Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => context.Response.Abort());
                continue;
            }
            var bytes = Encoding.UTF8.GetBytes(answer.Value.Body);
            context.Response.StatusCode = answer.Value.Status;
            if (Location != null) context.Response.RedirectLocation = Location;
            try { await context.Response.OutputStream.WriteAsync(bytes); context.Response.Close(); }
            catch { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); } catch { }
        _listener.Close();
    }
}
