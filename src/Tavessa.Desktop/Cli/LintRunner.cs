/*
 * Picks a content folder, runs ContentLint over it and maps the outcome to an exit code: Usage
 * when there is no folder to check, Failed with the report on stderr when the check finds
 * problems, Ok with a summary on stdout.
 */
using Tavessa.Engine.Lint;

namespace Tavessa.Desktop.Cli;

/// <summary>tavessa lint: the content check over a content folder (default: the repository's content/).</summary>
internal static class LintRunner
{
    public static int Run(LintCommand command, TextWriter stdout, TextWriter stderr)
    {
        // A folder given by the user is not searched for; otherwise the current directory is tried
        // before the program's own.
        var folder = command.ContentDir != null
            ? Path.GetFullPath(command.ContentDir)
            : ContentLint.LocateContent(Environment.CurrentDirectory) ?? ContentLint.LocateContent(AppContext.BaseDirectory);
        if (folder == null)
        {
            stderr.WriteLine("tavessa: no content folder found here or above; give one with --content DIR");
            return ExitCodes.Usage;
        }
        if (!Directory.Exists(folder))
        {
            stderr.WriteLine($"tavessa: content folder '{folder}' not found");
            return ExitCodes.Usage;
        }
        var report = new ContentLint(GameEntries.CreateComponentTypes()).Run(folder);
        if (report.Ok)
        {
            stdout.WriteLine(report.Summary);
            return ExitCodes.Ok;
        }
        stderr.Write(report.Format());
        return ExitCodes.Failed;
    }
}
