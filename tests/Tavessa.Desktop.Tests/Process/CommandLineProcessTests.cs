/*
 * Starts the built executable through TavessaProcess.Run without a window and checks the exit code
 * together with the printed text. Code 0 means success, 1 means a script line or a lint check
 * failed, and 2 means the arguments or the script were refused. Scripts and content that must fail
 * are written to a temporary folder, which xUnit's new instance per test case makes afresh and
 * Dispose deletes. The shared "process" collection keeps these tests from running beside the other
 * classes in it.
 */
namespace Tavessa.Desktop.Tests.Process;

/// <summary>The executable's command line as a user meets it: exit codes and messages.</summary>
[Collection("process")]
public class CommandLineProcessTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-cli-").FullName;

    [Fact]
    public void The_demo_script_passes_headless_on_the_fast_clock()
    {
        TavessaProcess.RequireBuiltContent();
        var run = TavessaProcess.Run(new[] { "script", TavessaProcess.DemoScript, "--demo", "--headless", "--fast", "--data-dir", _dir });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("demo.script: passed (7 lines)", run.Stdout);
        // Without a window the shot is skipped, yet the script still passes: the result goes to
        // stdout and the notice to stderr.
        Assert.Contains("Screenshot 'demo.png' skipped", run.Stderr);
    }

    [Fact]
    public void A_failing_line_exits_1_naming_the_line_and_why()
    {
        TavessaProcess.RequireBuiltContent();
        var script = Path.Combine(_dir, "bad.script");
        File.WriteAllText(script, "wait 0.1\nexpect visible //m_Done\n");
        var run = TavessaProcess.Run(new[] { "script", script, "--demo", "--headless", "--fast", "--data-dir", _dir });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("bad.script:line 2: expect visible //m_Done", run.Stderr);
        Assert.Contains("no object at //m_Done", run.Stderr);
    }

    [Theory]
    [InlineData(new[] { "play", "--bogus" }, "unknown option '--bogus' for 'play'")]
    [InlineData(new[] { "script", "/no/such/file.script" }, "script file '/no/such/file.script' not found")]
    [InlineData(new[] { "lint", "--content", "/no/such/content" }, "content folder '/no/such/content' not found")]
    [InlineData(new[] { "fly" }, "unknown command 'fly'")]
    public void Usage_errors_exit_2_with_a_clear_message(string[] args, string message)
    {
        var run = TavessaProcess.Run(args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Stderr);
    }

    [Fact]
    public void A_script_with_bad_lines_lists_them_and_exits_2()
    {
        var script = Path.Combine(_dir, "typo.script");
        File.WriteAllText(script, "tap\nwiat 3\n");
        var run = TavessaProcess.Run(new[] { "script", script, "--headless" });
        Assert.Equal(2, run.ExitCode);
        // Only the file name that starts a listed error is checked, not the wording or the number
        // of errors.
        Assert.Contains("typo.script:", run.Stderr);
    }

    [Fact]
    public void Help_version_and_lint_of_the_repository_content()
    {
        var help = TavessaProcess.Run(new[] { "--help" });
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("tavessa script FILE", help.Stdout);
        var version = TavessaProcess.Run(new[] { "--version" });
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^tavessa \d+\.\d+\.\d+", version.Stdout);
        // No --content is given here; Run sets the working directory to the repository root.
        var lint = TavessaProcess.Run(new[] { "lint" });
        Assert.True(lint.ExitCode == 0, lint.Stderr);
        Assert.Contains("no problems", lint.Stdout);
    }

    [Fact]
    public void Lint_reports_a_broken_template_and_exits_1()
    {
        // CreateDirectory returns the innermost folder, prefabs, so its Parent is the content
        // folder that --content needs.
        var content = Directory.CreateDirectory(Path.Combine(_dir, "content", "prefabs")).Parent!.FullName;
        File.WriteAllText(Path.Combine(content, "prefabs", "Broken.json"), """{ "name": "Broken", "image": { "sprite": "no_such_picture" } }""");
        var run = TavessaProcess.Run(new[] { "lint", "--content", content });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no_such_picture", run.Stderr);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
