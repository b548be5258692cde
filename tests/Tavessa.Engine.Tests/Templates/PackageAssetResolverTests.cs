/*
 * Checks PackageAssetResolver against real package files, which are zip archives in a temporary
 * directory. Package writes and opens one; the test gives the opened packages to a resolver, binds
 * the fields of FxBag through TemplateInstantiator, and then builds a second tree from the
 * template it loaded.
 */
using System.IO.Compression;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tests.Templates.Fixtures;
using static Tavessa.Engine.Tests.Templates.TemplateHarness;

namespace Tavessa.Engine.Tests.Templates;

public sealed class PackageAssetResolverTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-templates-").FullName;

    /// <summary>
    /// The test's using declarations dispose the packages first, so the directory is deleted after
    /// they are closed.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private AssetPackage Package(string name, params (string entry, string text)[] entries)
    {
        var path = Path.Combine(_dir, name + ".pak");
        // The archive is complete only once zip is disposed, so this block must end before
        // AssetPackage.Open.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
            foreach (var (entry, text) in entries)
            {
                using var w = new StreamWriter(zip.CreateEntry(entry).Open());
                w.Write(text);
            }
        return AssetPackage.Open(path);
    }

    [Fact]
    public void Engine_assets_are_loaded_from_the_first_package_that_holds_them_and_missing_ones_are_reported()
    {
        using var prefabs = Package("prefabs", ("BagItem.json", """{ "name": "BagItem" }"""));
        using var datas = Package("gamedatas", ("BagItems.txt", "rows"));
        var resolver = new PackageAssetResolver(new[] { prefabs, datas });
        var template = TemplateParser.Parse(One("FxBag", """
            "m_BagItemTemplate": "BagItem", "m_Table": "BagItems"
            """), FixtureFile);
        var build = new TemplateInstantiator(Types(), resolver).Build(template, new World());
        Assert.Empty(build.Problems);
        var bag = Get<FxBag>(build);
        Assert.Equal("BagItem", bag.m_BagItemTemplate!.Name);
        // The loaded asset is itself a template; with the bag as parent its path becomes
        // Root/BagItem.
        var slot = new TemplateInstantiator(Types(), resolver).Instantiate(bag.m_BagItemTemplate, bag.World, bag.Transform);
        Assert.Equal("Root/BagItem", slot!.Transform.Path);
        Assert.Equal("BagItems", bag.m_Table!.Name);

        // "BagItems" exists only as a .txt entry, so it does not count as a TemplateAsset.
        var broken = new TemplateInstantiator(Types(), resolver).Build(
            TemplateParser.Parse(One("FxBag", "\"m_BagItemTemplate\": \"BagItems\""), FixtureFile), new World());
        Assert.Equal("FxBag.m_BagItemTemplate: no TemplateAsset named 'BagItems'", Assert.Single(broken.Problems).Message);
    }
}
