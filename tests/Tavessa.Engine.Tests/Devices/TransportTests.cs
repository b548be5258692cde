/*
 * Runs the HTTP and UDP transports against small servers on loopback, so no outside network is
 * needed. A test starts its server first, hands the client the port the system picked, then polls
 * the request or blocks in the exchange. Failures are expected as text in an error value, not as
 * exceptions. The tests finally wait for the server task, so that a fault there fails the test
 * too.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Tests.Devices;

public class TransportTests
{
    private static IHttpRequest WaitDone(IHttpRequest r)
    {
        // The 20 second limit outlasts the server's own 10 seconds, so a stuck request fails the
        // assertion instead of hanging the test run.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!r.IsDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(r.IsDone, "request never finished");
        return r;
    }

    /// <summary>A one-connection HTTP server on loopback that answers with the given raw response, or hangs.</summary>
    private static (string url, Task server) Serve(string? rawResponse, int delayMs = 0)
    {
        // Port 0 lets the system choose a free port. Listening starts before the task does, so a
        // client that connects early waits in the queue instead of being refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var task = Task.Run(async () =>
        {
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            try
            {
                using var client = await listener.AcceptTcpClientAsync(cts.Token);
                var stream = client.GetStream();
                var buf = new byte[4096];
                // One read of up to 4096 bytes is enough, as the request's content is ignored.
                _ = await stream.ReadAsync(buf, cts.Token);
                if (delayMs > 0) await Task.Delay(delayMs, cts.Token);
                // With a null response the connection stays open and silent for 3 seconds, well
                // past the 0.5 second client timeout and still inside the test's 5 second wait.
                if (rawResponse != null) await stream.WriteAsync(Encoding.ASCII.GetBytes(rawResponse), cts.Token);
                else await Task.Delay(3000, cts.Token);
            }
            catch (OperationCanceledException) { }
            finally { listener.Stop(); }
        });
        return ($"http://127.0.0.1:{port}/x?a=1", task);
    }

    [Fact]
    public async Task Http_get_reads_the_body()
    {
        var (url, server) = Serve("HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello");
        var r = WaitDone(new HttpClientTransport().Get(url, 5));
        Assert.Null(r.Error);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("hello", r.Text);
        await server.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Theory]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", "HTTP 500")]
    [InlineData(null, "timed out")]
    public async Task Http_failures_are_reported_not_thrown(string? response, string expected)
    {
        var (url, server) = Serve(response);
        var r = WaitDone(new HttpClientTransport().Get(url, 0.5f));
        Assert.Contains(expected, r.Error);
        await server.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task Http_answers_past_the_size_limit_are_refused_and_non_web_addresses_never_leave()
    {
        var body = new string('x', 5000);
        var (url, server) = Serve($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}");
        var r = WaitDone(new HttpClientTransport().Get(url, 5, maxBytes: 1000));
        Assert.Contains("larger", r.Error);
        await server.WaitAsync(TimeSpan.FromSeconds(5));
        var file = new HttpClientTransport().Get("file:///etc/passwd", 1);
        // Checked without polling: a refused address must be finished by the time Get returns.
        Assert.True(file.IsDone);
        Assert.Contains("not an http address", file.Error);
    }

    [Fact]
    public async Task Udp_exchange_gets_the_answer_or_times_out()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var echo = Task.Run(() =>
        {
            var from = new IPEndPoint(IPAddress.Any, 0);
            server.Client.ReceiveTimeout = 5000;
            var got = server.Receive(ref from);
            // Reversing the bytes proves the answer came from the server: 1, 2, 3 must return as
            // 3, 2, 1.
            server.Send(got.Reverse().ToArray(), got.Length, from);
        });
        var udp = new SocketUdpTransport();
        var answer = udp.Exchange("127.0.0.1", port, new byte[] { 1, 2, 3 }, 2000, out var error);
        Assert.Null(error);
        Assert.Equal(new byte[] { 3, 2, 1 }, answer);
        await echo.WaitAsync(TimeSpan.FromSeconds(5));

        // The socket is still bound but its task has ended after one datagram, so this exchange
        // runs into its 200 ms limit.
        var silent = udp.Exchange("127.0.0.1", port, new byte[] { 1 }, 200, out error);
        Assert.Null(silent);
        Assert.NotNull(error);
    }
}
