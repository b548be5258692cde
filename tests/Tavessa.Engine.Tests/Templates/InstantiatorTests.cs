/*
 * Exercises TemplateInstantiator from JSON text to built tree: the order of life-cycle calls, rect
 * values and active flags, the image, text and button shorthands, and the problems reported for
 * bad input. Most tests pass template text to Build and then look at build.Root and
 * build.Problems, with Get fetching a component from the root or from a given path. The life-cycle
 * tests share the static FxProbe.Journal, so each of them puts in a new list before it builds.
 */
using System.Numerics;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tests.Templates.Fixtures;
using static Tavessa.Engine.Tests.Templates.TemplateHarness;

namespace Tavessa.Engine.Tests.Templates;

// Shares the static FxProbe journal with the other class of this collection: they must not run at once.
[Collection("FxProbe journal")]
public class InstantiatorTests
{
    /// <summary>
    /// Waking goes depth first, each parent before its children, with Awake directly followed by
    /// OnEnable. The disabled component "a" still gets Awake, but no OnEnable, Start or Update. The
    /// component "off" sits on an inactive object and gets no call at all until that object is
    /// shown.
    /// </summary>
    [Fact]
    public void Awake_sees_bound_fields_and_the_tree_wakes_in_order_skipping_what_is_off()
    {
        FxProbe.Journal = new List<string>();
        var world = new World();
        var build = Build("""
            { "name": "Root", "components": [ { "type": "FxProbe", "m_Tag": "root", "m_Target": "B/Deep" } ],
              "children": [
                { "name": "A", "components": [ { "type": "FxProbe", "m_Tag": "a", "enabled": false } ] },
                { "name": "B", "components": [ { "type": "FxProbe", "m_Tag": "b" } ],
                  "children": [ { "name": "Deep", "image": {}, "components": [ { "type": "FxProbe", "m_Tag": "deep" } ] } ] },
                { "name": "Off", "active": false, "components": [ { "type": "FxProbe", "m_Tag": "off" } ] } ] }
            """, world: world);
        Assert.Empty(build.Problems);
        // The reference points to an object built after the root's component: it was bound before any Awake.
        Assert.Equal("root:Deep", Get<FxProbe>(build).SeenInAwake);
        Assert.Equal(new[]
        {
            "root.Awake", "root.OnEnable", "a.Awake", "b.Awake", "b.OnEnable", "deep.Awake", "deep.OnEnable",
        }, FxProbe.Journal);

        // Clearing between the steps leaves only the calls of one step in each expected list.
        // Within the tick, every Start comes before the first Update.
        FxProbe.Journal.Clear();
        world.Tick(0.016f);
        Assert.Equal(new[] { "root.Start", "b.Start", "deep.Start", "root.Update", "b.Update", "deep.Update" }, FxProbe.Journal);

        FxProbe.Journal.Clear();
        // Showing the object wakes it at once, without a tick.
        build.Root!.Find("Off")!.SetActive(true);
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, FxProbe.Journal);
    }

    /// <summary>
    /// With awaken: false the tree is built but stays asleep, so even a world tick writes nothing
    /// to the journal. Lifecycle.Awaken then runs Awake and OnEnable directly, before any further
    /// tick.
    /// </summary>
    [Fact]
    public void Without_awakening_no_life_cycle_call_runs_and_a_later_awaken_starts_it()
    {
        FxProbe.Journal = new List<string>();
        var world = new World();
        var build = Build(One("FxProbe", "\"m_Tag\": \"p\""), awaken: false, world: world);
        world.Tick(0.016f);
        Assert.Empty(FxProbe.Journal);
        world.Lifecycle.Awaken(build.Root!);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, FxProbe.Journal);
    }

    /// <summary>
    /// Instantiate hangs the new root under the given parent transform. That parent is inactive, so
    /// Awake is held back until SetActive(true) on the parent reaches the child.
    /// </summary>
    [Fact]
    public void A_tree_built_under_an_inactive_parent_wakes_when_the_parent_is_shown()
    {
        FxProbe.Journal = new List<string>();
        var world = new World();
        var layer = new GameObject("Mid", world);
        layer.SetActive(false);
        var root = new TemplateInstantiator(Types(), FixtureAssets())
            .Instantiate(TemplateParser.Parse(One("FxProbe", "\"m_Tag\": \"w\""), FixtureFile), world, layer.Transform);
        Assert.Same(layer.Transform, root!.Transform.Parent);
        Assert.Empty(FxProbe.Journal);
        layer.SetActive(true);
        Assert.Equal(new[] { "w.Awake", "w.OnEnable" }, FxProbe.Journal);
    }

    /// <summary>
    /// Covers the short and long forms of the rect keys. "anchor" sets both AnchorMin and
    /// AnchorMax. Two scale numbers leave Z at 1, so [-1, 2] becomes (-1, 2, 1), while the single
    /// number 0.5 fills all three axes. One rotation number turns about Z, so 30 becomes (0, 0,
    /// 30), and three numbers are taken as X, Y and Z.
    /// </summary>
    [Fact]
    public void Rect_values_children_order_and_active_flags_are_applied()
    {
        var build = Build("""
            { "name": "Root", "rect": { "size": [1136, 640] }, "children": [
              { "name": "A", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 0.5], "pivot": [0, 1],
                                       "pos": [-220, -80], "size": [300, 180], "scale": [-1, 2], "rotation": 30, "z": 5 } },
              { "name": "B", "active": false, "rect": { "anchor": [1, 1], "scale": 0.5, "rotation": [10, 20, 30] } },
              { "name": "C" } ] }
            """);
        Assert.Empty(build.Problems);
        var root = build.Root!;
        Assert.Equal(new Vector2(1136, 640), root.Transform.SizeDelta);
        Assert.Equal(new[] { "A", "B", "C" }, root.Transform.Children.Select(c => c.GameObject.Name));
        var a = root.Find("A")!.Transform;
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 1)), (a.AnchorMin, a.AnchorMax, a.Pivot));
        Assert.Equal((new Vector2(-220, -80), new Vector2(300, 180)), (a.AnchoredPosition, a.SizeDelta));
        Assert.Equal((new Vector3(-1, 2, 1), new Vector3(0, 0, 30)), (a.LocalScale, a.LocalEulerRaw));
        // "pos" takes two numbers, so the depth comes from the separate "z" key.
        Assert.Equal(5f, a.LocalPosition.Z);
        // Find reaches B although it is inactive: being off does not take an object out of the
        // tree.
        var b = root.Find("B")!;
        Assert.False(b.ActiveSelf);
        Assert.Equal((new Vector2(1, 1), new Vector2(1, 1)), (b.Transform.AnchorMin, b.Transform.AnchorMax));
        Assert.Equal((new Vector3(0.5f), new Vector3(10, 20, 30)), (b.Transform.LocalScale, b.Transform.LocalEulerRaw));
    }

    /// <summary>
    /// A plain string is the short form: it sets the sprite of an image or the content of a text.
    /// In the object form a key need not equal the member name: "raycast" reaches RaycastTarget,
    /// "size" reaches FontSize and "text" reaches Content.
    /// </summary>
    [Fact]
    public void Image_and_text_shorthands_fill_their_components_with_loose_keys()
    {
        var build = Build("""
            { "name": "Root", "children": [
              { "name": "Bg", "image": "m2_bg" },
              { "name": "Light", "image": { "sprite": "m2_light", "color": [1, 1, 1, 0.6], "raycast": false, "enabled": false } },
              { "name": "Title", "text": "Hello" },
              { "name": "Gold", "text": { "text": "12", "size": 30, "color": "#ffcc00" } } ] }
            """);
        Assert.Empty(build.Problems);
        Assert.Equal(new FxSprite("m2_bg"), Get<Image>(build, "Bg").Sprite);
        var light = Get<Image>(build, "Light");
        Assert.Equal((new FxSprite("m2_light"), new Color(1, 1, 1, 0.6f), false, false),
            (light.Sprite, light.Color, light.RaycastTarget, light.Enabled));
        Assert.Equal("Hello", Get<Text>(build, "Title").Content);
        var gold = Get<Text>(build, "Gold");
        Assert.Equal(("12", 30f), (gold.Content, gold.FontSize));
    }

    /// <summary>
    /// A call names its handler and may add a target path and a constant "arg". Without "target"
    /// the handler is looked for on the root; "." names the root outright, and ".#FxMission" one
    /// component on it. A single call can sit directly in the button object, while "calls" holds
    /// several that run in the listed order.
    /// </summary>
    [Fact]
    public void Button_calls_reach_the_named_handler_with_their_constant_argument()
    {
        var build = Build("""
            { "name": "Mission2", "components": [ { "type": "FxMission" } ], "children": [
              { "name": "Btn_GoToMission", "image": {}, "button": { "target": ".", "handler": "Btn_GoToMission", "arg": 3 } },
              { "name": "Btn_ClosePanel", "button": { "handler": "Btn_ClosePanel", "Interactable": false } },
              { "name": "Keys", "button": { "calls": [
                  { "target": ".#FxMission", "handler": "Btn_SetNum", "arg": "7" },
                  { "handler": "Btn_Scale", "arg": 2 }, { "handler": "Btn_Scale", "arg": 0.5 },
                  { "handler": "Btn_Toggle", "arg": true } ] } } ] }
            """);
        Assert.Empty(build.Problems);
        Get<Button>(build, "Btn_GoToMission").Press();
        var close = Get<Button>(build, "Btn_ClosePanel");
        Assert.False(close.Interactable);
        // This raises the event itself instead of going through Press, because the button is not
        // interactable.
        close.OnClick.Invoke("test");
        Get<Button>(build, "Keys").Press();
        // The int constant 2 is accepted by the float handler, hence "Scale 2".
        Assert.Equal(new[] { "GoTo 3", "ClosePanel", "SetNum 7", "Scale 2", "Scale 0.5", "Toggle True" }, Get<FxMission>(build).Calls);
    }

    /// <summary>
    /// Each row pairs a button call with text that its problem message must contain. Arguments must
    /// fit the parameter as they are: the string "3" and the float 1.5 are refused for an int, and
    /// the int 7 is refused for a string. Other rows cover an unknown handler, a missing or surplus
    /// argument, a missing target object and a missing component.
    /// </summary>
    public static TheoryData<string, string> BrokenCalls => new()
    {
        { """{ "handler": "Btn_Nope" }""", "button.Btn_Nope(): no component on the root has a public method 'Btn_Nope' (it has RectTransform, FxMission)" },
        { """{ "handler": "Btn_GoToMission" }""", "button.Btn_GoToMission(): handler Btn_GoToMission(int) of FxMission needs an argument, but the button gives none" },
        { """{ "handler": "Btn_GoToMission", "arg": "3" }""", "handler Btn_GoToMission(int) of FxMission does not take the string \"3\" that the button gives" },
        { """{ "handler": "Btn_GoToMission", "arg": 1.5 }""", "does not take the float 1.5" },
        { """{ "handler": "Btn_ClosePanel", "arg": 1 }""", "handler Btn_ClosePanel() of FxMission does not take the int 1" },
        { """{ "handler": "Btn_SetNum", "arg": 7 }""", "handler Btn_SetNum(string) of FxMission does not take the int 7" },
        // The button passes int, float, string and bool constants only.
        { """{ "handler": "Btn_Kind", "arg": "Square" }""", "handler Btn_Kind(FxKind) of FxMission does not take the string \"Square\"" },
        { """{ "target": "Gone", "handler": "Btn_ClosePanel" }""", "button.Btn_ClosePanel(): no object at path 'Gone'" },
        { """{ "target": ".#Image", "handler": "Btn_ClosePanel" }""", "'.' has no component Image" },
    };

    /// <summary>
    /// The problem carries the path of the button's object, not of the target. The button component
    /// is still built, just without the call that did not fit.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenCalls))]
    public void A_call_whose_handler_does_not_fit_is_reported_and_left_out(string call, string message)
    {
        // With $$ an inserted value needs double braces, so the single braces of the JSON stay
        // plain text.
        var build = Build($$"""
            { "name": "Mission2", "components": [ { "type": "FxMission" } ], "children": [
              { "name": "Btn", "button": {{call}} } ] }
            """);
        var problem = Assert.Single(build.Problems);
        Assert.Equal("Mission2/Btn", problem.ObjectPath);
        Assert.Contains(message, problem.Message);
        Assert.Empty(Get<Button>(build, "Btn").OnClick.PersistentCalls);
    }

    /// <summary>
    /// A component that cannot be added costs only itself. Here one name is unknown, FxOperation is
    /// abstract, and RectTransform is already on every object, yet the FxItem listed between them
    /// gets its m_Step and the child is built.
    /// </summary>
    [Fact]
    public void An_unknown_component_is_skipped_and_everything_else_is_built()
    {
        var build = Build("""
            { "name": "Root", "components": [ { "type": "Mystery", "m_X": 1 }, { "type": "FxItem", "m_Step": 2 }, { "type": "FxOperation" } ],
              "children": [ { "name": "Child", "components": [ { "type": "RectTransform" } ] } ] }
            """);
        // Problems come in tree order, the root's components before the child's, and each prints
        // as file, object path and message.
        Assert.Equal(new[]
        {
            "prefabs/Fixture.json: Root: unknown component type 'Mystery'; component skipped",
            "prefabs/Fixture.json: Root: component type 'FxOperation' cannot be added: it is abstract, generic or has no parameterless constructor; component skipped",
            "prefabs/Fixture.json: Root/Child: 'RectTransform' is not added as a component: every object has one; set it with \"rect\"; component skipped",
        }, build.Problems.Select(p => p.ToString()));
        Assert.Equal(2, Get<FxItem>(build).m_Step);
        Assert.NotNull(build.Root!.Find("Child"));
    }

    /// <summary>
    /// Packs nine faults into one template to show that building goes on after each. A bad key or
    /// value is dropped alone, so "size" still applies beside a wrong "pos", whereas a child
    /// without a usable name is left out of the tree.
    /// </summary>
    [Fact]
    public void Structure_problems_name_the_object_and_the_piece_is_skipped()
    {
        var build = Build("""
            { "name": "Root", "colour": 1, "rect": { "pos": [1], "spin": 2, "size": [10, 20] },
              "children": [ { "rect": {} }, 5, { "name": "A/B" }, { "name": "Ok", "active": "yes",
                "components": [ { "m_X": 1 }, { "type": "FxItem", "enabled": 0 } ] } ] }
            """);
        var messages = build.Problems.Select(p => p.ToString()).ToList();
        // The exact count catches surplus problems, which the Contains checks below would let
        // through.
        Assert.Equal(9, messages.Count);
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root: unknown key \"colour\""));
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root: rect.pos: expected an array of 2 numbers, got 1"));
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root: rect: unknown key \"spin\""));
        // A child without a name has no path of its own, so it is reported under its parent by its
        // index, counted from 0.
        Assert.Contains(messages, m => m == "prefabs/Fixture.json: Root: child 0 of 'Root' has no \"name\" (a non-empty string); skipped with its children");
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root: child 1 of 'Root' must be an object, got the number 5"));
        // The slash separates the steps of a path such as "Table/Pad", so a name may not hold one.
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root: object name 'A/B' must not contain"));
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root/Ok: \"active\" must be true or false"));
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root/Ok: component 0 has no \"type\""));
        Assert.Contains(messages, m => m.StartsWith("prefabs/Fixture.json: Root/Ok: FxItem.enabled must be true or false"));
        Assert.Equal(new Vector2(10, 20), build.Root!.Transform.SizeDelta);
        Assert.Equal(new[] { "Ok" }, build.Root.Transform.Children.Select(c => c.GameObject.Name));
        // A bad "enabled" value loses only that setting; the component stays.
        Assert.NotNull(Get<FxItem>(build, "Ok"));
    }

    [Fact]
    public void Text_that_is_not_json_builds_nothing_and_says_where_it_broke()
    {
        var build = Build("{ \"name\": \"Root\",\n  \"children\": [ }");
        Assert.Null(build.Root);
        var problem = Assert.Single(build.Problems);
        Assert.Equal(("prefabs/Fixture.json", ""), (problem.File, problem.ObjectPath));
        Assert.StartsWith("not valid JSON at line 2, column", problem.Message);
    }

    /// <summary>
    /// Build hands its problems back to the caller, whereas Instantiate returns just the root and
    /// writes each problem to the log at Error level. The unknown m_Nope is logged, and m_Step
    /// after it is still set to 3.
    /// </summary>
    [Fact]
    public void Instantiate_logs_each_problem_and_still_returns_the_built_tree()
    {
        var logged = new List<string>();
        void Sink(LogLevel level, string message)
        {
            // Log is static and other tests may write to it meanwhile, so only messages naming
            // this test's own file are kept.
            if (message.Contains("Logged.json")) logged.Add($"{level} {message}");
        }
        Log.AddSink(Sink);
        try
        {
            var template = TemplateParser.Parse(One("FxItem", "\"m_Nope\": 1, \"m_Step\": 3"), "prefabs/Logged.json");
            var root = new TemplateInstantiator(Types(), FixtureAssets()).Instantiate(template, new World());
            Assert.Equal(3, root!.GetComponent<FxItem>()!.m_Step);
        }
        finally
        {
            // Runs even when an assertion above fails, so the sink does not stay registered for
            // later tests.
            Log.RemoveSink(Sink);
        }
        Assert.Equal(new[] { "Error Template prefabs/Logged.json: Root: FxItem.m_Nope: unknown field 'm_Nope' on FxItem" }, logged);
    }
}
