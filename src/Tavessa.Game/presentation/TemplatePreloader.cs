using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// Starts loading, in the background, the template named after every value of an enumeration (the windows,
/// the missions) into a cache that is guarded by its own lock, so the first opening finds it ready.
/// </summary>
internal static class TemplatePreloader
{
    /// <summary>False (with a line naming <paramref name="what"/>) when the asset loader is not running.</summary>
    public static bool Start<TName>(Component owner, Dictionary<string, TemplateAsset> cache, string what) where TName : struct, Enum
    {
        var assets = AssetBundleManager.Instance;
        if (assets == null)
        {
            Log.Error($"{what} templates not preloaded: the asset loader is not running");
            return false;
        }
        foreach (var name in Enum.GetValues<TName>())
        {
            var operation = assets.LoadAssetAsync<TemplateAsset>(AssetBundleNames.prefabs, name.ToString(), asset => Cache(cache, asset));
            if (operation != null) owner.StartCoroutine(Wait(operation));
        }
        return true;
    }

    private static IEnumerator Wait(LoadAssetOperationBase operation)
    {
        yield return operation;
    }

    private static void Cache(Dictionary<string, TemplateAsset> cache, Asset? asset)
    {
        if (asset is not TemplateAsset template) return;
        lock (cache) cache.TryAdd(template.Name, template);
    }
}
