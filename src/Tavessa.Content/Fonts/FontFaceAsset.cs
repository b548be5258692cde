using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Fonts;

/// <summary>
/// One face of a system font collection, taken out as a stand-alone OpenType font with the outlines of the
/// characters the game shows alone (see <see cref="ShownCharacters"/>): the whole face is some 16 MB, most
/// of it the outlines of tens of thousands of ideographs the game never draws.
/// </summary>
internal sealed class FontFaceAsset : Asset
{
    private readonly ShownCharacters _characters;

    public FontFaceAsset(string postScriptName, string collectionPath, ShownCharacters characters)
        : base(postScriptName, collectionPath, ".otf") => _characters = characters;

    public override string Kind => "font-face";

    // Stored: the game reads a face straight out of its package, with no inflating at start.
    public override System.IO.Compression.CompressionLevel Compression => System.IO.Compression.CompressionLevel.NoCompression;

    // Which face is taken out of the (shared) collection file, and which outlines it keeps.
    public override string KeyExtra => Name + ":" + _characters.Digest;

    public override byte[] Produce(byte[] source)
    {
        try
        {
            var collection = new FontCollection(source);
            var face = collection.FindFace(Name);
            if (face < 0)
                throw new ContentBuildException(
                    $"{SourcePath}: no face named {Name} in this collection (it has {string.Join(", ", collection.PostScriptNames())})");
            // A face without CFF outlines and a character map (a TrueType face) is taken out whole.
            var cff = collection.Table(face, "CFF ");
            var cmapTable = collection.Table(face, "cmap");
            if (cff == null || cmapTable == null) return collection.ExtractFace(face);
            var cmap = new CharacterMap(cmapTable);
            var glyphs = _characters.CodePoints.Select(cmap.Glyph).Where(g => g != 0).ToHashSet();
            return collection.ExtractFace(face, new Dictionary<string, byte[]> { ["CFF "] = CffGlyphSubset.KeepOnly(cff, glyphs) });
        }
        catch (FormatException e)
        {
            throw new ContentBuildException($"{SourcePath}: damaged font collection: {e.Message}");
        }
    }
}
