/*
 * Checks how the asset manager names the platform, opens its packages and hands out assets. The
 * platform test builds no game: it sets the global services by hand, so it clears the game's
 * statics before and after. The others boot a whole game over small packages in a temporary
 * folder. One of them boots without waiting, so it can look at requests and loads while the
 * packages are still opening and again once they are open.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Hosting;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Shell;

public sealed class AssetBundleManagerTests
{
    [Theory]
    [InlineData("Linux", "Linux")]
    [InlineData("Windows", "Windows")]
    [InlineData("OSX", "OSX")]
    [InlineData("Android", "Android")]
    [InlineData("Editor", null)]
    public void Platform_names(string platform, string? expected)
    {
        GameStatics.ResetAll();
        GameServices.Current = new Tavessa.Engine.Platform.PlatformServices
        {
            Audio = new HeadlessAudio(), Storage = new Tavessa.Engine.Platform.DirectoryStorage(Path.GetTempPath()),
            Clock = new Tavessa.Engine.Platform.ManualClock(),
            System = new HeadlessSystemServices { StreamingAssetsPath = "/nowhere", PlatformName = platform },
        };

        Assert.Equal(expected, AssetBundleManager.GetPlatformName());
        GameStatics.ResetAll();
    }

    [Fact]
    public void Package_requests_are_shared_while_pending_and_none_once_open()
    {
        using var game = new BootedGame(waitForInit: false);
        var assets = AssetBundleManager.Instance!;
        using var log = new LogRecorder();

        var pending = assets.m_AssetBundleRequests[AssetBundleNames.textures];
        Assert.Same(pending, assets.LoadAssetBundleAsync(AssetBundleNames.textures));
        // The package is still opening here, so a direct load logs an error and gives null, and
        // the asynchronous load below gives no operation to wait on.
        Assert.Null(assets.LoadAsset<TextAsset>(AssetBundleNames.gamedatas, "Chats"));
        Assert.Contains("There is no asset with name \"Chats\" in loadedAssetBundle gamedatas", log.Errors);
        Assert.Null(assets.LoadAssetAsync<TemplateAsset>(AssetBundleNames.prefabs, "UIRoot", null));

        game.WaitForStart();

        // The path ends in a slash and names the folder that GameContent.Write filled.
        Assert.Equal(Path.Combine(game.Host.SystemServices.StreamingAssetsPath, "AssetBundles", "Linux") + "/", assets.m_LoadingAssetPath);
        // The five are gamedatas, textures, prefabs, sounds and others. The manifest package is
        // held apart in m_AssetBundleManifest and does not count.
        Assert.Equal(5, assets.m_LoadedAssetBundles.Count);
        Assert.NotNull(assets.m_AssetBundleManifest);
        Assert.Null(assets.LoadAssetBundleAsync(AssetBundleNames.textures));
        Assert.NotNull(assets.LoadAsset<TextAsset>(AssetBundleNames.gamedatas, "Chats"));
        Assert.Null(assets.LoadAsset<TextAsset>(AssetBundleNames.gamedatas, "NoSuchTable"));
    }

    [Fact]
    public void A_routine_waits_on_an_asynchronous_load_and_its_callback_runs_once()
    {
        using var game = new BootedGame();
        var calls = new List<Asset?>();
        var operation = AssetBundleManager.Instance!.LoadAssetAsync<TemplateAsset>(AssetBundleNames.prefabs, "Window_Bag", calls.Add)!;
        var finished = false;
        CoroutineManager.Instance!.StartCoroutine(WaitFor(operation, () => finished = true));

        // The load needs both frames and real time, so each turn runs a frame and sleeps 1 ms. The
        // limit of 600 turns makes a load that never ends fail at the assertion below instead of
        // hanging the run.
        for (var i = 0; i < 600 && !finished; i++) { game.Host.Frame(); Thread.Sleep(1); }

        Assert.True(finished);
        Assert.Equal("Window_Bag", Assert.Single(calls)!.Name);
        Assert.Equal("Window_Bag", operation.GetAsset<TemplateAsset>()!.Name);
        Assert.Null(operation.GetAsset<TextAsset>());
    }

    private static System.Collections.IEnumerator WaitFor(LoadAssetOperationBase operation, Action done)
    {
        yield return operation;
        done();
    }

    [Fact]
    public void A_missing_package_file_still_ends_its_request_and_start_up_goes_on()
    {
        var content = new GameContent();
        // The package must go before the game boots, because booting writes the content to disk.
        // The recorder also comes first, to catch errors logged during the boot.
        content.Packages.Remove("others");
        using var log = new LogRecorder();
        using var game = new BootedGame(content);

        Assert.True(game.Manager.m_Init);
        Assert.Contains(log.Errors, e => e.Contains("others.pak") && e.Contains("does not exist"));
    }
}
