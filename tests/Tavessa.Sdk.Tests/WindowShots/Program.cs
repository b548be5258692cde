/*
 * Takes pictures of the SDK's adverts, banners and dialogs in a desktop window. The first argument
 * names the output folder and the second the language. ShotEntry builds the scene and starts the
 * SDK, while Run steps through the overlays by ticking the host and saving a screenshot of each. A
 * ScriptFrameDriver runs that function inside the window, and the window's exit code becomes the
 * program's.
 */
using L_SDK;
using L_SDK.Platform;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Window;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.UI;
using Tavessa.Sdk.WindowShots;

// Draws each SDK overlay in the real window and saves a screenshot of it into the folder given.
var output = Path.GetFullPath(args.Length > 0 ? args[0] : "sdk-shots");
var language = args.Length > 1 ? args[1] : "en-US";
Directory.CreateDirectory(output);
var assets = AssetLocation.FindStreamingAssets("Linux") ?? throw new InvalidOperationException("build the content first");
var data = Directory.CreateTempSubdirectory("tavessa-sdk-shots-").FullName;
Log.AddSink((level, message) => Console.Error.WriteLine($"{level}: {message}"));

var session = new GameSession(new ShotEntry(), () => new PlatformServices
{
    Audio = new HeadlessAudio(), Storage = new DirectoryStorage(data), Clock = new SystemClock(),
    System = new DesktopSystemServices(assets, language, _ => true),
});

ScriptResult Run(ScriptHost host)
{
    void Frames(int n) { for (var i = 0; i < n; i++) host.Tick(host.World); }
    void Until(Func<bool> condition, string what)
    {
        // At most 600 ticks with a pause of 5 ms each, so the wait lasts three seconds or more
        // before it fails with the name of what was missing.
        for (var i = 0; i < 600 && !condition(); i++) { host.Tick(host.World); Thread.Sleep(5); }
        if (!condition()) throw new InvalidOperationException("timed out waiting for " + what);
    }
    // Two frames pass first, so a change made just before has gone through the world's tick when
    // the picture is taken.
    void Shot(string name) { Frames(2); host.SaveScreenshot!(host.World, Path.Combine(output, name)); }

    Until(() => AdmobAdMgr.IsRewardAdLoadReady() && AdmobAdMgr.IsBannerLoadReady(), "the adverts to load");
    AdManager.Instance!.ShowRewardAd(_ => { }, ADTYPE.A_Auto);
    Until(() => SdkPlatform.AdNetwork.CurrentOverlay != null, "the overlay");
    // Some of the video's time passes, so the picture shows the overlay in progress.
    Frames(40);
    Shot("overlay-rewarded.png");
    // The overlay has to be gone before the next advert: the later wait for CurrentOverlay would
    // otherwise be met at once by this one.
    SdkPlatform.AdNetwork.CurrentOverlay!.Close();
    Frames(3);

    Until(UnityAdMgr.IsRewardAdLoadReady, "the placement network");
    UnityAdMgr.ShowRewardAd(_ => { });
    Until(() => SdkPlatform.AdNetwork.CurrentOverlay != null, "the placement overlay");
    Shot("overlay-placement-skip.png");
    SdkPlatform.AdNetwork.CurrentOverlay!.Skip();
    Frames(3);

    AdManager.Instance.ShowBannerAd();
    Shot("banner-bottom.png");
    // Each banner is hidden after its picture so that it does not appear in the next one.
    AdManager.Instance.HideBannerAd();
    AdManager.Instance.ShowClueAd();
    Shot("banner-square.png");
    AdManager.Instance.HideClueAd();

    // Press(1) answers this alert after the picture, before the privacy dialog is opened.
    Tools.ShowNativeAlert("Network error", "Please enable network and try again, indie game development is not easy, please understand and support us!", "Exit", "Wait", null, null);
    Shot("dialog-alert.png");
    ((DesktopNativeHost)SdkPlatform.NativeHost).Press(1);
    Frames(2);
    LSDK.Instance!.ShowPrivacy(null, null, true);
    Shot("dialog-privacy.png");
    return new ScriptResult("sdk-shots", 1, null);
}

var driver = new ScriptFrameDriver(Run);
using var window = new TavessaWindow(session, new WindowOptions { DataDirectory = data, FixedStep = true }, (w, list) => new UIRenderer().Render(w, list), driver);
window.Run();
// Result is null if the window closes before Run has returned.
Console.WriteLine(driver.Result?.ToString() ?? "no result");
return window.ExitCode;
