/*
 * Treats the list of walkthrough actions as one playthrough in file order and checks that steps,
 * items, hints, exits and layouts agree with it. Several tests replay the list while carrying
 * state along, such as the mission shown last or the items given so far, so moving an action can
 * break them even if its content is unchanged. Steps 1 to 113 are the link between actions and
 * hints, and mission names link the actions to exits and layouts.
 */
using System.Text.Json;
using static Tavessa.Content.Tests.Design.DesignData;

namespace Tavessa.Content.Tests.Design;

/// <summary>The walkthrough can be played: steps, item flow, the tutorial's bag, hints, exits and layouts agree.</summary>
public class WalkthroughTests
{
    private static readonly DesignData D = Instance;

    /// <summary>
    /// The number an exit must store for its target mission. It differs from the number in the
    /// name: an exit to Mission6 carries 1, one to Mission2 carries 2.
    /// </summary>
    private static readonly Dictionary<string, int> MissionValues = new()
    {
        ["Mission1"] = 0, ["Mission6"] = 1, ["Mission2"] = 2, ["Mission7"] = 3, ["Mission3"] = 4, ["Mission8"] = 5,
        ["Mission5"] = 6, ["Mission10"] = 7, ["Mission4"] = 8, ["Mission9"] = 9, ["Mission11"] = 10, ["Mission12"] = 11,
        ["Mission13"] = 12, ["Mission14"] = 13, ["Mission15"] = 14, ["Mission16"] = 15,
    };

    // Last hint per chapter (chapters 1 to 5 share 94; the memory scene of chapter 5 reaches 96).
    private static int LastHint(int chapter, string mission) =>
        mission == "Mission13" ? 96 : chapter <= 5 ? 94 : chapter == 6 ? 105 : 113;

    [Fact]
    public void Every_step_from_1_to_113_is_marked_by_exactly_one_action()
    {
        // Actions without a step are left out, and the rest are grouped so that a group larger
        // than one reveals a step marked twice.
        var marked = D.Actions.Where(a => Int(a, "step") is not null).GroupBy(a => Int(a, "step")!.Value).ToList();
        var dup = marked.Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(dup.Count == 0, "steps marked twice: " + string.Join(", ", dup));
        var missing = Enumerable.Range(1, 113).Except(marked.Select(g => g.Key)).ToList();
        Assert.True(missing.Count == 0, "steps never marked: " + string.Join(", ", missing));
        // Needed besides the two checks above, because a single action marked 114 is neither a
        // duplicate nor a gap.
        Assert.All(marked, g => Assert.InRange(g.Key, 1, 113));
    }

    [Fact]
    public void A_step_lies_in_the_hint_range_of_its_chapter()
    {
        // Holds a mission name until the first action outside the bag replaces it.
        var shown = "Mission2";
        foreach (var a in D.Actions)
        {
            // Bag actions happen over the mission shown last.
            if (Str(a, "mission") != "Bag") shown = Str(a, "mission")!;
            // Only steps marked by content are limited. For example, a chapter 5 step may go up to
            // 94, but up to 96 while Mission13 is shown.
            if (Int(a, "step") is not { } step || Str(a, "stepBy") != "content") continue;
            var chapter = Int(a, "chapter")!.Value;
            Assert.True(step <= LastHint(chapter, shown), $"step {step} ({Str(a, "object")}) lies beyond chapter {chapter}'s hints");
        }
    }

    [Fact]
    public void Content_steps_follow_the_play_order()
    {
        // Code steps may come early (they are fixed numbers); content steps are numbered in the order they are played.
        var content = D.Actions.Where(a => Str(a, "stepBy") == "content").Select(a => Int(a, "step")!.Value).ToList();
        // Gaps are fine, since code steps fill them: 3, 4, 7 passes, while 3, 7, 4 fails at the 4.
        for (var i = 1; i < content.Count; i++)
            Assert.True(content[i] > content[i - 1], $"content step {content[i]} follows {content[i - 1]}");
    }

    [Fact]
    public void Every_item_is_given_once_before_it_is_needed_and_comes_from_the_walkthrough()
    {
        var bag = D.Keyed("BagItems");
        var given = new HashSet<string>();
        foreach (var a in D.Actions)
        {
            // The need is checked before this action's own gifts are added, so an action cannot
            // supply the item it requires.
            if (Str(a, "needs") is { } need)
            {
                Assert.True(bag.ContainsKey(need), $"{Str(a, "object")} needs unknown item {need}");
                Assert.True(given.Contains(need), $"{Str(a, "object")} needs {need} before any action gives it");
            }
            foreach (var g in Strings(a, "gives"))
            {
                Assert.True(bag.ContainsKey(g), $"{Str(a, "object")} gives unknown item {g}");
                given.Add(g);
            }
        }
        // Whatever remains in BagItems after the whole replay can never be obtained.
        var sourceless = bag.Keys.Except(given).ToList();
        Assert.True(sourceless.Count == 0, "items without a source: " + string.Join(", ", sourceless));
    }

    [Fact]
    public void Both_scrolls_have_all_their_pieces_and_the_first_is_finished_only_in_chapter_6()
    {
        // One pair per gift. An action that gives something must have a chapter, or Value throws.
        var gives = D.Actions.SelectMany(a => Strings(a, "gives").Select(g => (Item: g, Chapter: Int(a, "chapter")!.Value))).ToList();
        // Single demands exactly one gift of each piece, so neither a missing nor a doubled piece
        // passes.
        for (var k = 1; k <= 15; k++) Assert.Single(gives, g => g.Item == "Jigsaw1Part" + k);
        for (var k = 1; k <= 5; k++) Assert.Single(gives, g => g.Item == "Jigsaw2Part" + k);
        // As each piece is given just once, one piece in chapter 6 is enough to keep the first
        // scroll unfinished until then.
        Assert.Contains(gives, g => g.Item.StartsWith("Jigsaw1Part") && g.Chapter == 6);
        Assert.All(gives.Where(g => g.Item.StartsWith("Jigsaw2Part")), g => Assert.Equal(7, g.Chapter));
    }

    [Fact]
    public void The_tutorial_bag_holds_the_brush_then_the_vase_when_the_guide_points_at_the_slots()
    {
        // Guide12 points at the first slot (y 83), Guide10 at the second (y -32): exactly these two items, in this order.
        var before = D.Actions.TakeWhile(a => Str(a, "saveKey") != "SetM1Vase").SelectMany(a => Strings(a, "gives")).ToList();
        // The list ends just before the action saved as SetM1Vase, so gifts from that action or
        // later ones do not count. An extra early gift would shift the slots the guide points at.
        Assert.Equal(["M1Pen", "M1Vase"], before);
        var vase = D.Actions.Single(a => Str(a, "object") == "SetM1Vase");
        var paint = D.Actions.Single(a => Str(a, "object") == "DrawM1Paint");
        Assert.Equal("M1Vase", Str(vase, "needs"));
        Assert.Equal("M1Pen", Str(paint, "needs"));
    }

    [Fact]
    public void Hint_prices_exist_for_every_hint_and_the_tutorial_can_pay_its_hint()
    {
        var prices = D.Keyed("TipConsume");
        for (var n = 1; n <= 113; n++)
            Assert.True(prices.TryGetValue(n.ToString(), out var row) && int.TryParse(row[1], out var p) && p > 0, $"hint {n} has no price");
        // The guide opens the hint window right after the tutorial; the first opening charges hint StepNow without a check.
        var done = D.Actions.TakeWhile(a => Str(a, "saveKey") != "Guide14").Select(a => Int(a, "step")).OfType<int>().ToHashSet();
        // The lowest step not yet marked: with 1, 2, 3 and 5 done it is 4. The range goes to 114
        // so that First still finds a value if all 113 are done.
        var stepNow = Enumerable.Range(1, 114).First(n => !done.Contains(n));
        Assert.InRange(int.Parse(prices[stepNow.ToString()][1]), 1, 5); // a new game holds 5 gold
    }

    [Fact]
    public void Hints_describe_the_action_that_marks_their_step()
    {
        // ToDictionary throws if two hints share a step.
        var byStep = D.Hints.ToDictionary(h => Int(h, "step")!.Value);
        // There is one more hint than there are steps: 114 has a hint but no action that marks it.
        Assert.Equal(Enumerable.Range(1, 114), byStep.Keys.Order());
        foreach (var a in D.Actions.Where(a => Int(a, "step") is not null))
        {
            var h = byStep[Int(a, "step")!.Value];
            Assert.Equal(Str(a, "mission"), Str(h, "mission"));
            Assert.Equal(Str(a, "object"), Str(h, "object"));
            // Two nulls are equal, so an action without a needed item requires a hint without one.
            Assert.Equal(Str(a, "needs"), Str(h, "item"));
        }
    }

    [Fact]
    public void Exits_lead_to_real_missions_and_every_story_place_can_be_entered()
    {
        foreach (var e in D.Exits)
        {
            var (to, from) = (Str(e, "to")!, Str(e, "from")!);
            Assert.True(MissionValues.ContainsKey(from), from);
            // The value belongs to the target, not to the place being left. An unknown target
            // throws in the lookup, and an exit without a value fails the comparison.
            Assert.Equal(MissionValues[to], Int(e, "value"));
        }
        var reached = D.Exits.Select(e => Str(e, "to")).ToHashSet();
        // Values 0 to 12 are the places that need a way in; Mission14, Mission15 and Mission16 lie
        // above that.
        foreach (var m in MissionValues.Keys.Where(m => MissionValues[m] <= 12))
            Assert.True(reached.Contains(m), $"no way into {m}");
        // The ending place keeps its order only if nothing leads out of it by a saved exit.
        Assert.DoesNotContain(D.Exits, e => Str(e, "from") == "Mission12" && Str(e, "kind") == "exit");
        // An exit object in the walkthrough exists in exits.json for its mission.
        foreach (var a in D.Actions.Where(a => Str(a, "kind") == "exit" && Str(a, "object")!.StartsWith("Btn_GoToMission_")))
        {
            // The rest of the name is the full mission name: Btn_GoToMission_Mission5 gives
            // Mission5.
            var to = Str(a, "object")!["Btn_GoToMission_".Length..];
            Assert.Contains(D.Exits, e => Str(e, "from") == Str(a, "mission") && Str(e, "to") == to && Str(e, "kind") == "exit");
        }
    }

    [Fact]
    public void Every_scene_item_has_a_place_on_the_canvas()
    {
        foreach (var a in D.Actions.Where(a => Str(a, "kind") == "item" && Str(a, "mission") != "Bag"))
        {
            var mission = Str(a, "mission")!;
            Assert.True(D.Layouts.TryGetProperty(mission, out var containers), $"no layout for {mission}");
            // An object may sit in any container of its mission, so the names of all containers
            // are merged.
            var names = containers.EnumerateObject().SelectMany(c => c.Value.EnumerateArray()).Select(o => Str(o, "name")).ToHashSet();
            Assert.True(names.Contains(Str(a, "object")), $"{mission}: {Str(a, "object")} has no rectangle");
        }
        foreach (var mission in D.Layouts.EnumerateObject())
        foreach (var o in mission.Value.TryGetProperty("scene", out var scene) ? scene.EnumerateArray() : Enumerable.Empty<JsonElement>())
        {
            // The rectangle is centre x, centre y, width, height, measured from the middle of the
            // canvas. With x 500, a width of 136 reaches 568 and passes, while 140 reaches 570 and
            // fails.
            var r = o.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()).ToArray();
            Assert.True(Math.Abs(r[0]) + r[2] / 2 <= 568.5 && Math.Abs(r[1]) + r[3] / 2 <= 320.5, $"{mission.Name}/{Str(o, "name")} leaves the canvas");
        }
    }

    [Fact]
    public void Delayed_operations_wait_and_the_memory_exit_does_not()
    {
        foreach (var op in new[] { "MillM2BeanPowder", "ShovelM3Ground1", "ShovelM3Ground2", "OpenM6Room", "HookBukkit" })
            Assert.True(D.Actions.Single(a => Str(a, "object") == op).TryGetProperty("delay", out var d) && d.GetDouble() > 0, op);
        // The property must be absent altogether; even a delay of 0 would fail.
        Assert.False(D.Actions.Single(a => Str(a, "object") == "SetM13Gauze").TryGetProperty("delay", out _));
    }

    [Fact]
    public void The_design_notes_name_every_scene_item_of_the_walkthrough()
    {
        // A plain, case-sensitive text search, so renaming a scene item in the walkthrough needs
        // the same change in the notes.
        var notes = File.ReadAllText(Path.Combine(D.Root, "content", "DESIGN.md"));
        var missing = D.Actions.Where(a => Str(a, "kind") == "item").Select(a => Str(a, "object")!)
            .Where(o => !notes.Contains(o)).Distinct().ToList();
        Assert.True(missing.Count == 0, "not in DESIGN.md: " + string.Join(", ", missing));
    }
}
