namespace Tavessa.Content.Hints;

/// <summary>
/// Everything one hint picture is made from, as the bytes the cache hashes: the hint row, its plan (the view,
/// the rectangles) and the bytes of every picture used. The painter reads nothing else.
/// </summary>
internal sealed record HintSource(HintRow Row, HintPlan Plan, SortedDictionary<string, byte[]> Pictures);
