/*
 * Parses the arguments in one pass from left to right, with Value consuming the folder that
 * follows an option. Nothing here touches the file system: folders stay as typed, and
 * ContentCommand resolves them and fills in the null ones.
 */
namespace Tavessa.Content.Cli;

/// <summary>The parsed command line: folders given explicitly (null = the default below the repository root).</summary>
public sealed record CommandLine(string? Content, string? Out, string? Cache, bool Clean, bool Help)
{
    /// <summary>
    /// The defaults and exit statuses are repeated here by hand, so keep them in step with Parse
    /// and the constants in ContentCommand.
    /// </summary>
    public const string Usage =
        """
        Usage: tavessa-content [--content DIR] [--out DIR] [--cache DIR] [--clean]

        Builds the game's asset packages (gamedatas, textures, prefabs, sounds, others and the
        manifest package Linux) from the content folder.

          --content DIR   the content sources (default: content/ at the repository root)
          --out DIR       where the packages go (default: build/AssetBundles/Linux/)
          --cache DIR     the build cache (default: build/cache/)
          --clean         throw away the cache and the packages first
          --help          show this text

        Exit status: 0 built, 1 a source is damaged (the message names it), 2 bad command line.
        """;

    /// <summary>
    /// A repeated option keeps its last value. Parsing goes on after --help, so an unknown option
    /// behind it still throws.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        string? content = null, output = null, cache = null;
        bool clean = false, help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--content": content = Value(args, ref i); break;
                case "--out": output = Value(args, ref i); break;
                case "--cache": cache = Value(args, ref i); break;
                case "--clean": clean = true; break;
                case "--help" or "-h": help = true; break;
                default:
                    throw new UsageException(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        return new CommandLine(content, output, cache, clean, help);
    }

    /// <summary>
    /// Moves i onto the folder so that the loop's own i++ steps past it: for "--out dist --clean",
    /// i goes from 0 to 1 here and the loop continues at 2. In "--out --clean" the second word is
    /// refused as a folder, but a name with a single dash is accepted.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"option '{option}' needs a folder");
        return args[++i];
    }
}
