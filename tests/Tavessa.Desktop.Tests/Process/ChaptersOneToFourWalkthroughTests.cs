namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// Chapters 1 to 4 played in a row on one data folder: tests/walkthroughs/chapter1.script (a new game through
/// chapter 1), chapter2.script (the rain up to the hand-over into chapter 3), chapter3.script (the dream clan
/// hall to the tiger's seal) and chapter4.script (to the first traced spell that opens chapter 5), each
/// beginning where the one before ended, with restarts after every few actions: headless as fast as frames
/// go, and in the window.
/// </summary>
[Collection("process")]
public class ChaptersOneToFourWalkthroughTests : IDisposable
{
    private static readonly string[] Chapters = { "chapter1", "chapter2", "chapter3", "chapter4" };

    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-chapters-").FullName;

    private TavessaProcess.Outcome Play(string walkthrough, bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", TavessaProcess.Walkthrough(walkthrough), "--fast", "--data-dir", Path.Combine(_dir, "data") };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame(), TimeSpan.FromMinutes(6));
    }

    private void PlayInARow(bool headless)
    {
        foreach (var walkthrough in Chapters)
        {
            var run = Play(walkthrough, headless);
            Assert.True(run.ExitCode == 0, $"{walkthrough}: exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains($"{walkthrough}.script: passed", run.Stdout);
        }
    }

    [Fact]
    public void Headless_and_fast_chapters_one_to_four_reach_the_start_of_chapter_five() => PlayInARow(headless: true);

    [XvfbFact]
    public void In_the_window_chapters_one_to_four_reach_the_start_of_chapter_five() => PlayInARow(headless: false);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
