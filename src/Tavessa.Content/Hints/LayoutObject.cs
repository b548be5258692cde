namespace Tavessa.Content.Hints;

/// <summary>An object of layouts.json: its rectangle (centre x, centre y, width, height; y up) and the chapter it appears in.</summary>
internal sealed record LayoutObject(string Name, Rect Rect, int Chapter);
