using System.Buffers.Binary;

namespace L_SDK;

/// <summary>
/// The NTP client request and the checks and arithmetic of its answer. Answers that are short, not from a
/// server (mode 4), unsynchronised or kiss-of-death (stratum 0 or above 15), or without a transmit time are
/// refused. Era handling follows the usual rule: seconds with the top bit clear belong to the era that
/// starts in 2036, so the result is right from 1968 to 2104.
/// </summary>
public static class NtpPacket
{
    public const int Length = 48;
    public const long UnixEpochInNtpSeconds = 2_208_988_800L;

    /// <summary>48 bytes, first byte 0x1B (leap 0, version 3, client mode), the rest zero.</summary>
    public static byte[] BuildRequest()
    {
        var request = new byte[Length];
        request[0] = 0x1B;
        return request;
    }

    /// <summary>Reads the answer's transmit time as milliseconds since 1970-01-01 UTC, or says why it is refused.</summary>
    public static bool TryReadTransmitTime(ReadOnlySpan<byte> answer, out long unixMilliseconds, out string error)
    {
        unixMilliseconds = 0;
        if (answer.Length < Length) { error = $"answer of {answer.Length} bytes, fewer than {Length}"; return false; }
        var mode = answer[0] & 0x07;
        if (mode != 4) { error = $"answer in mode {mode}, not a server's (4)"; return false; }
        var stratum = answer[1];
        if (stratum == 0 || stratum > 15) { error = $"answer with stratum {stratum} (unsynchronised or kiss-of-death)"; return false; }
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(answer.Slice(40, 4));
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(answer.Slice(44, 4));
        if (seconds == 0 && fraction == 0) { error = "answer without a transmit time"; return false; }
        unixMilliseconds = ToUnixMilliseconds(seconds, fraction);
        error = "";
        return true;
    }

    /// <summary>seconds × 1000 + fraction × 1000 / 2^32 (integer division), moved to the 1970 epoch.</summary>
    public static long ToUnixMilliseconds(uint seconds, uint fraction)
    {
        long ntpSeconds = seconds;
        if ((seconds & 0x8000_0000u) == 0) ntpSeconds += 1L << 32; // era 1: from 2036-02-07
        var ms = ntpSeconds * 1000 + (long)(((ulong)fraction * 1000) >> 32);
        return ms - UnixEpochInNtpSeconds * 1000;
    }

    /// <summary>Milliseconds to whole seconds, half a second rounding up.</summary>
    public static long RoundToSeconds(long unixMilliseconds) =>
        (long)Math.Round(unixMilliseconds / 1000.0, MidpointRounding.AwayFromZero);
}
