/*
 * Gives tests a small local HTTP server without any outside network. The constructor starts
 * listening, publishes the port and leaves a background task to serve one connection after
 * another. That task ends after maxConnections, on Dispose or when the 20-second limit runs out.
 * It shares the list of request lines with the test's thread, so every access takes the lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavessa.Sdk.Tests;

/// <summary>
/// An HTTP server on 127.0.0.1 with an ephemeral port that answers a bounded number of connections with a
/// fixed body and status (or holds them unanswered), records the request lines, and stops by itself.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which can be read only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _cts = new(TimeSpan.FromSeconds(20));
    private readonly List<string> _requestLines = new();

    public LoopbackHttpServer(string? body, int status = 200, int maxConnections = 5)
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(async () =>
        {
            try
            {
                for (var i = 0; i < maxConnections; i++)
                {
                    using var client = await _listener.AcceptTcpClientAsync(_cts.Token);
                    var stream = client.GetStream();
                    var buffer = new byte[8192];
                    // A single read of up to 8192 bytes is enough, because only the first line of
                    // the request is kept.
                    var n = await stream.ReadAsync(buffer, _cts.Token);
                    var request = Encoding.ASCII.GetString(buffer, 0, n);
                    lock (_requestLines) _requestLines.Add(request.Split("\r\n")[0]);
                    // With a null body the client is held without an answer. The delay ends only
                    // by cancellation, which also leaves the loop, so no second connection is
                    // served.
                    if (body == null) { await Task.Delay(Timeout.Infinite, _cts.Token); continue; }
                    var bytes = Encoding.UTF8.GetBytes(body);
                    // The length counts UTF-8 bytes and not characters: one Chinese character
                    // counts as 3.
                    var head = $"HTTP/1.1 {status} X\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray(), _cts.Token);
                }
            }
            catch (OperationCanceledException) { }
            catch (ObjectDisposedException) { }
            catch (SocketException) { }
            finally { _listener.Stop(); }
        });
    }

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}/";
    /// <summary>
    /// Returns a copy, so a test can go through it while the server adds more lines.
    /// </summary>
    public IReadOnlyList<string> RequestLines { get { lock (_requestLines) return _requestLines.ToList(); } }

    public void Dispose()
    {
        // Cancelling wakes the task from a pending accept, read or delay, and its catch blocks end
        // it quietly.
        _cts.Cancel();
        _listener.Stop();
    }
}
