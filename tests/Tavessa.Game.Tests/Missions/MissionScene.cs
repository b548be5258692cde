using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Presentation;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// The whole game booted headless over the content the builder made in build/AssetBundles/Linux: the
/// real templates, pictures, texts and sounds. Steps run through the script machinery of `tavessa script`
/// (taps go through the real input path), with conditions on the game's own state. Each scene starts
/// from an empty data folder; <see cref="Seed"/> writes progress before the game reads it.
/// </summary>
public sealed class MissionScene : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="assets">The folder holding AssetBundles/Linux; the built content when left out.</param>
    public MissionScene(string systemLanguage = "en-US", string? assets = null)
    {
        assets ??= BuiltContent();
        DataPath = Path.Combine(_folder.Path, "data");
        Log = new LogRecorder();
        ShellHooks.Reset();
        EscapeRouter.Reset();
        Host = new HeadlessHost(new GameEntry(), DataPath, assets, systemLanguage);
        Host.Boot();
        WaitForPackages();
        Conditions = CreateConditions();
    }

    public HeadlessHost Host { get; }
    public string DataPath { get; }
    public LogRecorder Log { get; }
    public ConditionRegistry Conditions { get; }
    public World World => Host.World;
    public GameDataManager Data => GameDataManager.Instance ?? throw new InvalidOperationException("no game data store");
    public MissionBase Mission => MissionManager.Instance?.m_MissionNow ?? throw new InvalidOperationException("no mission is shown");
    public Window_Bag Bag => Window_Bag.Current ?? throw new InvalidOperationException("the bag is not open");
    public UIRoot Root => UIRoot.Instance ?? throw new InvalidOperationException("no UI root");

    /// <summary>The shown mission as its own class.</summary>
    public T MissionAs<T>() where T : MissionBase =>
        Mission as T ?? throw new InvalidOperationException($"{Mission.GetType().Name} is shown, not {typeof(T).Name}");

    /// <summary>Taps "start" on the start screen and waits until a mission is shown.</summary>
    public void Start()
    {
        Play("until window Window_Start open\ntap //Btn_Start\nuntil mission-shown");
    }

    /// <summary>
    /// A game saved in <paramref name="at"/> in <paramref name="chapter"/>, written before the game reads it: <paramref name="done"/>
    /// saved, <paramref name="bag"/> held and the story steps 1 to <paramref name="stepsDone"/> done. Start it with <see cref="Continue"/>.
    /// </summary>
    public static MissionScene SavedAt(MissionName at, int chapter, IEnumerable<string> done, IEnumerable<string> bag, int stepsDone = 0)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            WriteProgress(d, at, done, bag, stepsDone);
            d.ChapterIndex = chapter;
        });
        return scene;
    }

    /// <summary>Saves the game as standing in <paramref name="at"/> with <paramref name="done"/>, <paramref name="bag"/> and the first <paramref name="stepsDone"/> steps.</summary>
    public static void WriteProgress(GameDataManager data, MissionName at, IEnumerable<string> done, IEnumerable<string> bag, int stepsDone = 0)
    {
        data.SaveMissionData(AppConst.LastSceneTag, (int)at);
        foreach (var key in done) data.SaveOperationData(key);
        foreach (var item in bag) data.SaveGetBagData(item);
        for (var step = 1; step <= stepsDone; step++) data.StepNow = step;
    }

    /// <summary>Starts the game on the saved <paramref name="at"/>, as a player continuing there would.</summary>
    public void Continue(MissionName at)
    {
        Start();
        // The bag scrolls to its newest items just after a boot; a tap on a slot waits for it to settle.
        Play($"until mission {at}\nwait 0.5");
    }

    /// <summary>Progress to begin with, written through the store (which saves each change at once): operations, values, flags, chapter.</summary>
    public void Seed(Action<GameDataManager> write) => write(Data);

    /// <summary>Shows a mission directly (as the map or an exit would) and lets its opening run.</summary>
    public void Enter(MissionName mission)
    {
        if (Window_Bag.Current == null) WindowManager.Instance!.OpenWindow<Window_Bag>(WindowName.Window_Bag);
        if (!WindowManager.Instance!.m_windowDic.ContainsKey(WindowName.Window_Common))
            WindowManager.Instance.OpenWindow<WindowBase>(WindowName.Window_Common);
        GameManager.Instance!.GoTo(mission, true, null);
        Play($"until mission {mission}");
    }

    /// <summary>Drops the game as a kill would, boots it again and starts: the saved scene comes back.</summary>
    public void Restart()
    {
        Host.Restart();
        WaitForPackages();
        Start();
    }

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Taps through every line of the dialogue that is showing (finishing the typing first), until it closes.</summary>
    public void FinishChat(int maxTaps = 200)
    {
        for (var i = 0; i < maxTaps; i++)
        {
            var chat = Window_Chat.Instance;
            if (chat == null || !chat.GameObject.ActiveInHierarchy) return;
            chat.Btn_ContentClick();
            Frames(2);
        }
        throw new InvalidOperationException($"the dialogue {Window_Chat.Instance?.m_ParagraphId} did not close after {maxTaps} taps");
    }

    /// <summary>Plays a script and fails the test at the first line that does not hold.</summary>
    public void Play(string script)
    {
        var parsed = new ScriptParser(Conditions).Parse(script, "mission.script");
        var host = new ScriptHost(World)
        {
            Tick = _ =>
            {
                Host.Frame();
                if (AssetBundleManager.Instance?.IsLoadAseetBundle == true) Thread.Sleep(1);
            },
            Restart = () => { Restart(); return World; },
            FindItemSlot = (_, item) => Window_Bag.Current is { } bag && bag.GetItem(item, out var slot) && slot != null ? slot.GameObject : null,
        };
        var result = new ScriptRunner(host, Conditions).Run(parsed);
        Assert.True(result.Passed, result.ToString());
    }

    /// <summary>The errors logged by this game; a package another test was still opening when its folder went is left out.</summary>
    public IEnumerable<string> Errors => Log.Errors.Where(e => !e.StartsWith("Asset package '", StringComparison.Ordinal) || e.Contains(DataPath, StringComparison.Ordinal));

    public void Dispose()
    {
        GameStatics.ResetAll();
        Log.Dispose();
        _folder.Dispose();
    }

    /// <summary>True when the content has a template for the mission (scenes are added build by build).</summary>
    public static bool Built(MissionName mission) =>
        File.Exists(Path.Combine(Path.GetDirectoryName(UIRootTemplateTests.RepositoryFile("Tavessa.sln"))!, "content", "prefabs", mission + ".json"));

    /// <summary>The folder holding AssetBundles/Linux, built by `dotnet run --project src/Tavessa.Content` (./test does it first).</summary>
    public static string BuiltContent()
    {
        var root = Path.GetDirectoryName(UIRootTemplateTests.RepositoryFile("Tavessa.sln"))!;
        var build = Path.Combine(root, "build");
        if (!File.Exists(Path.Combine(build, "AssetBundles", "Linux", "Linux")))
            throw new InvalidOperationException($"no built content in {build}/AssetBundles/Linux: run `dotnet run --project src/Tavessa.Content -c Release` first");
        return build;
    }

    private void WaitForPackages()
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            Host.Frame();
            if (AssetBundleManager.Instance?.IsLoadAseetBundle == false) { Host.Frame(); return; }
            Thread.Sleep(1);
        }
        throw new TimeoutException("the built asset packages did not open in 20 s");
    }

    private ConditionRegistry CreateConditions()
    {
        var c = new ConditionRegistry();
        GameConditions.RegisterInto(c);
        c.Register("mission-shown", 0, (_, _) =>
        {
            var now = MissionManager.Instance?.m_MissionNow;
            return ConditionResult.Of(now != null && now.GameObject.ActiveInHierarchy && UIRoot.Instance?.m_LoadImage?.RaycastTarget != true,
                "no mission is shown yet");
        });
        // Scene items fade rather than deactivate: these read a picture's alpha and whether it catches taps.
        c.Register("opaque", 1, (ctx, a) => Picture(ctx, a[0], i => i.GameObject.ActiveInHierarchy && i.Alpha > 0.9f));
        c.Register("touchable", 1, (ctx, a) => Picture(ctx, a[0], i => i.RaycastTarget));
        c.Register("deaf", 1, (ctx, a) => Picture(ctx, a[0], i => !i.RaycastTarget));
        c.Register("shown", 1, (ctx, a) => Picture(ctx, a[0], i => i.GameObject.ActiveInHierarchy && i.Color.A > 0.99f && i.RaycastTarget));
        c.Register("gone", 1, (ctx, a) => Picture(ctx, a[0], i => i.Color.A < 0.01f && !i.RaycastTarget));
        c.Register("unsaved", 1, (_, a) => ConditionResult.Of(!Data.m_MissionDic.ContainsKey(a[0]), $"{a[0]} is saved"));
        return c;
    }

    private static ConditionResult Picture(ConditionContext ctx, string path, Func<Image, bool> holds)
    {
        var image = ctx.Resolve(path)?.GetComponent<Image>();
        if (image == null) return ConditionResult.Fail($"no image at {path}");
        return ConditionResult.Of(holds(image),
            $"{path}: alpha {image.Color.A:0.##}, {(image.RaycastTarget ? "touchable" : "untouchable")}{(image.GameObject.ActiveInHierarchy ? "" : ", hidden")}");
    }
}
