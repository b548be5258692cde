using System.Globalization;
using Tavessa.Engine.Scripting;

namespace tavessa;

/// <summary>
/// The script conditions that read the game's own state: windows, gold, chapter, story steps, the progress
/// map, the flag store, the scene shown, the bag, the dialogue and the pop-ups. `tavessa script` and the
/// tests' game fixtures register the same ones. Each names what it found when it does not hold.
/// <c>step N</c> holds while N is the first story step not yet done; <c>step-done N</c> holds once step N
/// is marked done, whatever came before it. <c>sign N</c> holds while the tiger's fight waits for an answer to
/// its sign N (the panel shown, the tiger not beaten, no dialogue over it), so a walkthrough answers signs it
/// cannot know in advance with one <c>tap-until //Panel7_Fight/Spells/SpellN no-sign N</c> per spell.
/// </summary>
public static class GameConditions
{
    public static void RegisterInto(ConditionRegistry registry)
    {
        registry.Register("window", 2, (_, a) => Window(a[0], a[1]), ValidateWindow, "window NAME open|closed");
        registry.Register("gold", 1, (_, a) => Number("gold", a[0], d => d.GoldCount), ValidateNumber, "gold N");
        registry.Register("chapter", 1, (_, a) => Number("chapter", a[0], d => d.ChapterIndex), ValidateNumber, "chapter N");
        registry.Register("step", 1, (_, a) => Step(a[0]), ValidateNumber, "step N");
        registry.Register("step-done", 1, (_, a) => StepDone(a[0]), ValidateStep, "step-done N");
        registry.Register("saved", 2, (_, a) => Saved(a[0], a[1]), a => ValidateNumber(new[] { a[1] }), "saved KEY VALUE");
        registry.Register("flag", 1, (_, a) => Flag(a[0]), usage: "flag KEY");
        registry.Register("mission", 1, (_, a) => Mission(a[0]), ValidateMission, "mission NAME");
        registry.Register("item", 1, (_, a) => Item(a[0], wanted: true), usage: "item NAME");
        registry.Register("no-item", 1, (_, a) => Item(a[0], wanted: false), usage: "no-item NAME");
        registry.Register("selected", 1, (_, a) => Selected(a[0]), usage: "selected ITEM|none");
        registry.Register("chat", 1, (_, a) => Chat(a[0]), usage: "chat PARAGRAPH|none");
        registry.Register("pop", 1, (_, a) => Pop(a[0]), usage: "pop NAME|none");
        registry.Register("sign", 1, (_, a) => Sign(a[0], wanted: true), ValidateNumber, "sign N");
        registry.Register("no-sign", 1, (_, a) => Sign(a[0], wanted: false), ValidateNumber, "no-sign N");
    }

    private static ConditionResult Window(string name, string state)
    {
        var manager = WindowManager.Instance;
        if (manager == null) return ConditionResult.Fail("the window manager is not running yet");
        var open = manager.m_windowDic.TryGetValue(Enum.Parse<WindowName>(name), out var window)
            && window.GameObject.ActiveInHierarchy;
        var wanted = state == "open";
        return ConditionResult.Of(open == wanted, $"{name} is {(open ? "open" : window == null ? "not created" : "closed")}");
    }

    private static ConditionResult Number(string what, string expected, Func<GameDataManager, int> read)
    {
        var data = GameDataManager.Instance;
        if (data == null) return ConditionResult.Fail("the game data store is not running yet");
        var actual = read(data);
        return ConditionResult.Of(actual == Parse(expected), $"the {what} is {actual}");
    }

    private static ConditionResult Step(string expected)
    {
        var data = GameDataManager.Instance;
        if (data == null) return ConditionResult.Fail("the game data store is not running yet");
        var wanted = Parse(expected);
        var now = data.StepNow;
        if (now == wanted) return ConditionResult.Pass($"the story step is {now}");
        // The two step conditions are easily mixed up: say which one would have held.
        var hint = wanted is > 0 and < GameDataManager.StepCount && data.m_Steps[wanted] ? $" (step {wanted} is done: step-done {wanted} tests that)" : "";
        return ConditionResult.Fail($"the story step is {now}{hint}");
    }

    private static ConditionResult StepDone(string step)
    {
        var data = GameDataManager.Instance;
        if (data == null) return ConditionResult.Fail("the game data store is not running yet");
        var n = Parse(step);
        return data.m_Steps[n] ? ConditionResult.Pass($"step {n} is done") : ConditionResult.Fail($"step {n} is not done (the story step is {data.StepNow})");
    }

    private static ConditionResult Saved(string key, string expected)
    {
        var data = GameDataManager.Instance;
        if (data == null) return ConditionResult.Fail("the game data store is not running yet");
        if (!data.m_MissionDic.TryGetValue(key, out var actual)) return ConditionResult.Fail($"{key} is not saved");
        return ConditionResult.Of(actual == Parse(expected), $"{key} is saved as {actual}");
    }

    private static ConditionResult Flag(string key)
    {
        var data = GameDataManager.Instance;
        if (data == null) return ConditionResult.Fail("the game data store is not running yet");
        return data.GetPurchaseInfo(key) ? ConditionResult.Pass($"{key} is set") : ConditionResult.Fail($"{key} is not set");
    }

    private static ConditionResult Mission(string name)
    {
        var manager = MissionManager.Instance;
        if (manager == null) return ConditionResult.Fail("the mission manager is not running yet");
        var now = manager.m_MissionNow;
        var shown = now != null && now.GameObject.ActiveInHierarchy ? now.GameObject.Name : null;
        return ConditionResult.Of(shown == name, shown == null ? "no mission is shown" : $"{shown} is shown");
    }

    /// <summary>Whether the bag holds an item, read from the inventory the game saves.</summary>
    private static ConditionResult Item(string name, bool wanted)
    {
        var data = GameDataManager.Instance;
        if (data == null) return ConditionResult.Fail("the game data store is not running yet");
        var held = data.m_BagData.Contains(name);
        return ConditionResult.Of(held == wanted, held ? $"the bag holds {name}" : $"the bag does not hold {name}");
    }

    private static ConditionResult Selected(string item)
    {
        var bag = Window_Bag.Current;
        var selected = bag?.m_SelectedItem?.m_Info?.m_ItemName ?? "none";
        return ConditionResult.Of(selected == item, $"selected: {selected}");
    }

    /// <summary>The paragraph the dialogue window is showing, or "none" while it is closed.</summary>
    private static ConditionResult Chat(string paragraph)
    {
        var chat = Window_Chat.Instance;
        var showing = chat != null && chat.GameObject.ActiveInHierarchy ? chat.m_ParagraphId : "none";
        return ConditionResult.Of(showing == paragraph, $"dialogue showing: {showing}");
    }

    /// <summary>The topmost open pop-up by object name, or "none".</summary>
    private static ConditionResult Pop(string name)
    {
        var root = UIRoot.Instance;
        if (root == null) return ConditionResult.Fail("the UI root is not running yet");
        var top = root.m_OpenedPops.Count > 0 ? root.m_OpenedPops[^1].GameObject.Name : "none";
        return ConditionResult.Of(top == name, $"open pop-ups: {(root.m_OpenedPops.Count == 0 ? "none" : string.Join(", ", root.m_OpenedPops.Select(p => p.GameObject.Name)))}");
    }

    /// <summary>Whether the fight awaits an answer to sign N; a dialogue over the fight keeps it from being answered.</summary>
    private static ConditionResult Sign(string sign, bool wanted)
    {
        var fight = (MissionManager.Instance?.m_MissionNow as Mission7)?.m_PanelFight;
        var awaited = fight?.AwaitedSign ?? -1;
        var chat = Window_Chat.Instance;
        var talking = chat != null && chat.GameObject.ActiveInHierarchy;
        var holds = awaited == Parse(sign) && !talking;
        var detail = awaited < 0 ? "no fight awaits an answer"
            : talking ? $"the fight shows sign {awaited} under dialogue {chat!.m_ParagraphId}"
            : $"the fight awaits sign {awaited}";
        return ConditionResult.Of(holds == wanted, detail);
    }

    private static string? ValidateMission(IReadOnlyList<string> args) =>
        Enum.GetNames<MissionName>().Contains(args[0]) ? null : $"'{args[0]}' is not a mission (missions: {string.Join(", ", Enum.GetNames<MissionName>())})";

    private static string? ValidateWindow(IReadOnlyList<string> args)
    {
        if (!Enum.GetNames<WindowName>().Contains(args[0]))
            return $"'{args[0]}' is not a window (windows: {string.Join(", ", Enum.GetNames<WindowName>())})";
        return args[1] is "open" or "closed" ? null : $"'{args[1]}' should be open or closed";
    }

    private static string? ValidateStep(IReadOnlyList<string> args) =>
        ValidateNumber(args) ?? (Parse(args[0]) is > 0 and < GameDataManager.StepCount ? null : $"'{args[0]}' is no story step (steps are 1 to {GameDataManager.StepCount - 1})");

    private static string? ValidateNumber(IReadOnlyList<string> args) =>
        int.TryParse(args[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? null : $"'{args[0]}' is not a whole number";

    private static int Parse(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
