/*
 * Prepares the world that the screenshots are taken in. Boot loads a font from the built content
 * and registers the library with the world, installs the event and layout systems, and draws a
 * simple backdrop on a UIRoot canvas. It then fills the SDK settings in memory, installs the SDK
 * layer and starts it, so adverts begin to load without further calls.
 */
using System.Numerics;
using L_SDK.Platform;
using Tavessa.Desktop.Demo;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Events;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Json;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace Tavessa.Sdk.WindowShots;

/// <summary>A plain game canvas with a little scenery, the font faces of the built content, and the SDK layer on quick settings.</summary>
public sealed class ShotEntry : IGameEntry
{
    public void Boot(World world, PlatformServices services)
    {
        var folder = DemoPackages.FolderOf(services.System.StreamingAssetsPath, services.System.PlatformName);
        // The font is loaded and registered while the package is open; the package is closed at
        // the end of this block.
        using (var others = AssetPackage.Open(Path.Combine(folder, "others.pak")))
        {
            var library = new FontLibrary();
            var font = others.LoadAsset<FontAsset>("NotoSansCJKjp-Regular") ?? throw new InvalidOperationException($"no font in {folder}");
            library.Register(FontFace.Load(font));
            world.AddSystem(library);
        }
        EventSystem.Install(world);
        LayoutSystem.Install(world);

        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        // The sky fills the canvas and is created first, so that the hill and the caption, as
        // later children, lie over it.
        var sky = new GameObject("Bg", root.Transform);
        SdkUi.Stretch(sky.Transform);
        sky.AddComponent<Image>().Color = new Color(0.45f, 0.62f, 0.55f);
        var hill = new GameObject("Hill", root.Transform);
        // The anchor (0.5, 0) ties the hill to the middle of the bottom edge, where it is 1136
        // wide and 220 high.
        SdkUi.Place(hill.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1136, 220));
        hill.AddComponent<Image>().Color = new Color(0.30f, 0.42f, 0.28f);
        var caption = SdkUi.Label(root.Transform, "Caption", "The game is below this line", 30, Color.White);
        SdkUi.Place(caption.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(800, 50));

        var settings = new SdkSettings { NtpTimeoutMs = 300, WebUrl = "https://publisher.example/" };
        foreach (var sim in new[] { settings.Admob, settings.Unity })
        {
            sim.LoadLatencySeconds = 0.2;
            // Five seconds keep the video overlay up while frames run before its picture. The
            // fixed seed makes the simulated networks repeat the same draws on each run.
            sim.VideoSeconds = 5;
            sim.Seed = 3;
        }
        // With an empty channel name the asset keys below sit directly under Linux/, with no
        // channel folder between.
        settings.Resources["LSDK_Channel"] = JsonNode.Parse("""{"channelName":""}""");
        settings.Resources["Linux/AdmobAsset"] = JsonNode.Parse("""{"AdMobAppId":"app~1","BannerCodeID":"unit/banner","CubeCodeID":"unit/cube","InterteristalCodeID":"unit/inter","RewardVideoCodeID":"unit/reward-0004"}""");
        settings.Resources["Linux/UnityAdAsset"] = JsonNode.Parse("""{"AdId":"1234567"}""");
        // The settings are complete before Install receives them, and Init comes last because
        // LSDK.Instance is expected to exist only once the layer is installed.
        SdkPlatform.Install(world, services, settings);
        L_SDK.LSDK.Instance!.Init(null);
    }
}
