namespace Tavessa.Content.Hints;

/// <summary>
/// Where a step happens, as the planner found it: the art section of its pictures, its layouts objects (none
/// for a pop-up drawn only as its item), the part to fit into the picture and the pictures under everything.
/// </summary>
/// <param name="BagItem">the item whose bag pop-up this is, if it is one</param>
/// <param name="LooseItems">the bag itself: the objects are items, laid out side by side</param>
internal sealed record HintView(string Section, List<LayoutObject>? Objects, Rect Extent, List<Piece> Background, string? BagItem, bool LooseItems);
