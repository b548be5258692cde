/*
 * Runs ContentLint over a small content folder on disk and compares the problems it reports, line
 * by line. The constructor writes a healthy baseline into a fresh temporary directory. Each test
 * then adds its own good or broken files with Write and calls Run, which registers extra checks
 * before the lint starts. Files must be written before Run, because the report describes the
 * folder as it was then. Dispose removes the directory after each test.
 */
using Tavessa.Engine.Lint;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tests.Templates;
using Tavessa.Engine.Tests.Templates.Fixtures;

namespace Tavessa.Engine.Tests.Lint;

// Shares the static FxProbe journal with the other class of this collection: they must not run at once.
[Collection("FxProbe journal")]
public sealed class ContentLintTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test gets its own directory and no files
    /// leak from one to another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("tavessa-lint-").FullName;
    /// <summary>
    /// Kept one level below the temporary root, so tests can also use places beside the content
    /// folder, such as "src" or a "nowhere" that does not exist.
    /// </summary>
    private string Content => Path.Combine(_root, "content");

    /// <summary>
    /// The baseline holds one template, two sprites, two sounds, one table and one other config.
    /// The png and wav are empty, which is enough because the healthy test passes with them. Adding
    /// a file here changes the counts expected in the summary.
    /// </summary>
    public ContentLintTests()
    {
        Write("textures/m2/m2_bg.svg", "<svg/>");
        Write("textures/tip1.png", "");
        Write("sounds/effect_button.json", """{ "kind": "click" }""");
        Write("sounds/music/bgm_rain.wav", "");
        Write("gamedatas/BagItems.json", """{ "Infos": [ { "Texts": ["M2YanTai", "1"] } ] }""");
        Write("others/adsdkconfig.json", "{}");
        Write("prefabs/items/BagItem.json", """{ "name": "BagItem" }""");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Creates missing parent folders first, because File.WriteAllText fails when the directory
    /// does not exist.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Without arguments only the lint's own checks run. Added ones must be registered before
    /// lint.Run, which is where they are called.
    /// </summary>
    private LintReport Run(params IContentCheck[] checks)
    {
        var lint = new ContentLint(TemplateHarness.Types());
        foreach (var c in checks) lint.AddCheck(c);
        return lint.Run(Content);
    }

    [Fact]
    public void Healthy_content_passes_with_a_summary_of_what_was_counted()
    {
        // Each reference here has a target: the sprites, the sound, the BagItem template and the
        // config come from the baseline, "Item" is a child, and the button's argument 3 fits a
        // handler that takes an int.
        Write("prefabs/Mission2.json", """
            { "name": "Mission2", "components": [ { "type": "FxMission",
                "m_OperationDatas": [ { "m_ChapterOperationDatas": ["Item"] } ] },
                { "type": "FxArt", "m_Sprite": "m2_bg", "m_Sprites": ["tip1", "m2_bg"], "m_SoundEffect": "bgm_rain",
                  "m_BagItemTemplate": "BagItem", "m_Config": "adsdkconfig" } ],
              "children": [ { "name": "Item", "components": [ { "type": "FxItem" } ] },
                            { "name": "Btn_GoToMission", "button": { "handler": "Btn_GoToMission", "arg": 3 } } ] }
            """);
        var report = Run();
        // Joining the problems into one string makes a failure show their text instead of just a
        // count.
        Assert.Equal("", string.Join("\n", report.Problems));
        Assert.True(report.Ok);
        // The two templates are BagItem and Mission2, and the two sounds are a json and a wav. The
        // file under "others" can be referenced but is not counted.
        Assert.Equal("Content check: 2 templates, 2 sprites, 2 sounds, 1 tables; no problems.", report.Summary);
    }

    [Fact]
    public void Each_kind_of_broken_reference_is_reported_with_file_and_object_path_in_order()
    {
        // Nine separate mistakes in one template, so that the test also shows that one broken
        // reference does not hide the next.
        Write("prefabs/Mission3.json", """
            { "name": "Mission3", "components": [ { "type": "FxMission", "m_LightImage": "Lamp" },
                { "type": "Nonesuch" },
                { "type": "FxArt", "m_Sprite": "m3_bg", "m_SoundEffect": "effect_boom", "m_BagItemTemplate": "BagThing" } ],
              "children": [
                { "name": "Item", "components": [ { "type": "FxItem", "m_Stepp": 1, "m_SetValue": "1" } ] },
                { "name": "Btn_A", "button": { "handler": "Btn_Missing" } },
                { "name": "Btn_B", "button": { "handler": "Btn_GoToMission", "arg": "three" } } ] }
            """);
        Write("prefabs/Pop3_Box.json", "{ \"name\": \"Pop3_Box\", \"children\": [ \n { \"name\": } ] }");
        Write("gamedatas/Chats.json", "{ \"Infos\": [ ] ");
        var report = Run();
        var lines = report.Problems.Select(p => p.ToString()).ToArray();
        // These are beginnings of lines, in ordinal order of the whole text: "gamedatas" comes
        // before "prefabs", and the root's own problems come before those of its children because
        // ':' follows the shared name later than '/' only by path, not by position in the file.
        var expected = new[]
        {
            "content/gamedatas/Chats.json: not valid JSON at line 1, column 16",
            "content/prefabs/Mission3.json: Mission3: FxArt.m_BagItemTemplate: no TemplateAsset named 'BagThing' in content/prefabs",
            "content/prefabs/Mission3.json: Mission3: FxArt.m_SoundEffect: no AudioClip named 'effect_boom' in content/sounds",
            "content/prefabs/Mission3.json: Mission3: FxArt.m_Sprite: no Sprite named 'm3_bg' in content/textures",
            "content/prefabs/Mission3.json: Mission3: FxMission.m_LightImage: no object at path 'Lamp'",
            "content/prefabs/Mission3.json: Mission3: unknown component type 'Nonesuch'",
            "content/prefabs/Mission3.json: Mission3/Btn_A: button.Btn_Missing(): no component on the root has a public method 'Btn_Missing'",
            "content/prefabs/Mission3.json: Mission3/Btn_B: button.Btn_GoToMission(\"three\"): handler Btn_GoToMission(int) of FxMission does not take the string \"three\"",
            "content/prefabs/Mission3.json: Mission3/Item: FxItem.m_SetValue: expected a whole number, got the string \"1\"",
            "content/prefabs/Mission3.json: Mission3/Item: FxItem.m_Stepp: unknown field 'm_Stepp' on FxItem",
            "content/prefabs/Pop3_Box.json: not valid JSON at line 2",
        };
        // Checked before the loop, so that a missing line fails here and not as an index error,
        // and a surplus line is not overlooked.
        Assert.Equal(expected.Length, lines.Length);
        for (var i = 0; i < expected.Length; i++) Assert.StartsWith(expected[i], lines[i]);
        Assert.False(report.Ok);
        // One problem in Chats, nine in Mission3 and one in Pop3_Box make 11 in 3 files.
        Assert.EndsWith("11 problems in 3 files.", report.Summary);
        Assert.EndsWith(report.Summary + Environment.NewLine, report.Format());
    }

    [Fact]
    public void Duplicate_names_and_a_root_named_unlike_its_file_are_reported()
    {
        // Names are compared without folder or extension, so tip1.svg clashes with tip1.png. The
        // problem is put on the file whose path sorts later and names the earlier one:
        // "prefabs/other" is reported against "prefabs/items".
        Write("prefabs/other/BagItem.json", """{ "name": "BagItem" }""");
        Write("textures/again/tip1.svg", "<svg/>");
        Write("prefabs/Window_Tips.json", """{ "name": "Window_Tip" }""");
        var lines = Run().Problems.Select(p => p.ToString()).ToArray();
        // Ordinal order puts "Window_Tips" before "other", since capitals sort ahead of small
        // letters.
        Assert.Equal(new[]
        {
            "content/prefabs/Window_Tips.json: Window_Tip: the root object is named 'Window_Tip' but the template is 'Window_Tips'; name them alike",
            "content/prefabs/other/BagItem.json: template name 'BagItem' is also given by content/prefabs/items/BagItem.json; names must be unique",
            "content/textures/tip1.png: sprite name 'tip1' is also given by content/textures/again/tip1.svg; names must be unique",
        }, lines);
    }

    /// <summary>
    /// An added check that uses both hooks: the template hook compares component fields with a
    /// table, and the content hook records the table names it was shown.
    /// </summary>
    private sealed class ItemNameCheck : IContentCheck
    {
        public List<string> Seen { get; } = new();

        public void CheckTemplate(TemplateCheckContext template)
        {
            // The first entry of each row's Texts is taken as the item name. The baseline table
            // gives the set { M2YanTai }. The check relies on BagItems existing; without it this
            // line throws.
            var known = template.Content.Table("BagItems")!["Infos"]!.Items.Select(r => r["Texts"]![0].GetString()).ToHashSet();
            // Inactive objects must be included, because the test puts its FxArt on an object that
            // is switched off.
            foreach (var art in template.Root.GetComponentsInChildren<FxArt>(includeInactive: true))
                for (var i = 0; i < art.m_GetItemName.Length; i++)
                    if (!known.Contains(art.m_GetItemName[i]))
                        template.Report(art, $"m_GetItemName[{i}]", $"no item '{art.m_GetItemName[i]}' in BagItems");
        }

        public void CheckContent(ContentCheckContext content) => Seen.AddRange(content.TableNames);
    }

    /// <summary>
    /// Throws on purpose, to show that an exception in one check turns into a reported problem and
    /// does not end the run.
    /// </summary>
    private sealed class BrokenCheck : IContentCheck
    {
        public void CheckContent(ContentCheckContext content) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Added_checks_see_bound_unawakened_trees_and_tables_and_a_failing_check_is_reported()
    {
        // The journal is static, so a fresh list is needed to be sure that entries found later
        // come from this run.
        FxProbe.Journal = new List<string>();
        Write("prefabs/Mission4.json", """
            { "name": "Mission4", "children": [ { "name": "Off", "active": false, "components": [
                { "type": "FxArt", "m_GetItemName": ["M2YanTai", "M4Ghost"] }, { "type": "FxProbe", "m_Tag": "p" } ] } ] }
            """);
        var check = new ItemNameCheck();
        // The healthy check and the throwing one run together, so the expected lines prove that
        // the failure of one does not lose the findings of the other.
        var lines = Run(check, new BrokenCheck()).Problems.Select(p => p.ToString()).ToArray();
        // The failed check belongs to no file and is reported under plain "content". M2YanTai at
        // index 0 is known, so only index 1 is named for the other.
        Assert.Equal(new[]
        {
            "content: the check BrokenCheck failed: InvalidOperationException: boom",
            "content/prefabs/Mission4.json: Mission4/Off: FxArt.m_GetItemName[1]: no item 'M4Ghost' in BagItems",
        }, lines);
        // A single entry also shows that the content hook ran once, not once per template.
        Assert.Equal(new[] { "BagItems" }, check.Seen);
        // The template contains an FxProbe, so an empty journal is the evidence that the tree was
        // bound without being awakened.
        Assert.Empty(FxProbe.Journal);
    }

    [Fact]
    public void A_missing_content_folder_is_one_problem()
    {
        // Assert.Single fails on none or several, so a missing folder must not set off further
        // problems.
        var report = new ContentLint(TemplateHarness.Types()).Run(Path.Combine(_root, "nowhere"));
        Assert.Equal("content folder not found", Assert.Single(report.Problems).Message);
    }

    [Fact]
    public void The_content_folder_is_found_from_below_or_beside_it()
    {
        // The first start has the content folder beside one of its ancestors; the second lies
        // inside the content folder itself.
        Directory.CreateDirectory(Path.Combine(_root, "src", "deep"));
        Assert.Equal(Content, ContentLint.LocateContent(Path.Combine(_root, "src", "deep")));
        Assert.Equal(Content, ContentLint.LocateContent(Path.Combine(Content, "prefabs")));
    }
}
