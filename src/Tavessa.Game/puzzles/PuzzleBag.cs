namespace tavessa;

/// <summary>
/// The bag as the puzzle pieces see it: which item is selected, using it up, and giving items. The bag window
/// installs itself here; until it does, nothing counts as selected and nothing is given.
/// </summary>
public static class PuzzleBag
{
    public static Func<string, bool>? IsSelectHandler { get; set; }
    public static Action<bool>? UseItemHandler { get; set; }
    public static Action<string>? GetItemHandler { get; set; }

    public static bool IsSelect(string itemName) =>
        !string.IsNullOrEmpty(itemName) && IsSelectHandler?.Invoke(itemName) == true;

    /// <summary>Uses up (or, with destroy false, only deselects) the selected item.</summary>
    public static void UseItem(bool destroy) => UseItemHandler?.Invoke(destroy);

    /// <summary>Gives an item by name, flying into the bag and saved.</summary>
    public static void GetItem(string itemName)
    {
        if (GetItemHandler == null)
        {
            Tavessa.Engine.Log.Warning($"Puzzle reward {itemName}: no bag is installed to receive it");
            return;
        }
        GetItemHandler(itemName);
    }

    internal static void Reset()
    {
        IsSelectHandler = null;
        UseItemHandler = null;
        GetItemHandler = null;
    }
}
