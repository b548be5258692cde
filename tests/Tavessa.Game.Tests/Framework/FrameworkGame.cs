using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tavessa.Engine;
using Tavessa.Engine.Scripting;
using Tavessa.Game.Tests.Framework.Fixtures;
using Tavessa.Game.Tests.Presentation;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>
/// The game booted on the authored UI root, bag window and bag slot, with the tests' own mission ("Mission1",
/// every kind of scene item, a lock of each kind, a panel), a mission destroyed when left ("Mission6"), three
/// bag pop-ups, a stand-in common overlay and the tests' own combination and split rules. Scripts play on it
/// through the real input path; <c>restart</c> drops the game and enters the last mission again.
/// </summary>
public sealed partial class FrameworkGame : IDisposable
{
    public const string ContentFolder = "tests/Tavessa.Game.Tests/Framework/Content";

    /// <summary>Rope + hook give the rope hook (step 5); the chest splits into a scroll (step 6); the blank splits too.</summary>
    public const string Rules = """
        { "m_CombiInfos": [ { "m_Part1Name": "TestRope", "m_Part2Name": "TestHook", "m_CombiName": "TestRopeHook", "m_Step": 5 } ],
          "m_SplitInfos": [ { "m_Part1Name": "TestChest", "m_CombiName": "TestScroll", "m_Step": 6 },
                            { "m_Part1Name": "TestBlank", "m_CombiName": "TestScroll" } ] }
        """;

    /// <summary>
    /// Name, type number and big picture of each item, split at the commas by the constructor. The
    /// last part stays empty, with its comma, for an item without a big picture.
    /// </summary>
    private static readonly string[] Items =
    {
        "TestKey,0,", "TestCoin,0,", "TestGem,0,", "TestRope,0,", "TestHook,2,t_hook_big", "TestRopeHook,0,",
        "TestChest,4,t_chest_big", "TestScroll,0,t_scroll_big", "TestBlank,4,", "TestLetter,1,", "TestCasket,1,",
        "TestPuzzleBox,1,", "TestMap,2,t_map_big", "TestRing,0,", "TestLantern,0,",
        "TestF1,0,", "TestF2,0,", "TestF3,0,", "TestF4,0,", "TestF5,0,",
    };

    /// <summary>
    /// The mission last passed to Enter, kept so that Restart can go back to it.
    /// </summary>
    private MissionName _mission = MissionName.Mission1;

    public FrameworkGame(Action<GameContent>? change = null)
    {
        // The list is static and would still hold the calls of an earlier test.
        TestMission.Calls.Clear();
        var content = new GameContent();
        content.Prefab("UIRoot", Repo("content/prefabs/UIRoot.json"));
        content.Prefab("Window_Bag", WithTestRules(Repo("content/prefabs/Window_Bag.json")));
        content.Prefab("ItemSlot", Repo("content/prefabs/ItemSlot.json"));
        foreach (var file in Directory.GetFiles(UIRootTemplateTests.RepositoryFile(ContentFolder), "*.json"))
            content.Prefab(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        // Gives a sprite to each name the prefabs mention, so that a new prefab needs no list of
        // its pictures: "sprite": "abc" registers abc. It has to run after the prefabs above are
        // added, and it does not see those that the change callback adds later.
        foreach (var prefab in content.Packages["prefabs"].Values)
            foreach (Match m in Regex.Matches(System.Text.Encoding.UTF8.GetString(prefab), "\"(?:sprite|m_HoleSprite)\": ?\"([^\"]+)\""))
                content.Sprite(m.Groups[1].Value);
        var rows = new List<string[]>();
        foreach (var item in Items)
        {
            // "TestMap,2,t_map_big" becomes the row TestMap, t_TestMap, 2, t_map_big, while
            // "TestKey,0," has an empty third part and gets no big sprite.
            var parts = item.Split(',');
            rows.Add(new[] { parts[0], "t_" + parts[0], parts[1], parts[2] });
            content.Sprite("t_" + parts[0]);
            content.Sprite(parts[0]);
            if (parts[2] != "") content.Sprite(parts[2]);
        }
        content.Table("BagItems", rows.ToArray());
        // Each text carries its own id, so a script can tell which message is shown: id 584 reads
        // "Text 584".
        content.Table("LanguageText", new[] { "584", "585", "586", "589", "900", "901" }
            .Select(id => GameContent.Row(id, "文" + id, "Text " + id, "Text " + id, "Текст " + id, "Texte " + id, "テキスト" + id, "글" + id)).ToArray());
        foreach (var clip in new[] { "effect_pickup", "effect_foot" }) content.Packages["sounds"][clip + ".wav"] = GameContent.Wav(0.1f);
        // Runs once the default content is complete and before the boot, so a test can add to it,
        // replace it or take things out.
        change?.Invoke(content);
        var entry = new GameEntry { TemplateFactory = () => new TestTemplateFactory() };
        Game = new BootedGame(content, entry: entry);
        Conditions = CreateConditions();
    }

    public BootedGame Game { get; }
    public ConditionRegistry Conditions { get; }
    public World World => Game.Host.World;
    public Window_Bag Bag => Window_Bag.Current ?? throw new InvalidOperationException("the bag is not open");
    /// <summary>
    /// Throws for a mission of another class as well as when none is shown.
    /// </summary>
    public TestMission Mission => MissionManager.Instance!.m_MissionNow as TestMission ?? throw new InvalidOperationException("no test mission is shown");
    public TestOverlay Overlay => (TestOverlay)WindowManager.Instance!.m_windowDic[WindowName.Window_Common];
    public GameDataManager Data => GameDataManager.Instance!;
    public UIRoot Root => UIRoot.Instance!;

    /// <summary>What the start button does: the bag and the overlay open, then the mission behind the black screen.</summary>
    public void Enter(MissionName mission = MissionName.Mission1)
    {
        _mission = mission;
        WindowManager.Instance!.OpenWindow<Window_Bag>(WindowName.Window_Bag);
        WindowManager.Instance.OpenWindow<WindowBase>(WindowName.Window_Common);
        MissionManager.Instance!.OpenMission(mission, null);
        // The mission opens over several frames; the check below stops the test here if it is not
        // the current one by then.
        Game.Host.RunFrames(3);
        Assert.Equal(mission, MissionManager.Instance.m_MissionNow?.m_MissionName);
    }

    /// <summary>Drops the game as a kill would and enters the last mission again; the handler log starts empty.</summary>
    public void Restart()
    {
        // Cleared before the boot rather than after it, so handlers that run while the mission is
        // entered again are kept.
        TestMission.Calls.Clear();
        Game.Restart();
        Enter(_mission);
    }

    public void Frames(int count) => Game.Host.RunFrames(count);

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Plays a script and fails the test at the first line that does not hold.</summary>
    public void Play(string script)
    {
        var parsed = new ScriptParser(Conditions).Parse(script, "framework.script");
        // After a restart the script gets World read afresh, so it goes on in the new game. The
        // slot lookup gives null when the bag is closed or does not hold the item.
        var host = new ScriptHost(World)
        {
            Restart = () => { Restart(); return World; },
            FindItemSlot = (_, item) => Window_Bag.Current != null && Window_Bag.Current.GetItem(item, out var slot) ? slot!.GameObject : null,
        };
        var result = new ScriptRunner(host, Conditions).Run(parsed);
        Assert.True(result.Passed, result.ToString());
    }

    /// <summary>
    /// Reads the order from the children on screen rather than from m_items. Emptied slots have no
    /// m_Info and are left out.
    /// </summary>
    public List<string> BagNames() =>
        Bag.m_VerticalTrans!.Children.Select(t => t.GameObject.GetComponent<BagItem>()!).Where(s => s.m_Info != null).Select(s => s.m_Info!.m_ItemName).ToList();

    public void Dispose() => Game.Dispose();

    private static string Repo(string path) => File.ReadAllText(UIRootTemplateTests.RepositoryFile(path));

    /// <summary>
    /// Puts the tests' rules in place of those in the bag prefab. The arrays are cloned because a
    /// JSON node that already has a parent cannot be attached to another. A prefab without a
    /// Window_Bag component makes First throw.
    /// </summary>
    private static string WithTestRules(string bag)
    {
        var root = JsonNode.Parse(bag)!;
        var rules = JsonNode.Parse(Rules)!;
        var window = root["components"]!.AsArray().First(c => (string?)c!["type"] == "Window_Bag")!;
        window["m_CombiInfos"] = rules["m_CombiInfos"]!.DeepClone();
        window["m_SplitInfos"] = rules["m_SplitInfos"]!.DeepClone();
        return root.ToJsonString();
    }

    private ConditionRegistry CreateConditions()
    {
        var c = new ConditionRegistry();
        GameConditions.RegisterInto(c);
        c.Register("floating", 1, (_, a) => ConditionResult.Of(Overlay.Floating.LastOrDefault() == a[0], $"floating texts: {string.Join(", ", Overlay.Floating)}"));
        c.Register("calls", 1, (_, a) => ConditionResult.Of(string.Join(",", TestMission.Calls) == a[0], $"handlers called: {string.Join(",", TestMission.Calls)}"));
        return c;
    }
}
