using System.Numerics;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Window;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.UI;
using Tavessa.Game.AnimShots;
using tavessa;

// Plays the animation showcase in the real window and saves a screenshot now and then into the folder given.
var output = Path.GetFullPath(args.Length > 0 ? args[0] : "anim-shots");
Directory.CreateDirectory(output);
var assets = AssetLocation.FindStreamingAssets("Linux") ?? throw new InvalidOperationException("build the content first");
var template = Path.Combine(AppContext.BaseDirectory, "Showcase.json");
var data = Directory.CreateTempSubdirectory("tavessa-anim-shots-").FullName;
Log.AddSink((level, message) => Console.Error.WriteLine($"{level}: {message}"));
AnimRandom.Source = new Random(21);

var entry = new ShowcaseEntry(template);
var session = new GameSession(entry, () => new PlatformServices
{
    Audio = new HeadlessAudio(), Storage = new DirectoryStorage(data), Clock = new SystemClock(),
    System = new DesktopSystemServices(assets, "en-US", _ => true),
});

ScriptResult Run(ScriptHost host)
{
    void Frames(int n) { for (var i = 0; i < n; i++) host.Tick(host.World); }
    void Shot(string name) => host.SaveScreenshot!(host.World, Path.Combine(output, name));

    for (var second = 1; second <= 8; second++)
    {
        Frames(60);
        Shot($"showcase-{second:D2}s.png");
    }
    // The hen goes to the food and pecks there, as the courtyard has it once the bean powder is down.
    entry.Showcase!.GetComponentInChildren<ChickenControl>()!.MoveAndEat(new Vector2(-100, -240), 2f);
    Frames(150);
    Shot("showcase-pecking.png");
    return new ScriptResult("anim-shots", 1, null);
}

var driver = new ScriptFrameDriver(Run);
using var window = new TavessaWindow(session, new WindowOptions { DataDirectory = data, FixedStep = true }, (w, list) => new UIRenderer().Render(w, list), driver);
window.Run();
Console.WriteLine(driver.Result?.ToString() ?? "no result");
return window.ExitCode;
