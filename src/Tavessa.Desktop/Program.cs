/*
 * Parses the arguments into a command, hands it to the matching runner and returns that runner's
 * result as the exit code, with Main supplying only the console writers.
 */
using System.Reflection;
using Tavessa.Desktop.Cli;

namespace Tavessa.Desktop;

public static class Program
{
    /// <summary>
    /// Cuts build metadata at the plus sign: "1.2.0+abc" gives "1.2.0".
    /// </summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        Command command;
        try
        {
            // Only UsageException becomes a usage message; other exceptions from parsing reach the
            // caller.
            command = CommandLineParser.Parse(args);
        }
        catch (UsageException ex)
        {
            stderr.WriteLine($"tavessa: {ex.Message}");
            stderr.WriteLine("Run 'tavessa --help' for the commands and their options.");
            return ExitCodes.Usage;
        }
        return command switch
        {
            HelpCommand help => Print(stdout, HelpText.For(help.Topic)),
            VersionCommand => Print(stdout, $"tavessa {Version}"),
            PlayCommand play => PlayRunner.Run(play, stderr),
            ScriptCommand script => ScriptRunnerCommand.Run(script, stdout, stderr),
            LintCommand lint => LintRunner.Run(lint, stdout, stderr),
            _ => ExitCodes.Usage,
        };
    }

    private static int Print(TextWriter stdout, string text)
    {
        // Trailing whitespace is trimmed so the output ends in one newline, the one WriteLine
        // adds.
        stdout.WriteLine(text.TrimEnd());
        return ExitCodes.Ok;
    }
}
