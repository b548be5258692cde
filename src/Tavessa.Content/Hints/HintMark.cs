namespace Tavessa.Content.Hints;

/// <summary>A rectangle to circle and the object's picture drawn there (none for a touch area or a group).</summary>
internal sealed record HintMark(Rect Rect, Piece? Picture);
