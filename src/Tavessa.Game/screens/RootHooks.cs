using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The UI root's floating text and its tap-blocking loading image, as these screens use them; a test or
/// another host may put its own in the hooks.
/// </summary>
public static class RootHooks
{
    public static Action<string>? ShowFloatingText;

    /// <summary>The loading image catches taps (true: input is blocked) or lets them through.</summary>
    public static Action<bool>? BlockInput;

    public static void Floating(string text)
    {
        if (ShowFloatingText != null) ShowFloatingText(text);
        else if (UIRoot.Instance is { } root) root.ShowFloatingText(text, true);
        else Log.Error($"No UI root to show the floating text '{text}'");
    }

    public static void Block(bool block)
    {
        if (BlockInput != null) BlockInput(block);
        else if (UIRoot.Instance is { } root) root.BlockTaps(block);
        else Log.Warning($"No UI root to {(block ? "block" : "free")} taps with");
    }

    public static void Reset()
    {
        ShowFloatingText = null;
        BlockInput = null;
    }
}
