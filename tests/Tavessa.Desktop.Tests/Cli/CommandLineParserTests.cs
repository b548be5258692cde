/*
 * Checks the command line parser from both sides: lines that must give a certain command, and
 * lines that must fail with a message naming the mistake. Split turns each test line into the
 * argument array that Parse takes.
 */
using Tavessa.Desktop.Cli;

namespace Tavessa.Desktop.Tests.Cli;

public class CommandLineParserTests
{
    /// <summary>
    /// Expected and parsed commands are compared with Equals, so a command needs value equality. A
    /// line without a command word means play, the size accepts a capital X, and after "--" a name
    /// starting with a dash is taken as the file.
    /// </summary>
    public static TheoryData<string, Command> Valid => new()
    {
        { "", new PlayCommand(null, null, null, false) },
        { "play", new PlayCommand(null, null, null, false) },
        { "play --data-dir /d --windowed 1280x720", new PlayCommand("/d", 1280, 720, false) },
        { "play --data-dir=/d --fullscreen", new PlayCommand("/d", null, null, true) },
        { "--windowed 800X600", new PlayCommand(null, 800, 600, false) },
        { "script a.script", new ScriptCommand("a.script", null, false, false, null) },
        { "script --headless --fast a.script --shots out --data-dir d", new ScriptCommand("a.script", "d", true, true, "out") },
        { "script -- -odd-name.script", new ScriptCommand("-odd-name.script", null, false, false, null) },
        { "play --demo", new PlayCommand(null, null, null, false, Demo: true) },
        { "script a.script --demo --headless", new ScriptCommand("a.script", null, true, false, null, Demo: true) },
        { "lint", new LintCommand(null) },
        { "lint --content content", new LintCommand("content") },
        { "--help", new HelpCommand() },
        { "script --help", new HelpCommand("script") },
        { "--version", new VersionCommand() },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void Parses_the_commands(string line, Command expected) =>
        Assert.Equal(expected, CommandLineParser.Parse(Split(line)));

    /// <summary>
    /// Only a part of the message is compared, so the wording around it may change. In "--data-dir
    /// --fast" the second option is not swallowed as the value of the first, and a size can have
    /// the right form and still be out of range, as 10x10 is.
    /// </summary>
    [Theory]
    [InlineData("play --bogus", "unknown option '--bogus' for 'play'")]
    [InlineData("jump", "unknown command 'jump'")]
    [InlineData("script", "script needs a FILE")]
    [InlineData("script a b", "'b' is a second one")]
    [InlineData("script a --shots", "--shots needs a value")]
    [InlineData("script a --data-dir --fast", "--data-dir needs a value")]
    [InlineData("script a --fast=yes", "--fast takes no value")]
    [InlineData("play --windowed 1280", "WIDTHxHEIGHT")]
    [InlineData("play --windowed 10x10", "from 200 to 16384")]
    [InlineData("play --windowed -5x100", "WIDTHxHEIGHT")]
    [InlineData("play --windowed 800x600 --fullscreen", "cannot be used together")]
    [InlineData("lint --fix", "unknown option '--fix' for 'lint'")]
    [InlineData("--version now", "takes nothing after it")]
    public void Wrong_command_lines_say_what_is_wrong(string line, string message)
    {
        var ex = Assert.Throws<UsageException>(() => CommandLineParser.Parse(Split(line)));
        Assert.Contains(message, ex.Message);
    }

    /// <summary>
    /// An empty line becomes an empty array, as when the program starts without arguments. There is
    /// no quoting, so a value in these tables cannot contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
