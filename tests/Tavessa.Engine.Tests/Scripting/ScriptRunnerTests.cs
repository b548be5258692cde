/*
 * Runs whole scripts against the small game in ScriptScene and checks both the result and what
 * happened to the game. Run parses the text and hands it to a ScriptRunner with a ScriptHost,
 * which supplies the world and optional hooks. Effects are read back from the gold counter, the
 * input field, the clock or a drag recorder. Scripts stop at the first line that fails, and
 * several tests depend on that to count what ran.
 */
using System.Numerics;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.Tests.Events;

namespace Tavessa.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    [Fact]
    public void A_script_whose_lines_all_hold_passes_through_the_real_input_path()
    {
        var game = new ScriptScene();
        // Gold reaches 2 because Btn_Gold is tapped once by path and once by its centre, (-300,
        // 0). Btn_Close is covered by its own Caption child, so that tap must pass from the child
        // up to the button. The field needs the tap before "type", which only works with focus.
        var result = game.Run("""
            expect hidden Panel
            tap Btn_Open
            until visible //Panel 1
            expect text Panel/Label "Hello"
            tap //Panel/m_Input
            type GIFT42
            key Enter
            tap UIRoot/Btn_Gold
            tap-at -300 0
            expect gold 2
            tap Panel/Btn_Close
            expect hidden //Panel
            """);

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(12, result.LinesRun);
        Assert.Equal("GIFT42", game.Input.Text);
        Assert.False(game.Input.IsFocused);
    }

    /// <summary>
    /// The gold row reads 1 because the tap before it has run. "select" and "restart" fail here
    /// because the default host has no hooks for them.
    /// </summary>
    [Theory]
    [InlineData("tap Btn_Covered", "the topmost target at its centre (canvas -300, -200) is UIRoot/Cover")]
    [InlineData("tap Panel/Label", "Panel/Label is hidden")]
    [InlineData("tap Nowhere", "no object at Nowhere")]
    [InlineData("expect gold 0", "gold 0 does not hold: gold is 1")]
    [InlineData("expect text Btn_Open \"x\"", "Btn_Open shows no text")]
    [InlineData("type hello", "no input field has focus")]
    [InlineData("select M1Brush", "no bag to select from")]
    [InlineData("restart", "cannot restart")]
    public void The_first_failing_line_is_reported_with_its_number_and_why_and_nothing_after_it_runs(string line, string why)
    {
        var game = new ScriptScene();
        var result = game.Run($"tap Btn_Gold\n# then\n{line}\ntap Btn_Gold");

        Assert.False(result.Passed);
        Assert.Equal(3, result.Failure!.Line);
        Assert.Equal(line, result.Failure.Source);
        Assert.Contains(why, result.Failure.Reason);
        Assert.Equal(1, result.LinesRun);
        Assert.Equal(1, game.Gold);
    }

    [Fact]
    public void Tap_until_taps_only_until_the_condition_holds_and_never_a_hidden_object()
    {
        var game = new ScriptScene();
        var passed = game.Run("tap-until Btn_Gold gold 3");
        // "gold 1" is the condition and 2 the timeout in seconds. The label's panel is hidden, so
        // no tap can happen and the time runs out.
        var timedOut = new ScriptScene().Run("tap-until Panel/Label gold 1 2");

        Assert.True(passed.Passed, passed.ToString());
        Assert.Equal(3, game.Gold);
        Assert.False(timedOut.Passed);
        Assert.Contains("did not hold within 2 s of tapping Panel/Label", timedOut.Failure!.Reason);
    }

    [Fact]
    public void Until_times_out_on_game_time_and_wait_follows_the_time_scale()
    {
        var game = new ScriptScene();
        var time = game.World.Time;

        // Measured from here because the clock is not assumed to start at zero.
        var start = time.TimeSinceStart;
        var result = game.Run("until visible Panel 0.5");
        Assert.Contains("visible Panel did not hold within 0.5 s: Panel is hidden", result.Failure!.Reason);
        // The timeout may overshoot by one frame of 1/60 s; the small margin below allows for
        // rounding in the summed frame times.
        Assert.InRange(time.TimeSinceStart - start, 0.5 - 1e-4, 0.5 + 1 / 60.0);

        // At half speed one second of game time needs two seconds of frames, about 120 at 60 per
        // second, give or take one.
        time.TimeScale = 0.5f;
        var frames = time.FrameCount;
        Assert.True(game.Run("wait 1").Passed);
        Assert.InRange(time.FrameCount - frames, 119, 121);

        // With the scale at zero a wait could never end, so the runner gives up after the host's
        // limit of frames without progress.
        time.TimeScale = 0f;
        var stalled = game.Run("wait 1", new ScriptHost(game.World) { StalledFrameLimit = 30 });
        Assert.Contains("game time stood still for 30 frames", stalled.Failure!.Reason);
    }

    [Fact]
    public void Drag_moves_from_the_object_to_the_target_in_steps_and_ends_over_it()
    {
        var game = new ScriptScene();
        var piece = game.Scene.Box("Piece", new Vector2(-100, -100), new Vector2(50, 50));
        var recorder = (DragRecorder)piece.AddComponent(new DragRecorder());
        game.Scene.Box("Goal", new Vector2(100, -100), new Vector2(50, 50));
        piece.Transform.SetAsFirstSibling(); // drawn below Goal, so the goal is under the pointer at the end

        var result = game.Run("drag Piece Goal 0.25");

        Assert.True(result.Passed, result.ToString());
        // From x -100 to x 100 is 200 with no change in y. The steps must add up to exactly that,
        // without tolerance.
        Assert.Equal(new Vector2(200, 0), recorder.Deltas.Aggregate(Vector2.Zero, (a, d) => a + d));
        // A quarter of a second is 15 frames at 60 per second; the range leaves room for how the
        // first and last frames are counted.
        Assert.InRange(recorder.Deltas.Count, 10, 15);
        Assert.Equal("Goal", recorder.UnderPointerAtEnd?.Name);
    }

    [Fact]
    public void Select_shot_and_restart_go_through_the_host_hooks()
    {
        var game = new ScriptScene();
        var shots = new List<string>();
        var second = new ScriptScene();
        // The slot hook maps M1Gold to Btn_Gold, so selecting it shows up as gold. The restart
        // hook returns a second world, and the runner must carry on in that one.
        var host = new ScriptHost(game.World)
        {
            FindItemSlot = (w, item) => item == "M1Gold" ? w.Find("UIRoot/Btn_Gold") : null,
            SaveScreenshot = (_, file) => shots.Add(file),
            Restart = () => second.World,
        };

        var result = game.Run("select M1Gold\nshot one.png\nrestart\ntap Btn_Gold\nselect M1Nothing", host);

        // This one comes from the select before the restart; a later tap landing in the old world
        // would make it 2.
        Assert.Equal(1, game.Gold);
        Assert.Equal(1, second.Gold); // the tap after the restart reached the new world
        Assert.Equal(new[] { "one.png" }, shots);
        Assert.Equal(5, result.Failure!.Line);
        Assert.Contains("no bag slot holds M1Nothing", result.Failure.Reason);
        Assert.True(game.Run("shot skipped.png").Passed); // no screenshot hook: the shot is skipped
    }
}
