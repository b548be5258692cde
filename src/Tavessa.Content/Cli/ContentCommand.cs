/*
 * Carries a command line through to an exit status, writing results to stdout and errors to
 * stderr. Run hands the picture subcommand over, otherwise parses the options, resolves the
 * folders and runs the build. Parsing and resolving have their own try block, so a usage mistake
 * ends with its own status and a pointer to the help before any build work starts.
 */
using System.Diagnostics;
using Tavessa.Content.Building;

namespace Tavessa.Content.Cli;

/// <summary>The tavessa-content command: parses the command line, runs the builder, reports and sets the exit status.</summary>
public static class ContentCommand
{
    /// <summary>
    /// PictureCommand returns these same values, so a change here alters the exit status of both
    /// commands.
    /// </summary>
    public const int Success = 0, Damaged = 1, BadUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, string currentDirectory)
    {
        // Tested before parsing because the picture command has positional arguments of its own;
        // the word counts only as the first argument.
        if (args.Count > 0 && args[0] == PictureCommand.Name)
            return PictureCommand.Run(args.Skip(1).ToList(), stdout, stderr, currentDirectory);
        CommandLine line;
        BuildOptions options;
        try
        {
            line = CommandLine.Parse(args);
            if (line.Help)
            {
                stdout.WriteLine(CommandLine.Usage);
                return Success;
            }
            options = Resolve(line, currentDirectory);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"tavessa-content: {e.Message}");
            stderr.WriteLine("Try 'tavessa-content --help'.");
            return BadUsage;
        }

        var clock = Stopwatch.StartNew();
        try
        {
            var report = new ContentBuilder(options).Build();
            foreach (var package in report.Packages) stdout.WriteLine(package.Describe());
            stdout.WriteLine($"{report.AssetsProduced} assets made, {report.AssetsFromCache} from the cache, in {clock.Elapsed.TotalSeconds:0.0} s");
            return Success;
        }
        catch (ContentBuildException e)
        {
            foreach (var problem in e.Problems) stderr.WriteLine($"tavessa-content: error: {problem}");
            stderr.WriteLine("tavessa-content: the build stopped; no package was changed by the failed step.");
            return Damaged;
        }
        catch (IOException e)
        {
            stderr.WriteLine($"tavessa-content: error: {e.Message}");
            return Damaged;
        }
        catch (UnauthorizedAccessException e)
        {
            stderr.WriteLine($"tavessa-content: error: {e.Message}");
            return Damaged;
        }
    }

    /// <summary>
    /// Relative paths are taken from the given current directory, not the process's. The repository
    /// is searched for only when at least one of the three folders is missing, so giving all three
    /// lets the command run anywhere.
    /// </summary>
    private static BuildOptions Resolve(CommandLine line, string currentDirectory)
    {
        string Full(string path) => Path.GetFullPath(path, currentDirectory);
        BuildOptions? defaults = null;
        if (line.Content == null || line.Out == null || line.Cache == null)
        {
            var root = RepositoryRoot.Find(currentDirectory)
                ?? throw new UsageException($"no {RepositoryRoot.Marker} found at or above {currentDirectory}; run inside the repository or give --content, --out and --cache");
            defaults = BuildOptions.ForRepository(root);
        }
        // The null-forgiving marks rely on the condition above: whenever one of these options is
        // null, defaults has been set.
        return new BuildOptions(
            line.Content != null ? Full(line.Content) : defaults!.ContentDirectory,
            line.Out != null ? Full(line.Out) : defaults!.OutputDirectory,
            line.Cache != null ? Full(line.Cache) : defaults!.CacheDirectory,
            line.Clean);
    }
}
