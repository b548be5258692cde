/*
 * Checks how script text turns into typed line objects and how bad text is reported. Each test
 * calls Parser() for a new ScriptParser with its own condition registry, so no state passes
 * between tests. Good scripts are read back from Lines by index and type; bad ones must throw a
 * ScriptParseException whose Errors carry a line number and a message. No script is run here, only
 * parsed.
 */
using System.Numerics;
using Tavessa.Engine.Scripting;

namespace Tavessa.Engine.Tests.Scripting;

public class ScriptParserTests
{
    private static ScriptParser Parser()
    {
        var registry = new ConditionRegistry();
        // The number is how many arguments the condition takes; it tells the parser where the
        // condition ends and a timeout may begin. The handler's result plays no part in these
        // tests.
        registry.Register("gold", 1, (_, _) => ConditionResult.Pass());
        // The validator returns null for good arguments or the reason they are bad. Reading a[1]
        // needs two arguments, so the count has to be checked first.
        registry.Register("window", 2, (_, _) => ConditionResult.Pass(),
            validate: a => a[1] is "open" or "closed" ? null : $"the state must be open or closed, not '{a[1]}'");
        return new ScriptParser(registry);
    }

    [Fact]
    public void Every_command_parses_with_its_line_number_and_comments_and_blank_lines_are_skipped()
    {
        const string text = """
            # a new game
            tap Mid/Window_Start/Btn_Start   # the big button

            tap-at -120.5 40
            drag //Piece1 //Slot2 1.5
            drag //Piece1 10 -20
            select M1XuanPaper
            key Escape
            type "A #1  B"
            wait 0.25
            until gold 5 3
            until window Window_Bag open
            expect text //m_GoldText "12 gold"
            shot start.png
            restart
            """;
        var lines = Parser().Parse(text, "new-game.txt").Lines;

        Assert.Equal(new[] { 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, lines.Select(l => l.Number));
        Assert.Equal("Mid/Window_Start/Btn_Start", Assert.IsType<TapLine>(lines[0]).Path);
        Assert.Equal(new Vector2(-120.5f, 40), Assert.IsType<TapAtLine>(lines[1]).Point);
        var toSlot = Assert.IsType<DragLine>(lines[2]);
        Assert.Equal(("//Piece1", "//Slot2", (Vector2?)null, 1.5f), (toSlot.From, toSlot.ToPath, toSlot.ToPoint, toSlot.Seconds));
        var toPoint = Assert.IsType<DragLine>(lines[3]);
        // Two numbers after the source make a point, so 10 -20 is not read as a path and a time.
        Assert.Equal(((string?)null, (Vector2?)new Vector2(10, -20), DragLine.DefaultSeconds), (toPoint.ToPath, toPoint.ToPoint, toPoint.Seconds));
        Assert.Equal("M1XuanPaper", Assert.IsType<SelectLine>(lines[4]).Item);
        Assert.Equal("Escape", Assert.IsType<KeyLine>(lines[5]).Key);
        // Inside quotes a # starts no comment and both spaces survive.
        Assert.Equal("A #1  B", Assert.IsType<TypeLine>(lines[6]).Text);
        Assert.Equal(0.25f, Assert.IsType<WaitLine>(lines[7]).Seconds);
        var gold = Assert.IsType<UntilLine>(lines[8]);
        // "gold" takes one argument, so 5 belongs to it and the left-over 3 is the timeout.
        Assert.Equal(("gold 5", 3f), (gold.Condition.ToString(), gold.Timeout));
        var window = Assert.IsType<UntilLine>(lines[9]);
        Assert.Equal(("window Window_Bag open", UntilLine.DefaultTimeout), (window.Condition.ToString(), window.Timeout));
        // Parser() registers no "text" condition, yet it parses, so it must be known without
        // registration.
        Assert.Equal(new[] { "//m_GoldText", "12 gold" }, Assert.IsType<ExpectLine>(lines[10]).Condition.Args);
        Assert.Equal("start.png", Assert.IsType<ShotLine>(lines[11]).File);
        Assert.IsType<RestartLine>(lines[12]);
    }

    /// <summary>
    /// Some rows depend on the command: "gold 5 3" is refused after expect, which takes no timeout,
    /// though until accepts it. In "trace //P1 0.5" the number counts as the time, which leaves one
    /// path, too few for a leg.
    /// </summary>
    [Theory]
    [InlineData("jump Btn_Start", "unknown command 'jump'")]
    [InlineData("tap", "usage: tap PATH")]
    [InlineData("tap A B", "usage: tap PATH")]
    [InlineData("tap A//B", "empty name")]
    [InlineData("tap //", "needs a name")]
    [InlineData("tap-at 1,5 2", "X must be a number, not '1,5'")]
    [InlineData("drag Piece", "usage: drag")]
    [InlineData("drag Piece 1 2 fast", "usage: drag")]
    [InlineData("trace //P1", "usage: trace")]
    [InlineData("trace //P1 0.5", "usage: trace")]
    [InlineData("wait -1", "0 or more")]
    [InlineData("wait NaN", "must be a number")]
    [InlineData("until gold", "needs 1 argument")]
    [InlineData("until gold 5 0", "more than 0")]
    [InlineData("until gold 5 3 4", "too many words")]
    [InlineData("expect gold 5 3", "too many words")]
    [InlineData("expect mission Mission2", "unknown condition 'mission'")]
    [InlineData("expect window Window_Bag ajar", "open or closed, not 'ajar'")]
    [InlineData("expect text //Label \"unclosed", "quote is not closed")]
    [InlineData("restart now", "usage: restart")]
    [InlineData("type", "usage: type TEXT")]
    public void A_bad_line_is_reported_with_its_number_and_why(string line, string why)
    {
        // Good lines on both sides show that the count is right and that only the middle line
        // brings an error.
        var ex = Assert.Throws<ScriptParseException>(() => Parser().Parse("wait 1\n" + line + "\nwait 1"));
        var error = Assert.Single(ex.Errors);
        Assert.Equal(2, error.Line);
        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void A_trace_runs_through_every_path_with_an_optional_time_per_leg()
    {
        var lines = Parser().Parse("trace //P1 //P2 //P5\ntrace //P1 //P2 0.5", "pad.txt").Lines;
        var first = Assert.IsType<TraceLine>(lines[0]);
        Assert.Equal(new[] { "//P1", "//P2", "//P5" }, first.Paths);
        Assert.Equal(TraceLine.DefaultSecondsPerLeg, first.SecondsPerLeg);
        Assert.Equal(0.5f, Assert.IsType<TraceLine>(lines[1]).SecondsPerLeg);
    }

    [Fact]
    public void All_bad_lines_are_reported_at_once()
    {
        var ex = Assert.Throws<ScriptParseException>(() => Parser().Parse("tap\nwait 1\nfly\n\nwait x", "broken.txt"));
        Assert.Equal(new[] { 1, 3, 5 }, ex.Errors.Select(e => e.Line));
        Assert.Contains("broken.txt:line 3: unknown command 'fly'", ex.Message);
    }
}
