namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// Chapter 1 played from a new game to the start of chapter 2 by tests/walkthroughs/chapter1.script,
/// with a restart (a kill) after every few actions: headless as fast as frames go, and in the window.
/// </summary>
[Collection("process")]
public class Chapter1WalkthroughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-chapter1-").FullName;

    private TavessaProcess.Outcome Play(bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", TavessaProcess.Walkthrough("chapter1"), "--fast", "--data-dir", Path.Combine(_dir, "data") };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame(), TimeSpan.FromMinutes(6));
    }

    [Fact]
    public void Headless_and_fast_a_new_game_reaches_chapter_two()
    {
        var run = Play(headless: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("chapter1.script: passed", run.Stdout);
    }

    [XvfbFact]
    public void In_the_window_a_new_game_reaches_chapter_two()
    {
        var run = Play(headless: false);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("chapter1.script: passed", run.Stdout);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
