using System.Collections.Concurrent;
using Tavessa.Content.Building;
using Tavessa.Content.Fonts;

namespace Tavessa.Content.TitleCards;

/// <summary>
/// The font faces the pictures are drawn with, taken out of the Noto Sans CJK collections exactly as the font
/// step does, once per build and face, so the words never depend on the fonts the machine happens to have.
/// </summary>
internal sealed class TitleCardFaces
{
    private readonly string _fontDirectory;
    private readonly ConcurrentDictionary<string, Lazy<(byte[] Bytes, string Sha256)>> _faces = new(StringComparer.Ordinal);

    public TitleCardFaces(string fontDirectory) { _fontDirectory = fontDirectory; }

    public static string CollectionOf(string face) => face.EndsWith("-Bold", StringComparison.Ordinal)
        ? "NotoSansCJK-Bold.ttc"
        : "NotoSansCJK-Regular.ttc";

    public byte[] Bytes(string face) => Get(face).Bytes;

    public string Sha256(string face) => Get(face).Sha256;

    private (byte[] Bytes, string Sha256) Get(string face) =>
        _faces.GetOrAdd(face, f => new Lazy<(byte[], string)>(() => Extract(f))).Value;

    private (byte[], string) Extract(string face)
    {
        var path = Path.Combine(_fontDirectory, CollectionOf(face));
        if (!File.Exists(path))
            throw new ContentBuildException(
                $"{path}: font collection missing; install the Debian package {CjkFonts.DebianPackage} (apt-get install -y {CjkFonts.DebianPackage})");
        try
        {
            var collection = new FontCollection(File.ReadAllBytes(path));
            var index = collection.FindFace(face);
            if (index < 0) throw new ContentBuildException($"{path}: no face named {face}, which the title cards need");
            var bytes = collection.ExtractFace(index);
            return (bytes, Hashing.Sha256(bytes));
        }
        catch (FormatException e)
        {
            throw new ContentBuildException($"{path}: damaged font collection: {e.Message}");
        }
    }
}
