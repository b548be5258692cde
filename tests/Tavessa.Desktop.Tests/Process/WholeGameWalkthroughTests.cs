namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// The whole game played in a row on one data folder by every tests/walkthroughs/chapterN.script, each
/// beginning where the one before ended, with restarts after every few actions: chapter 1 from a new game,
/// chapters 2 to 4 through the rain, the dream clan hall and cinnabar, chapter 5 through the five spells, the
/// fight, the memory and the first ending, chapters 6 and 7 to the second and third endings. Headless as fast
/// as frames go, and in the window. bench/whole-game/run times the same run.
/// </summary>
[Collection("process")]
public class WholeGameWalkthroughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-whole-game-").FullName;

    private string Data => Path.Combine(_dir, "data");

    private TavessaProcess.Outcome Play(string script, bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", script, "--fast", "--data-dir", Data };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame(), TimeSpan.FromMinutes(10));
    }

    private void PlayInARow(bool headless)
    {
        var chapters = TavessaProcess.Chapters();
        Assert.Equal(Enumerable.Range(1, chapters.Count), chapters.Select(c => c.Chapter));
        foreach (var (script, _) in chapters)
        {
            var name = Path.GetFileName(script);
            var run = Play(script, headless);
            Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains($"{name}: passed", run.Stdout);
        }
    }

    [Fact]
    public void Headless_and_fast_every_chapter_plays_in_a_row() => PlayInARow(headless: true);

    [XvfbFact]
    public void In_the_window_every_chapter_plays_in_a_row() => PlayInARow(headless: false);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
