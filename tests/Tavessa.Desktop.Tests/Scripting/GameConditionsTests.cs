/*
 * Boots the real game without a window and checks that script conditions hold, fail with a useful
 * detail, or are refused at parsing. xUnit builds a new instance for each case, so each one boots
 * on its own empty data folder. Play parses and runs a short script against that host, and some
 * tests change GameDataManager between two Play calls. That manager is reached through a static
 * Instance, so these tests belong in the "process" collection, whose tests do not run in parallel
 * with each other.
 */
using L_SDK.Platform;
using Tavessa.Desktop.Tests.Process;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Scripting;
using tavessa;

namespace Tavessa.Desktop.Tests.Scripting;

/// <summary>The game's script conditions over the built content, booted in-process on a new data folder.</summary>
[Collection("process")]
public sealed class GameConditionsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-conditions-").FullName;
    private readonly HeadlessHost _host;
    private readonly ConditionRegistry _conditions = GameEntries.CreateConditions();

    public GameConditionsTests()
    {
        // Comes before the boot, so missing content fails with a message that says how to build
        // it.
        TavessaProcess.RequireBuiltContent();
        // No time servers: the boot stays on this machine.
        var entry = new GameEntry { InstallSdk = (world, services) => SdkPlatform.Install(world, services, new SdkSettings()) };
        _host = new HeadlessHost(entry, Path.Combine(_dir, "data"), Path.Combine(TavessaProcess.RepositoryRoot, "build"));
        _host.Boot();
    }

    /// <summary>
    /// The added first line waits for the title window, so the given text runs only once the boot
    /// has reached it. Every tick advances the host by one frame, and sleeps a millisecond during
    /// loading so that the wait does not spin through frames.
    /// </summary>
    private ScriptResult Play(string text)
    {
        var script = new ScriptParser(_conditions).Parse("until window Window_Start open\n" + text, "t.script");
        return new ScriptRunner(new ScriptHost(_host.World) { Tick = _ => { _host.Frame(); if (GameEntries.IsLoading()) Thread.Sleep(1); } }, _conditions).Run(script);
    }

    [Theory]
    [InlineData("expect window Window_Start open")]
    [InlineData("expect window Window_Bag closed")]
    [InlineData("expect gold 5")]
    [InlineData("expect chapter 1")]
    [InlineData("expect step 1")]
    [InlineData("expect step-done 3")]
    [InlineData("expect saved Step3 1")]
    [InlineData("expect flag Guide1")]
    [InlineData("expect item M1Pen")]
    [InlineData("expect no-item M1Vase")]
    public void Conditions_read_the_game_state(string line)
    {
        // Brings the game to the title screen before its data is changed directly; the cases below
        // are then all checked against the same prepared state.
        var ok = Play("wait 0.1");
        Assert.True(ok.Passed, ok.ToString());
        GameDataManager.Instance!.StepNow = 3;
        GameDataManager.Instance.SavePurchaseInfo("Guide1");
        GameDataManager.Instance.m_BagData.Add("M1Pen");

        var result = Play(line);

        Assert.True(result.Passed, result.ToString());
    }

    /// <summary>
    /// These lines parse correctly and fail only when run, against an untouched new game. M1Pen is
    /// missing here because nothing has put it in the bag.
    /// </summary>
    [Theory]
    [InlineData("expect gold 6", "the gold is 5")]
    [InlineData("expect window Window_Start closed", "Window_Start is open")]
    [InlineData("expect window Window_Map open", "Window_Map is not created")]
    [InlineData("expect saved LastScene 2", "LastScene is not saved")]
    [InlineData("expect flag UnlockEnd1", "UnlockEnd1 is not set")]
    [InlineData("expect mission Mission2", "no mission is shown")]
    [InlineData("expect item M1Pen", "the bag does not hold M1Pen")]
    [InlineData("expect step 2", "the story step is 1")]
    [InlineData("expect step-done 1", "step 1 is not done (the story step is 1)")]
    public void A_condition_that_does_not_hold_says_what_was_found(string line, string detail)
    {
        var result = Play(line);

        Assert.False(result.Passed);
        Assert.Contains(detail, result.ToString());
    }

    /// <summary>
    /// StepNow marks a step as done and does not move the current story step: with it set to 3, the
    /// current step is still 1, so the message has to point to the other condition.
    /// </summary>
    [Fact]
    public void A_done_step_asked_for_as_the_current_one_points_to_step_done()
    {
        Assert.True(Play("wait 0.1").Passed);
        GameDataManager.Instance!.StepNow = 3;

        var result = Play("expect step 3");

        Assert.False(result.Passed);
        Assert.Contains("the story step is 1 (step 3 is done: step-done 3 tests that)", result.ToString());
    }

    [Theory]
    [InlineData("expect window Window_Nope open", "'Window_Nope' is not a window")]
    [InlineData("expect window Window_Start ajar", "'ajar' should be open or closed")]
    [InlineData("expect gold five", "'five' is not a whole number")]
    [InlineData("expect mission Mission99", "'Mission99' is not a mission")]
    [InlineData("expect step-done 114", "'114' is no story step")]
    public void Mistyped_conditions_are_refused_when_the_script_is_read(string line, string message)
    {
        // Parsed without Play, since the error must come before any line runs. The errors are
        // joined so that the message may be in any of them.
        var error = Assert.Throws<ScriptParseException>(() => new ScriptParser(_conditions).Parse(line, "t.script"));
        Assert.Contains(message, string.Join("\n", error.Errors.Select(e => e.ToString())));
    }

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
    }
}
