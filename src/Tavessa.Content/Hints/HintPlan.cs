using System.Text.Json.Serialization;

namespace Tavessa.Content.Hints;

/// <summary>A picture placed at a rectangle of the view.</summary>
internal sealed record Piece(string Sprite, Rect Rect);

/// <summary>
/// What one hint picture shows, in the units of its view (a scene, a pop-up, or the bag): the part of the view
/// to fit into the picture, the pictures to lay in order (background first), the rectangles to circle, and the
/// icon of the item to use. Everything the painter needs besides the sprites' bytes.
/// </summary>
internal sealed record HintPlan(int Step, bool Guard, Rect Extent, IReadOnlyList<Piece> Pieces, IReadOnlyList<Rect> Marks, string? ItemSprite)
{
    [JsonIgnore]
    public IEnumerable<string> Sprites => Pieces.Select(p => p.Sprite).Concat(ItemSprite is { } item ? new[] { item } : Array.Empty<string>());
}
