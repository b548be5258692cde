/*
 * Boots the game with real templates and text tables and lets screen tests drive it by taps, keys
 * and elapsed time. The constructor gathers the content, applies the caller's change, boots, and
 * only then puts recording fakes into the static hooks. A test opens windows and sends input, then
 * reads Calls and the FakeAds lists, and runs PendingConfirm to accept a dialog. The hooks are
 * static and hold on to this object, so it must be disposed to reset them for the next test.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Engine.Platform;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

/// <summary>
/// The game booted headless with the authored templates of the overlay, hint, gold and map windows and
/// the real text tables; the hooks to dialogs, missions and adverts are fakes that record their calls.
/// </summary>
public sealed class ScreensGame : IDisposable
{
    public readonly List<string> Calls = new();
    public readonly FakeAds Ads = new();
    /// <summary>
    /// The hooks read this field and InFight when they are called, so a test can change either
    /// after the boot.
    /// </summary>
    public int Mission = MissionHooks.Mission1;
    public bool InFight;

    public ScreensGame(Action<GameContent>? change = null)
    {
        var content = new GameContent();
        content.Prefab("UIRoot", File.ReadAllText(RepositoryFile("content/prefabs/UIRoot.json")));
        foreach (var name in new[] { "Window_Start", "Window_Common", "Window_Tips", "Window_Store", "Window_Map" })
            content.Prefab(name, File.ReadAllText(RepositoryFile($"content/prefabs/{name}.json")));
        content.TableJson("LanguageText", File.ReadAllText(RepositoryFile("content/gamedatas/LanguageText.json")));
        content.TableJson("TipConsume", File.ReadAllText(RepositoryFile("content/gamedatas/TipConsume.json")));
        // Runs after the standard content is added and before the boot, so prefabs and sprites
        // added here are there when the game starts.
        change?.Invoke(content);
        Game = new BootedGame(content);
        // The fakes go in after the boot, so Calls holds nothing from the start itself.
        RewardAds.Current = Ads;
        MissionHooks.CurrentMission = () => Mission;
        MissionHooks.IsInFight = () => InFight;
        MissionHooks.ShowFaildPanel = () => Calls.Add("ShowFaildPanel");
        // Only the target mission is recorded; the previous one is dropped.
        MissionHooks.GoTo = (m, previous) => Calls.Add($"GoTo {m}");
        DialogHooks.ShowGoldNotEnough = () => Calls.Add("GoldNotEnough");
        // The action is held, not run, so a test can check the state before confirming. A later
        // dialog replaces a pending action that was not run.
        DialogHooks.ShowSkipConfirm = (price, action) => { Calls.Add($"SkipConfirm {price}"); PendingConfirm = action; };
        // Here the fake also takes the payment, after the action: with 5 gold and a price of 2,
        // confirming leaves 3. The other confirm fakes hold the bare action.
        DialogHooks.ShowUseGoldConfirm = (price, action) => { Calls.Add($"UseGoldConfirm {price}"); PendingConfirm = () => { action(); Data.GoldCount -= price; }; };
        DialogHooks.ShowRewardGold = n => Calls.Add($"RewardGold {n}");
        DialogHooks.ShowAppraiseConfirm = (n, action) => { Calls.Add($"AppraiseConfirm {n}"); PendingConfirm = action; };
        DialogHooks.ShowChange = () => Calls.Add("ShowChange");
        DialogHooks.ShowDeleteConfirm = action => { Calls.Add("DeleteConfirm"); PendingConfirm = action; };
        DialogHooks.ShowUnLock = (id, action) => { Calls.Add($"UnLock {id}"); PendingConfirm = action; };
        MissionHooks.StartMission = m => Calls.Add($"Start {m}");
        MissionHooks.ClearMissions = () => Calls.Add("ClearMissions");
        // Taps are joined by spaces as X,Y,Radius, so two of them read like "Guide 10,20,5
        // 30,40,5". The second argument is ignored.
        MissionHooks.GuideTaps = (taps, _) => Calls.Add("Guide " + string.Join(" ", taps.Select(t => $"{t.X},{t.Y},{t.Radius}")));
        DialogHooks.OpenSettings = () => Calls.Add("OpenSettings");
        DialogHooks.PlayParagraph = id => Calls.Add($"Paragraph {id}");
        RootHooks.ShowFloatingText = text => Calls.Add($"Floating {text}");
        RootHooks.BlockInput = block => Calls.Add($"Block {block}");
    }

    public BootedGame Game { get; }
    public World World => Game.Host.World;
    public GameDataManager Data => GameDataManager.Instance!;
    public WindowManager Windows => WindowManager.Instance!;

    /// <summary>The action of the last confirmation dialog, run when the test "confirms".</summary>
    public Action? PendingConfirm;

    /// <summary>
    /// A window that fails to open stops the test here, with its name, instead of as a null
    /// reference later.
    /// </summary>
    public T Open<T>(WindowName name) where T : WindowBase =>
        Windows.OpenWindow<T>(name) ?? throw new InvalidOperationException($"{name} did not open");

    public bool IsOpen(WindowName name) => ScreenAssets.IsOpen(name);

    public void Run(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Marks the story steps 1 to <paramref name="step"/> - 1 done, so the current step is <paramref name="step"/>.</summary>
    public void AtStep(int step)
    {
        // The steps are assigned one after another: AtStep(4) sets 1, 2 and 3, and AtStep(1) sets
        // nothing.
        for (var i = 1; i < step; i++) Data.StepNow = i;
    }

    public void Buy(params int[] hints)
    {
        // Writes the purchase flags directly, as the prefix plus the hint number, so no gold is
        // spent and no dialog opens.
        foreach (var hint in hints) Data.SavePurchaseInfo(Window_Tips.BoughtFlag + hint);
    }

    public Vector2 ScreenPointOf(RectTransform rect) => RectTransformUtility.WorldToScreenPoint(World, rect.Position);

    /// <summary>A press and release at a screen point through the real input path.</summary>
    public void TapScreen(Vector2 screen)
    {
        // The move comes first so that the press has a position. Press and release are handled in
        // separate frames, so a tap advances the game by two frames.
        World.Input.Enqueue(InputEvent.Move(screen));
        World.Input.Enqueue(InputEvent.Down(screen));
        Game.Host.Frame();
        World.Input.Enqueue(InputEvent.Up(screen));
        Game.Host.Frame();
    }

    /// <summary>
    /// The point is worked out at the moment of the tap, so a rect that is still moving is tapped
    /// where it is now.
    /// </summary>
    public void Tap(RectTransform rect) => TapScreen(ScreenPointOf(rect));

    public void Key(string key)
    {
        World.Input.Enqueue(InputEvent.KeyPress(key));
        Game.Host.Frame();
        World.Input.Enqueue(InputEvent.KeyRelease(key));
        Game.Host.Frame();
    }

    public static string RepositoryFile(string relative)
    {
        // Climbs from the test binaries to the folder that holds Tavessa.sln. The file asked for
        // is not checked, so a wrong relative path fails only when it is read.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("repository root not found from " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        ScreenStatics.ResetAll();
        Game.Dispose();
    }
}

/// <summary>Adverts that are ready by network as the test says and finish with the result it says.</summary>
public sealed class FakeAds : IRewardAds
{
    /// <summary>
    /// Empty at first: no network has an advert ready until the test adds it.
    /// </summary>
    public readonly HashSet<ADTYPE> Ready = new();
    public readonly List<ADTYPE> Shown = new();
    public bool Succeeds = true;
    public int BannerHidden;

    public bool IsRewardAdOk(ADTYPE adtype) => Ready.Contains(adtype);

    public void ShowRewardAd(Action<bool> finished, ADTYPE adtype)
    {
        Shown.Add(adtype);
        // The callback runs before this method returns, so the outcome of an advert can be checked
        // right after the tap that showed it. Ready is not consulted here.
        finished(Succeeds);
    }

    public void HideBannerAd() => BannerHidden++;
}
