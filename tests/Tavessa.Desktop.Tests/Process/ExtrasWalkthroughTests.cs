using System.Text;

namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// The two bonus games played from the start screen by tests/walkthroughs/extras.script, on a data folder that
/// holds the flags the first two endings leave (both extras open, their notices seen): headless as fast as frames
/// go, and in the window with its screenshots.
/// </summary>
[Collection("process")]
public class ExtrasWalkthroughTests : IDisposable
{
    private static readonly string[] EndingFlags = { "UnlockEnd1", "UnlockEnd2", "GuideEnd", "GuideEnd1", "GuideEnd2" };

    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-extras-").FullName;

    private TavessaProcess.Outcome Play(bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // The game's own save form: UTF-8 with a byte-order mark, the keys and their values side by side.
        var flags = $"{{\"keys\":[{string.Join(",", EndingFlags.Select(f => $"\"{f}\""))}],\"values\":[{string.Join(",", EndingFlags.Select(_ => "true"))}]}}";
        File.WriteAllText(Path.Combine(data, "Purchases"), flags, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var args = new List<string> { "script", TavessaProcess.Walkthrough("extras"), "--fast", "--data-dir", data };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame(), TimeSpan.FromMinutes(4));
    }

    [Fact]
    public void Headless_and_fast_both_bonus_games_play_from_the_extra_panel()
    {
        var run = Play(headless: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("extras.script: passed", run.Stdout);
    }

    [XvfbFact]
    public void In_the_window_both_bonus_games_play_and_are_drawn()
    {
        var run = Play(headless: false);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("extras.script: passed", run.Stdout);
        foreach (var shot in new[] { "mission15-first.png", "mission15-solved.png", "mission16-first.png", "mission16-arrow.png" })
            Assert.True(new FileInfo(Path.Combine(_dir, "shots", shot)).Length > 10_000, shot);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
