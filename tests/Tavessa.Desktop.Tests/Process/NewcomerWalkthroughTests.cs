namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// tests/walkthroughs/newcomer.script, what a newcomer meets first (the settings from the title screen, the
/// delete dialog, the gift code, the opening skipped with Escape): headless, and in the window with its shots.
/// </summary>
[Collection("process")]
public class NewcomerWalkthroughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-newcomer-").FullName;

    private TavessaProcess.Outcome Play(bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", TavessaProcess.Walkthrough("newcomer"), "--fast", "--data-dir", Path.Combine(_dir, "data") };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame(), TimeSpan.FromMinutes(3));
    }

    [Fact]
    public void Headless_every_line_holds()
    {
        var run = Play(headless: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("newcomer.script: passed", run.Stdout);
    }

    [XvfbFact]
    public void In_the_window_each_shot_shows_a_picture()
    {
        var run = Play(headless: false);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var shots = Directory.GetFiles(Path.Combine(_dir, "shots"), "newcomer-*.png");
        Assert.Equal(5, shots.Length);
        // The opening is words on black; the others are whole scenes and windows.
        Assert.All(shots, shot => Assert.True(new Screenshot(shot).DistinctColours() > 8, $"{Path.GetFileName(shot)} is blank"));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
