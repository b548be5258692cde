namespace tavessa;

/// <summary>
/// The bag as the puzzle pieces see it: which item is selected, using it up, and giving items. The bag
/// window answers; the handlers replace it where a piece is used without one (tests of the pieces alone).
/// </summary>
public static class PuzzleBag
{
    public static Func<string, bool>? IsSelectHandler { get; set; }
    public static Action<bool>? UseItemHandler { get; set; }
    public static Action<string>? GetItemHandler { get; set; }

    public static bool IsSelect(string itemName) =>
        !string.IsNullOrEmpty(itemName) && (IsSelectHandler?.Invoke(itemName) ?? Window_Bag.Current?.IsSelect(itemName) == true);

    /// <summary>Uses up (or, with destroy false, only deselects) the selected item.</summary>
    public static void UseItem(bool destroy)
    {
        if (UseItemHandler != null) UseItemHandler(destroy);
        else Window_Bag.Current?.UseItem(destroy);
    }

    /// <summary>Gives an item by name, flying into the bag and saved.</summary>
    public static void GetItem(string itemName)
    {
        if (GetItemHandler != null)
        {
            GetItemHandler(itemName);
            return;
        }
        var bag = Window_Bag.Current;
        if (bag == null) Tavessa.Engine.Log.Warning($"Puzzle reward {itemName}: there is no bag to receive it");
        else bag.GetItemId(itemName, true, true);
    }
}
