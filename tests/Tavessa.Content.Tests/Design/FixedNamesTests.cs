/*
 * Holds the item, operation and text names that the mission code uses as literals, and checks them
 * against the loaded tables, bag rules and walkthrough. The item and operation lists feed
 * theories, so a bad name fails as its own case, while the other lists are looped over inside
 * single facts. The data comes from DesignData.Instance and is only read, so the tests can run in
 * any order. A name changed in the mission code has to be changed in these lists too, since
 * nothing here reads that code.
 */
using static Tavessa.Content.Tests.Design.DesignData;

namespace Tavessa.Content.Tests.Design;

/// <summary>Every name the mission code relies on exists in the tables and in the walkthrough.</summary>
public class FixedNamesTests
{
    private static readonly DesignData D = Instance;

    // Items the mission code names: it gives, removes, tests for or opens them.
    public static readonly string[] CodeItems =
    [
        "M1XuanPaper", "M1YanTai", "M1Abacus", "M1PaintBlock3", "M1PaintBlock4", "M1FlowerPurple", "M1YuZong",
        "M2YanTai", "M2Table2Paper", "M2Bird", "M2FlowerWhite", "M2WindowPen", "M2Pen",
        "M3InkStick", "M3Broom", "M3BroomHook", "M3BlackChess", "M3WhiteChess", "M3PoolBox", "M3WaterBall", "M3Paint",
        "M4Box", "M4Hummer", "M4FlowerBlue",
        "M5Spell1", "M5Spell2", "M5Spell3", "M5Spell4", "M5Spell5", "M5FlowerYellow", "M5BowlWater",
        "M6Key", "M6Key2", "M6Gear", "M6RightMask", "M6PaintBlock1", "M6PaintBlock2", "M6FireSuriko", "M6Bow",
        "M7Sword", "M7LeftMask",
        "M8Fish", "M8PoolBox", "M8BlueBowl", "M8PurpleBowl", "M8YellowBowl", "M8WhiteBowl",
        "M8YellowPen", "M8BluePen", "M8PurplePen", "M8WhitePen", "M8StringTip",
        "M9Shadow1", "M9Shadow2", "M9Shadow3",
        "M10Book", "M10RedBowl", "M10RedPen",
        "M11Needle", "M11Book", "M11Paint", "M11Music", "M11FishFood",
        "M13Medicine", "M13Ointment", "M13Pestle",
    ];

    // Operations whose handler or saved key the mission code uses: each must be a scene item of that name.
    public static readonly (string Op, string Mission)[] CodeOperations =
    [
        ("DrawM1Paint", "Mission1"), ("SetM1Vase", "Mission1"), ("GetM1Abacus", "Mission1"), ("GetM1PaintBlock3", "Mission1"),
        ("GetM1PaintBlock4", "Mission1"), ("GetM1XuanPaper", "Mission1"),
        ("GetM2YanTai", "Mission2"), ("CleanM1YanTai", "Mission2"), ("SetM3InkStick", "Mission2"), ("DrawM2Paint", "Mission2"),
        ("GetM2Key", "Mission2"), ("MillM2BeanPowder", "Mission2"), ("PaintM2Window", "Mission2"),
        ("GetM3InkStick", "Mission3"), ("SetM3BeanPowder", "Mission3"), ("ShovelM3Ground1", "Mission3"), ("ShovelM3Ground2", "Mission3"),
        ("SetM5Candle", "Mission4"),
        ("M5Kneel", "Mission5"), ("M5WipeHand", "Mission5"), ("M5WashHand", "Mission5"), ("GetM5ChatBook", "Mission5"),
        ("OpenM6LeftTable", "Mission6"), ("OpenM6RightTable", "Mission6"), ("OpenM6LeftTable2", "Mission6"), ("OpenM6RightTable2", "Mission6"),
        ("GetM6Gear", "Mission6"), ("GetM6RightMask", "Mission6"), ("GetM6TableBox", "Mission6"),
        ("OpenM6Room", "Mission7"), ("GetM7Sword", "Mission7"),
        ("HookBukkit", "Mission8"), ("SetM8BukkitRope", "Mission8"), ("PullM8Bukkit", "Mission8"),
        ("OpenM9Door", "Mission9"), ("GetM10Book", "Mission10"), ("GetM11Map", "Mission11"), ("SetM13Gauze", "Mission13"),
    ];

    // Items opened as bag pop-ups by the code (template = item name), and items that must not be.
    public static readonly string[] CodeBagPops = ["M2Bird", "M4Box", "M8PoolBox", "M13Pestle"];

    // Literal text ids shown by the screens and missions, and the named ids of the text enumeration.
    public static readonly string[] CodeTextIds =
    [
        "100", "102", "106", "107", "108", "109", "110", "114", "115", "116", "117", "118", "119", "122", "123", "124", "125", "126",
        "127", "128", "129", "130", "132", "133", "134", "135", "136", "137", "138", "139", "140", "141",
        "200", "201", "202", "203", "204", "205", "206", "207", "584", "585", "586", "589",
        "2016", "2028", "2029", "2036", "2040", "2043", "2044", "2051", "2053", "2058", "2059", "2060", "2063", "2066", "2067",
        "2071", "2078", "2079", "2083", "2084", "2085", "2092", "2093", "2098", "2100", "2102", "5005",
    ];

    public static TheoryData<string> Items => new(CodeItems);
    /// <summary>
    /// Unpacks the tuples into two theory arguments, the operation first and then its mission,
    /// matching the parameter order of the test that uses them.
    /// </summary>
    public static TheoryData<string, string> Operations
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (op, mission) in CodeOperations) data.Add(op, mission);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Code_item_has_a_row_a_name_and_a_source(string item)
    {
        // The two table rows are checked with messages that name the item. The last check needs at
        // least one walkthrough action that lists the item under "gives", otherwise the player
        // could never obtain it.
        var bag = D.Keyed("BagItems");
        Assert.True(bag.ContainsKey(item), $"BagItems has no row {item}");
        Assert.True(D.Keyed("ItemNames").ContainsKey(item), $"ItemNames has no row {item}");
        Assert.Contains(D.Actions, a => Strings(a, "gives").Contains(item));
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Code_operation_is_a_scene_item_of_its_mission(string op, string mission)
    {
        var items = D.Actions.Where(a => Str(a, "kind") == "item" && Str(a, "object") == op).ToList();
        // Checked before items[0] is read, so a missing operation reports "0 scene items" instead
        // of an index error. Two actions on the same object fail as well.
        Assert.True(items.Count == 1, $"{op}: {items.Count} scene items");
        Assert.Equal(mission, Str(items[0], "mission"));
        // The object name and the save key must be the same text, because the code uses one name
        // for both the handler and the saved state.
        Assert.Equal(op, Str(items[0], "saveKey"));
    }

    [Fact]
    public void Item_types_fit_the_code_that_opens_them()
    {
        // Column 1 is the icon sprite, column 2 the item type from 0 to 4 and column 3 the big
        // picture. Type 1 opens as a bag pop-up, and types 2 and 4 are the tip and split items.
        var bag = D.Keyed("BagItems");
        foreach (var name in CodeBagPops) Assert.Equal("1", bag[name][2]);
        // The reading pop-up of Mission 10 is a plain pop-up: a bag pop-up item of that name would find no bag pop-up class.
        Assert.NotEqual("1", bag["M10Book"][2]);
        foreach (var (name, row) in bag)
        {
            // The length comes first because the checks below read up to row[3]. Type 3 passes
            // with an empty picture, type 2 does not.
            Assert.True(row.Length >= 4, $"{name}: short row");
            Assert.True(int.TryParse(row[2], out var type) && type is >= 0 and <= 4, $"{name}: type {row[2]}");
            Assert.False(string.IsNullOrEmpty(row[1]), $"{name}: no icon sprite");
            if (type is 2 or 4) Assert.False(string.IsNullOrEmpty(row[3]), $"{name}: a tip or split item needs its big picture");
        }
        // Covers M5SpellPaper1 to M5SpellPaper5, whose numbered names are not in the list of bag
        // pop-ups above.
        for (var k = 1; k <= 5; k++) Assert.Equal("1", bag["M5SpellPaper" + k][2]);
    }

    [Fact]
    public void Combination_and_split_rules_name_real_items()
    {
        var bag = D.Keyed("BagItems");
        foreach (var rule in D.BagRules.GetProperty("m_CombiInfos").EnumerateArray())
        {
            // The three names are required. A rule that lacks one yields null here and ends in an
            // exception from ContainsKey, not in the message below.
            var (host, part, result) = (Str(rule, "m_Part1Name")!, Str(rule, "m_Part2Name")!, Str(rule, "m_CombiName")!);
            Assert.True(bag.ContainsKey(host) && bag.ContainsKey(part) && bag.ContainsKey(result), $"{host}+{part}={result}");
            // A second part always enters the bag as a plain item, so it cannot be a bag pop-up.
            Assert.NotEqual("1", bag[part][2]);
            // The completion panel shows the sprite named like the result.
            Assert.Equal(result, bag[result][1]);
        }
        // Split rules use the same property names the other way round: m_Part1Name is the item
        // that is taken apart, so it must have type 4, and m_CombiName is another item that must
        // exist.
        foreach (var rule in D.BagRules.GetProperty("m_SplitInfos").EnumerateArray())
        {
            var item = Str(rule, "m_Part1Name")!;
            Assert.Equal("4", bag[item][2]);
            Assert.True(bag.ContainsKey(Str(rule, "m_CombiName")!));
        }
    }

    [Fact]
    public void Every_paragraph_the_code_starts_exists_and_is_in_the_walkthrough()
    {
        var chats = D.Keyed("Chats");
        // The second argument of Range is a count, not an end: the ids are 2 to 47 and 49 to 62,
        // 60 in total. Paragraph 48 is not among them.
        var ids = Enumerable.Range(2, 46).Concat(Enumerable.Range(49, 14)).Select(i => i.ToString());
        foreach (var id in ids)
        {
            Assert.True(chats.ContainsKey(id), $"Chats has no paragraph {id}");
            // Str returns only JSON strings, so "chat" must be written as "12" in the walkthrough;
            // a bare 12 would not be found.
            Assert.Contains(D.Actions, a => Str(a, "chat") == id);
        }
    }

    [Fact]
    public void Every_code_text_id_and_every_walkthrough_text_exists()
    {
        var texts = D.Keyed("LanguageText");
        foreach (var id in CodeTextIds) Assert.True(texts.ContainsKey(id), $"LanguageText has no {id}");
        // Actions without a floating text are skipped; the others must name an existing row of
        // LanguageText.
        foreach (var a in D.Actions)
            if (Str(a, "floatingText") is { } ft) Assert.True(texts.ContainsKey(ft), $"{Str(a, "object")}: text {ft} missing");
    }

    [Fact]
    public void Language_sprites_give_every_title_card_in_seven_languages()
    {
        // These rows have no id column: their seven cells are the sprite names themselves. They
        // are therefore read as a plain list and not through Keyed, which would take the first
        // sprite as a key.
        var rows = D.Tables["LanguageSprites"];
        Assert.Equal(10, rows.Count); // Start, Extra, Ch1 to Ch6, Meet, Book
        // Seven distinct names per row means that no language may borrow another one's sprite.
        Assert.All(rows, r => Assert.True(r.Length == 7 && r.All(s => s.Length > 0) && r.Distinct().Count() == 7));
    }
}
