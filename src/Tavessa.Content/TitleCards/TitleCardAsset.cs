/*
 * Works in two stages joined by JSON: ReadSource writes the request and font hashes out as a
 * recipe, and Produce reads that recipe back and paints it. Produce takes the words and look from
 * the bytes it is given, not from the request, so whatever affects the picture has to be carried
 * in the recipe.
 */
using System.IO.Compression;
using System.Text.Json;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.TitleCards;

/// <summary>
/// One language picture ("Ch1_de"). Its source is its recipe: the words, the look and the hashes of the
/// faces, so the cache keeps the picture until one of those changes.
/// </summary>
internal sealed class TitleCardAsset : Asset
{
    private readonly TitleCardRequest _request;
    private readonly TitleCardFaces _faces;

    public TitleCardAsset(string name, string tablePath, TitleCardRequest request, TitleCardFaces faces)
        : base(name, tablePath, ".png")
    {
        _request = request;
        _faces = faces;
    }

    public override string Kind => "titlecard";

    /// <summary>
    /// PNG data is already deflated, so packing it again would gain next to nothing.
    /// </summary>
    public override CompressionLevel Compression => CompressionLevel.NoCompression;

    public override byte[] ReadSource() => JsonSerializer.SerializeToUtf8Bytes(Recipe());

    /// <summary>
    /// The hashes make a font file replaced under the same name change the source bytes. Without a
    /// seal, both its face and its hash are null.
    /// </summary>
    public TitleCardRecipe Recipe()
    {
        var face = TitleCardLanguages.Face(_request.Language, _request.Look.Weight);
        var sealFace = _request.Look.Seal == null ? null : TitleCardLanguages.SealFace(_request.Look.Weight);
        return new TitleCardRecipe(Name, _request.Card, _request.Language, _request.Text, _request.Look,
            face, _faces.Sha256(face), sealFace, sealFace == null ? null : _faces.Sha256(sealFace));
    }

    public override byte[] Produce(byte[] source)
    {
        // Deserialize returns null when the JSON is the literal null.
        var recipe = JsonSerializer.Deserialize<TitleCardRecipe>(source)
                     ?? throw new ContentBuildException($"{SourcePath}: {Name}: empty recipe");
        try
        {
            // The font bytes are fetched by the names in the recipe; a null seal face means no
            // seal font is loaded.
            using var painter = new TitleCardPainter(recipe, _faces.Bytes(recipe.Face),
                recipe.SealFace == null ? null : _faces.Bytes(recipe.SealFace));
            return painter.Png();
        }
        catch (TitleCardException e) { throw new ContentBuildException($"{SourcePath}: card \"{recipe.Card}\", {Name}: {e.Message}"); }
    }
}
