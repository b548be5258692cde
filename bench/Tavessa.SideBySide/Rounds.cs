using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavessa.SideBySide;

/// <summary>
/// The measurements of one run: every round starts each process in turn on the same display (the bare
/// window first, then the game in each situation), so a machine that is busier for a while weighs on both.
/// </summary>
public sealed class Rounds
{
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly BenchPaths _paths;
    private readonly XvfbDisplay _display;
    private readonly TimeSpan _sample;
    private readonly IReadOnlySet<string> _only;

    /// <summary>The groups of figures a run can be limited to.</summary>
    public static readonly string[] Groups = { "start", "idle", "memory", "every-scene", "framerate" };

    public Rounds(BenchPaths paths, XvfbDisplay display, TimeSpan sample, IReadOnlySet<string> only)
    {
        _only = only;
        _paths = paths;
        _display = display;
        _sample = sample;
    }

    /// <summary>Every figure by name, one value a round.</summary>
    public Dictionary<string, List<double>> Run(int rounds)
    {
        var figures = new Dictionary<string, List<double>>();
        void Add(string name, double value) => (figures.TryGetValue(name, out var list) ? list : figures[name] = new List<double>()).Add(value);
        for (var round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"round {round} of {rounds}");
            Bare(Add);
            if (_only.Contains("start")) StartScreen(Add);
            if (_only.Contains("idle"))
            {
                Idle(Add, "scene", "scene", demo: false, whole: false);
                Idle(Add, "scene, every frame drawn whole", "scene", demo: false, whole: true);
                Idle(Add, "still", "still", demo: true, whole: false);
            }
            if (_only.Contains("memory"))
            {
                Memory(Add, "after every scene of chapter 1", _paths.Walkthrough("chapter1"));
                Memory(Add, "after 1 restart", _paths.Script("restart1"));
                Memory(Add, "after 10 restarts", _paths.Script("restart10"));
            }
            if (_only.Contains("every-scene")) EveryScene(Add);
            if (_only.Contains("framerate")) FrameRate(Add);
        }
        return figures;
    }

    private void Bare(Action<string, double> add)
    {
        using var bare = new WatchedProcess(_paths.Bare, Array.Empty<string>(), _display.Name);
        bare.WaitForLine("first frame", Patience);
        add("bare: first frame ms", Number(bare.Line("first frame")!, @"first frame (\d+) ms"));
        bare.Sleep(Settle);
        add("bare: idle cpu %", bare.CpuPercent(_sample));
        add("bare: peak MiB", bare.PeakMiB);
    }

    private void StartScreen(Action<string, double> add)
    {
        using var data = new TempDirectory();
        using var game = new WatchedProcess(_paths.Game, new[] { "script", _paths.Script("start"), "--data-dir", data.Path }, _display.Name);
        // The start window is built once the packages are open, with its pictures; the first frame shown
        // after that is the complete start screen.
        var open = game.WaitForLine("start.script:3:", Patience);
        game.WaitForLine("First frame shown", Patience);
        var first = Number(game.Line("First frame shown")!, @"First frame shown (\d+) ms");
        add("game: first frame ms", first);
        add("game: complete start screen ms", Math.Max(first, open.TotalMilliseconds));
        game.Sleep(Settle);
        add("game: idle cpu % start screen", game.CpuPercent(_sample));
        add("game: peak MiB start screen", game.PeakMiB);
    }

    private void Idle(Action<string, double> add, string label, string script, bool demo, bool whole)
    {
        using var data = new TempDirectory();
        var args = new List<string> { "script", _paths.Script(script), "--data-dir", data.Path };
        if (demo) args.Add("--demo");
        var environment = whole ? new Dictionary<string, string> { ["TAVESSA_DRAW_WHOLE"] = "1" } : null;
        using var game = new WatchedProcess(_paths.Game, args, _display.Name, environment);
        game.WaitForLine(": wait 600", Patience);
        game.Sleep(Settle);
        add($"game: idle cpu % {label}", game.CpuPercent(_sample));
        if (!demo && !whole) add("game: peak MiB scene", game.PeakMiB);
    }

    private void Memory(Action<string, double> add, string label, string script)
    {
        using var data = new TempDirectory();
        using var game = new WatchedProcess(_paths.Game, new[] { "script", script, "--fast", "--data-dir", data.Path }, _display.Name);
        if (!game.WaitForExit(TimeSpan.FromMinutes(10)))
            Console.Error.WriteLine($"warning: {Path.GetFileName(script)} did not pass; its peak memory is still counted");
        add($"game: peak MiB {label}", game.PeakMiB);
    }

    /// <summary>
    /// Every chapter's walkthrough played in one process, one after the other on one data folder (each
    /// begins where the one before it ends), with a restart between them as the walkthroughs expect: every
    /// scene the walkthroughs reach, in one run.
    /// </summary>
    private void EveryScene(Action<string, double> add)
    {
        using var data = new TempDirectory();
        var script = System.IO.Path.Combine(data.Path, "every-scene.script");
        File.WriteAllText(script, string.Join("\nrestart\n", _paths.ChapterWalkthroughs().Select(File.ReadAllText)));
        using var game = new WatchedProcess(_paths.Game, new[] { "script", script, "--fast", "--data-dir", System.IO.Path.Combine(data.Path, "data") }, _display.Name);
        if (!game.WaitForExit(TimeSpan.FromMinutes(60)))
            Console.Error.WriteLine("warning: the chapters' walkthroughs did not pass in one run; their peak memory is still counted");
        add("game: peak MiB after every scene", game.PeakMiB);
    }

    /// <summary>
    /// The busiest picture drawn whole every frame as fast as frames go (vsync off), then the same quads
    /// (the game writes their boxes at exit) drawn by a bare SpriteBatch for as long.
    /// </summary>
    private void FrameRate(Action<string, double> add)
    {
        using var data = new TempDirectory();
        var quads = System.IO.Path.Combine(data.Path, "quads.txt");
        var environment = new Dictionary<string, string> { ["TAVESSA_DRAW_WHOLE"] = "1", ["TAVESSA_FRAME_QUADS"] = quads };
        double seconds;
        using (var game = new WatchedProcess(_paths.Game, new[] { "script", _paths.Script("busiest"), "--fast", "--data-dir", data.Path }, _display.Name, environment))
        {
            game.WaitForExit(TimeSpan.FromMinutes(5));
            var stats = game.Line("frames shown in") ?? throw new InvalidOperationException("the game printed no frame rate");
            add("game: busiest frames per second", Number(stats, @"([\d.]+) frames per second"));
            seconds = Number(stats, @"in ([\d.]+) s");
        }
        using var bare = new WatchedProcess(_paths.Bare, new[] { "--quads", quads, seconds.ToString("0.0", CultureInfo.InvariantCulture) }, _display.Name);
        bare.WaitForExit(TimeSpan.FromMinutes(5));
        add("bare: same quads frames per second", Number(bare.Line("frames per second") ?? "frames per second 0", @"frames per second ([\d.]+)"));
    }

    private static double Number(string line, string pattern) =>
        double.Parse(Regex.Match(line, pattern).Groups[1].Value, CultureInfo.InvariantCulture);
}

/// <summary>A new data folder for one run of the game, removed afterwards.</summary>
public sealed class TempDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tavessa-bench-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
