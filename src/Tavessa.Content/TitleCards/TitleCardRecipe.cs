namespace Tavessa.Content.TitleCards;

/// <summary>
/// Everything one language picture is drawn from, written as the asset's source so that the cache keys on it:
/// a change of words, look or font face makes the picture anew.
/// </summary>
/// <param name="Card">the card the picture belongs to ("Ch1"); the brush strokes are seeded by it, so all
/// seven languages of a card share one wash</param>
/// <param name="FaceSha256">the hash of the face's bytes, which stand in the recipe only by this hash</param>
internal sealed record TitleCardRecipe(
    string Name,
    string Card,
    string Language,
    string Text,
    TitleCardLook Look,
    string Face,
    string FaceSha256,
    string? SealFace,
    string? SealFaceSha256);
