/*
 * Sends one datagram and blocks the calling thread until an answer arrives or the wait runs out,
 * reporting failures as null with an error text instead of an exception.
 */
using System.Net;
using System.Net.Sockets;

namespace Tavessa.Engine.Platform;

/// <summary>The real UDP exchange over the system's sockets, with a receive time-out.</summary>
public sealed class SocketUdpTransport : IUdpTransport
{
    public byte[]? Exchange(string host, int port, byte[] payload, int timeoutMs, out string? error)
    {
        error = null;
        try
        {
            var addresses = Dns.GetHostAddresses(host);
            // IPv4 is preferred; another family is used only when the host has no IPv4 address.
            var address = addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? addresses.FirstOrDefault();
            if (address == null) { error = $"no address for {host}"; return null; }
            using var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            // Kept at 1 ms or more, because a socket time-out of 0 means waiting without limit.
            socket.ReceiveTimeout = Math.Max(1, timeoutMs);
            socket.SendTimeout = Math.Max(1, timeoutMs);
            var endpoint = new IPEndPoint(address, port);
            // Connecting a UDP socket sends nothing; it fixes the peer, so Receive accepts
            // datagrams only from that address and port.
            socket.Connect(endpoint);
            socket.Send(payload);
            var buffer = new byte[2048];
            var n = socket.Receive(buffer);
            return buffer[..n];
        }
        catch (SocketException ex) when (ex.SocketErrorCode == SocketError.TimedOut)
        {
            error = $"no answer from {host}:{port} within {timeoutMs} ms";
            return null;
        }
        catch (Exception ex)
        {
            error = $"{host}:{port}: {ex.Message}";
            return null;
        }
    }
}
