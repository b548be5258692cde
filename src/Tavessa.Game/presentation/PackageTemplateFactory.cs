using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Templates;

namespace tavessa;

/// <summary>
/// Builds templates with the engine's instantiator: component classes of the engine and the game, and
/// asset names resolved in the open packages (textures, sounds, prefabs, gamedatas, others in that order).
/// The packages are taken at the first build, when start-up has opened them all.
/// </summary>
public sealed class PackageTemplateFactory : ITemplateFactory
{
    private TemplateInstantiator? _instantiator;

    public GameObject? Instantiate(TemplateAsset template, RectTransform? parent)
    {
        var world = parent?.GameObject.World ?? World.Current;
        if (world == null)
        {
            Log.Error($"Template {template.Name} cannot be instantiated: no world is running");
            return null;
        }
        _instantiator ??= Create();
        return _instantiator.Instantiate(template, world, parent);
    }

    private static TemplateInstantiator Create()
    {
        var types = new ComponentTypeRegistry().Add(typeof(GameManager).Assembly);
        var packages = new List<AssetPackage>();
        var loaded = AssetBundleManager.Instance?.m_LoadedAssetBundles;
        foreach (var name in new[] { AssetBundleNames.textures, AssetBundleNames.sounds, AssetBundleNames.prefabs, AssetBundleNames.gamedatas, AssetBundleNames.others })
            if (loaded != null && loaded.TryGetValue(name, out var bundle)) packages.Add(bundle.m_AssetBundle);
        return new TemplateInstantiator(types, new PackageAssetResolver(packages));
    }
}
