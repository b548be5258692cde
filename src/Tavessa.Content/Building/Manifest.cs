using System.IO.Compression;
using System.Text.Json;

namespace Tavessa.Content.Building;

/// <summary>
/// The manifest package: a zip named after the platform holding manifest.json, which lists each package's
/// file, hash and asset count.
/// </summary>
internal static class Manifest
{
    public const string EntryName = "manifest.json";

    public static byte[] Json(IEnumerable<PackageReport> packages)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("packages");
            foreach (var package in packages)
            {
                json.WriteStartObject();
                json.WriteString("name", package.Name);
                json.WriteString("file", package.FileName);
                json.WriteString("sha256", package.Sha256);
                json.WriteNumber("assets", package.AssetCount);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }

    /// <summary>Packs the manifest into a temporary file beside <paramref name="destination"/>.</summary>
    public static string WriteTemporary(string destination, byte[] manifestJson) =>
        PackageWriter.WriteTemporary(destination, new (string, CompressionLevel, Func<Stream>)[]
        {
            (EntryName, CompressionLevel.Optimal, () => new MemoryStream(manifestJson, writable: false)),
        });
}
