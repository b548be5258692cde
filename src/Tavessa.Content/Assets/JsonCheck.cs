using System.Text.Json;

namespace Tavessa.Content.Assets;

/// <summary>Parses JSON strictly and describes the first fault with its line and column.</summary>
internal static class JsonCheck
{
    // Templates are trees of objects; the default depth of 64 is too shallow for a deep scene.
    public static readonly JsonDocumentOptions Options = new() { MaxDepth = 512 };

    public static string? Problem(byte[] bytes)
    {
        try
        {
            using var _ = Parse(bytes);
            return null;
        }
        catch (JsonException e)
        {
            return Describe(e);
        }
    }

    public static JsonDocument Parse(byte[] bytes) => JsonDocument.Parse(WithoutBom(bytes), Options);

    public static string Describe(JsonException e) =>
        $"bad JSON at line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}";

    private static ReadOnlyMemory<byte> WithoutBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }) ? bytes.AsMemory(3) : bytes;

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd();
    }
}
