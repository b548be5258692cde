using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Fonts;

/// <summary>One face of a system font collection, taken out as a stand-alone OpenType font.</summary>
internal sealed class FontFaceAsset : Asset
{
    public FontFaceAsset(string postScriptName, string collectionPath)
        : base(postScriptName, collectionPath, ".otf") { }

    public override string Kind => "font-face";

    // Stored: the game reads a face straight out of its package, with no inflating at start.
    public override System.IO.Compression.CompressionLevel Compression => System.IO.Compression.CompressionLevel.NoCompression;

    // Which face is taken out of the (shared) collection file.
    public override string KeyExtra => Name;

    public override byte[] Produce(byte[] source)
    {
        try
        {
            var collection = new FontCollection(source);
            var face = collection.FindFace(Name);
            if (face < 0)
                throw new ContentBuildException(
                    $"{SourcePath}: no face named {Name} in this collection (it has {string.Join(", ", collection.PostScriptNames())})");
            return collection.ExtractFace(face);
        }
        catch (FormatException e)
        {
            throw new ContentBuildException($"{SourcePath}: damaged font collection: {e.Message}");
        }
    }
}
