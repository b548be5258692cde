namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// Chapter 2 played by tests/walkthroughs/chapter2.script on the data folder that chapter1.script leaves
/// (a new game through chapter 1, then the rain up to the hand-over into chapter 3), with restarts after
/// every few actions: headless as fast as frames go, and in the window.
/// </summary>
[Collection("process")]
public class Chapter2WalkthroughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-chapter2-").FullName;

    private TavessaProcess.Outcome Play(string walkthrough, bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", TavessaProcess.Walkthrough(walkthrough), "--fast", "--data-dir", Path.Combine(_dir, "data") };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame(), TimeSpan.FromMinutes(6));
    }

    private void PlayBoth(bool headless)
    {
        foreach (var walkthrough in new[] { "chapter1", "chapter2" })
        {
            var run = Play(walkthrough, headless);
            Assert.True(run.ExitCode == 0, $"{walkthrough}: exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains($"{walkthrough}.script: passed", run.Stdout);
        }
    }

    [Fact]
    public void Headless_and_fast_chapter_one_then_chapter_two_reach_the_hand_over_to_chapter_three() => PlayBoth(headless: true);

    [XvfbFact]
    public void In_the_window_chapter_one_then_chapter_two_reach_the_hand_over_to_chapter_three() => PlayBoth(headless: false);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
