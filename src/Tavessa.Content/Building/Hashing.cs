/*
 * Turns SHA-256 digests into lower-case hex text, which the builder stores and compares as plain
 * strings, so the letter case must stay fixed.
 */
using System.Security.Cryptography;

namespace Tavessa.Content.Building;

internal static class Hashing
{
    public static string Hex(ReadOnlySpan<byte> digest) => Convert.ToHexStringLower(digest);

    public static string Sha256(ReadOnlySpan<byte> bytes) => Hex(SHA256.HashData(bytes));

    public static string Sha256OfFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Hex(SHA256.HashData(stream));
    }
}
