using System.Globalization;

namespace Tavessa.SideBySide;

/// <summary>
/// <c>side-by-side [--rounds N] [--seconds S] [--only start,idle,memory,every-scene,framerate] [--game tavessa.dll] [--bare bare-window.dll]</c>: starts the game and a bare MonoGame window one after the
/// other on one Xvfb display, N interleaved rounds, and prints the medians side by side with their ratios:
/// time to the first and to the complete start screen, idle CPU (start screen, a scene with its idle
/// motion, a scene where nothing moves) over S seconds, and peak memory (start screen, after every scene of
/// chapter 1, after one and after ten restarts, after every chapter's walkthrough in one run), and the frame rate of the busiest picture beside a bare
/// SpriteBatch drawing the same quads. <c>--game</c> and <c>--bare</c> measure copies built elsewhere (so the
/// tree can be rebuilt during a long run); <c>--only</c> measures just the groups named (the bare window's
/// idle figures always); the content is then found from the current folder. Build first: <c>./tavessa --version</c> and
/// <c>dotnet build bench/Tavessa.BareWindow -c Release</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rounds = 5;
        var seconds = 6.0;
        string? game = null, bare = null;
        var only = Rounds.Groups.ToHashSet();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds" when i + 1 < args.Length: rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seconds" when i + 1 < args.Length: seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet();
                    if (only.FirstOrDefault(g => !Rounds.Groups.Contains(g)) is { } unknown)
                    {
                        Console.Error.WriteLine($"side-by-side: no group {unknown}; the groups are {string.Join(",", Rounds.Groups)}");
                        return 2;
                    }
                    break;
                case "--game" when i + 1 < args.Length: game = Path.GetFullPath(args[++i]); break;
                case "--bare" when i + 1 < args.Length: bare = Path.GetFullPath(args[++i]); break;
                default:
                    Console.Error.WriteLine("usage: side-by-side [--rounds N] [--seconds S] [--only start,idle,memory,every-scene,framerate] [--game tavessa.dll] [--bare bare-window.dll]");
                    return 2;
            }
        }
        var paths = BenchPaths.Find();
        if (game != null) paths = paths with { Game = game };
        if (bare != null) paths = paths with { Bare = bare };
        if (paths.Missing() is { } missing)
        {
            Console.Error.WriteLine($"side-by-side: {missing}");
            return 1;
        }
        using var display = XvfbDisplay.Start();
        var runner = new Rounds(paths, display, TimeSpan.FromSeconds(seconds), only);
        var results = runner.Run(rounds);
        Report.Print(results, rounds, Console.Out);
        return 0;
    }
}
