/*
 * Builds objects from templates using component classes of both the game and the test assembly,
 * through one instantiator that is created on demand.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Templates;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>The game's template factory with the test assembly's component classes added (the test mission and its pieces).</summary>
public sealed class TestTemplateFactory : ITemplateFactory
{
    private TemplateInstantiator? _instantiator;

    public GameObject? Instantiate(TemplateAsset template, RectTransform? parent)
    {
        var world = parent?.GameObject.World ?? World.Current ?? throw new InvalidOperationException("no world is running");
        // Created on first use and then kept, so bundles must be loaded before the first call; the
        // package list is not gathered again.
        _instantiator ??= Create();
        return _instantiator.Instantiate(template, world, parent);
    }

    private static TemplateInstantiator Create()
    {
        var types = new ComponentTypeRegistry().Add(typeof(GameManager).Assembly).Add(typeof(TestTemplateFactory).Assembly);
        var packages = new List<AssetPackage>();
        // Assets are resolved from the bundles loaded at this moment.
        foreach (var bundle in AssetBundleManager.Instance!.m_LoadedAssetBundles.Values) packages.Add(bundle.m_AssetBundle);
        return new TemplateInstantiator(types, new PackageAssetResolver(packages));
    }
}
