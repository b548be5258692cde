using Tavessa.Engine;

namespace tavessa;

/// <summary>Opens a store or web page in the player's browser; a page that cannot be opened is logged.</summary>
public static class StoreLinks
{
    public static void Open(string url)
    {
        var system = GameServices.Current?.System;
        if (system == null || !system.OpenUrl(url)) Log.Warning($"Cannot open the address {url} in a browser");
    }
}
