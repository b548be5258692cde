using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tavessa.Sdk.Tests;

/// <summary>
/// A time server on 127.0.0.1 with an ephemeral port. It answers each request through a script (or stays
/// silent), handles a bounded number of requests and stops by itself after a few seconds.
/// </summary>
public sealed class LoopbackNtpServer : IDisposable
{
    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _cts = new(TimeSpan.FromSeconds(20));
    private int _requests;

    /// <param name="answer">The answer to a request, or null to stay silent.</param>
    /// <param name="delayMs">How long to wait before answering.</param>
    public LoopbackNtpServer(Func<byte[], byte[]?> answer, int delayMs = 0, int maxRequests = 20)
    {
        Port = ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;
        _ = Task.Run(async () =>
        {
            try
            {
                for (var i = 0; i < maxRequests; i++)
                {
                    var received = await _udp.ReceiveAsync(_cts.Token);
                    Interlocked.Increment(ref _requests);
                    LastRequest = received.Buffer;
                    if (delayMs > 0) await Task.Delay(delayMs, _cts.Token);
                    var reply = answer(received.Buffer);
                    if (reply != null) await _udp.SendAsync(reply, received.RemoteEndPoint, _cts.Token);
                }
            }
            catch (OperationCanceledException) { }
            catch (ObjectDisposedException) { }
        });
    }

    public int Port { get; }
    public string Address => $"127.0.0.1:{Port}";
    public int Requests => Volatile.Read(ref _requests);
    public byte[]? LastRequest { get; private set; }

    /// <summary>A well-formed server answer with the given transmit time.</summary>
    public static byte[] Answer(uint seconds, uint fraction, byte mode = 4, byte stratum = 2, int length = 48)
    {
        var b = new byte[length];
        if (length > 0) b[0] = (byte)(0x18 | mode); // version 3
        if (length > 1) b[1] = stratum;
        if (length >= 48)
        {
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(40), seconds);
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(44), fraction);
        }
        return b;
    }

    /// <summary>The NTP seconds of a UTC instant (era 0, before 2036).</summary>
    public static uint NtpSeconds(DateTime utc) => (uint)((utc - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).Ticks / TimeSpan.TicksPerSecond);

    public void Dispose()
    {
        _cts.Cancel();
        _udp.Dispose();
    }
}
