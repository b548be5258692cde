/*
 * Checks where the game looks for its packages, using a real folder tree in a temporary directory.
 * The environment is passed in as a function, so no test touches the variables of the process.
 */
using Tavessa.Desktop.Hosting;

namespace Tavessa.Desktop.Tests.Hosting;

public class AssetLocationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-assets-").FullName;

    [Fact]
    public void The_nearest_build_folder_above_wins_and_TAVESSA_ASSETS_overrides_it()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "build", "AssetBundles", "Linux"));
        // The search starts here and must climb from Release past bin and src to find build. The
        // result is the folder that holds AssetBundles, not AssetBundles itself.
        var deep = Directory.CreateDirectory(Path.Combine(_dir, "src", "bin", "Release")).FullName;
        Assert.Equal(Path.Combine(_dir, "build"), AssetLocation.FindStreamingAssets("Linux", _ => null, new[] { deep }));
        Assert.Equal("/opt/assets", AssetLocation.FindStreamingAssets("Linux", n => n == "TAVESSA_ASSETS" ? "/opt/assets" : null, new[] { deep }));
    }

    [Fact]
    public void A_published_game_keeps_its_packages_beside_it_and_nothing_found_is_null()
    {
        // Must run before the folder is created, as the same call succeeds afterwards.
        Assert.Null(AssetLocation.FindStreamingAssets("Linux", _ => null, new[] { _dir }));
        Directory.CreateDirectory(Path.Combine(_dir, "AssetBundles", "Linux"));
        Assert.Equal(_dir, AssetLocation.FindStreamingAssets("Linux", _ => null, new[] { _dir }));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
