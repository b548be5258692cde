/*
 * Opens the fixed set of .pak files in one folder and gives access to them by name. FolderOf
 * builds the platform's folder path, Open fills the dictionary from Names, and the object then
 * owns the packages until Dispose closes them.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace Tavessa.Desktop.Demo;

/// <summary>The five content packages of the platform folder, opened at once; a missing one is named in the log.</summary>
public sealed class DemoPackages : IDisposable
{
    public static readonly string[] Names = { "gamedatas", "textures", "prefabs", "sounds", "others" };

    private DemoPackages(Dictionary<string, AssetPackage> packages) => ByName = packages;

    public IReadOnlyDictionary<string, AssetPackage> ByName { get; }

    /// <summary>
    /// Follows the order of Names and builds a new list on each read.
    /// </summary>
    public IReadOnlyList<AssetPackage> All => Names.Select(n => ByName[n]).ToList();

    public AssetPackage this[string name] => ByName[name];

    public static string FolderOf(string streamingAssetsPath, string platform) =>
        Path.Combine(streamingAssetsPath, "AssetBundles", platform);

    public static DemoPackages Open(string folder)
    {
        var packages = new Dictionary<string, AssetPackage>();
        foreach (var name in Names)
        {
            var path = Path.Combine(folder, name + ".pak");
            // Logged before the open is tried, so the log names the missing file whatever Open
            // does with it.
            if (!File.Exists(path)) Log.Error($"Package {path} is missing; build the content first");
            packages[name] = AssetPackage.Open(path);
        }
        return new DemoPackages(packages);
    }

    public void Dispose()
    {
        foreach (var p in ByName.Values) p.Dispose();
    }
}
