using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The UI root's floating text and its input-blocking loading image, as these screens use them. The UI
/// root fills the hooks; until then a floating text falls back to the overlay's message, if it exists.
/// </summary>
public static class RootHooks
{
    public static Action<string>? ShowFloatingText;

    /// <summary>The loading image catches taps (true: input is blocked) or lets them through.</summary>
    public static Action<bool>? BlockInput;

    public static void Floating(string text)
    {
        if (ShowFloatingText != null) ShowFloatingText(text);
        else if (Window_Common.Current is { } common) common.ShowTop(text);
        else Log.Error($"No floating text to show '{text}' in: neither the UI root's nor the overlay's is connected");
    }

    public static void Block(bool block)
    {
        if (BlockInput != null) BlockInput(block);
        else Log.Warning($"Input blocking hook is not connected; input stays {(block ? "open" : "as it was")}");
    }

    public static void Reset()
    {
        ShowFloatingText = null;
        BlockInput = null;
    }
}
