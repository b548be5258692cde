/*
 * Plays a parsed script against the game, either in a headless host or in the real window, and
 * turns the outcome into an exit code. The set-up is shared: one condition registry serves both
 * the parser and the runner, and the game's randomness is seeded before either kind of run builds
 * its game. Headless, the script runner advances the game through the Tick callback; windowed, the
 * window runs and a frame driver carries the script and holds its result.
 */
using System.Diagnostics;
using Tavessa.Desktop.Audio;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Window;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Scripting;
using DrawList = Tavessa.Engine.Rendering.DrawList;

namespace Tavessa.Desktop.Cli;

/// <summary>
/// tavessa script: plays a script through the game's real input path, in the window or headless. Without
/// --data-dir (or $TAVESSA_DATA) it plays on a fresh folder of its own, so a script never touches the
/// player's saves.
/// </summary>
internal static class ScriptRunnerCommand
{
    /// <summary>The seed of every scripted run's chance (see <see cref="tavessa.GameRandom"/>).</summary>
    public const int ScriptSeed = 20270105;

    /// <summary>
    /// Returns Usage for a script that is missing or does not parse, Failed for missing assets, a
    /// failed script or a run without a result, and Ok only for a pass. A pass is printed to
    /// stdout, everything else to stderr.
    /// </summary>
    public static int Run(ScriptCommand command, TextWriter stdout, TextWriter stderr)
    {
        // Checked before the data folder is chosen, so a mistyped path does not leave a new
        // temporary folder behind.
        if (!File.Exists(command.File))
        {
            stderr.WriteLine($"tavessa: script file '{command.File}' not found");
            return ExitCodes.Usage;
        }
        // A blank TAVESSA_DATA counts as unset here, so it too leads to a fresh folder.
        var dataDir = command.DataDir != null || !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("TAVESSA_DATA"))
            ? DataDirectory.Resolve(command.DataDir)
            : Directory.CreateTempSubdirectory("tavessa-script-").FullName;
        using var logs = LogSinks.Start(dataDir, stderr);
        var conditions = GameEntries.CreateConditions();
        Script script;
        try
        {
            script = new ScriptParser(conditions).Parse(File.ReadAllText(command.File), Path.GetFileName(command.File));
        }
        catch (ScriptParseException ex)
        {
            stderr.WriteLine($"tavessa: {ex.Message}");
            return ExitCodes.Usage;
        }
        var assets = Launch.FindAssetsOrExplain(stderr);
        if (assets == null) return ExitCodes.Failed;
        // A script plays the same game every run: its chance is seeded.
        tavessa.GameRandom.Seed = ScriptSeed;
        tavessa.AnimRandom.Source = tavessa.GameRandom.Create();
        // Only the windowed run is given this folder.
        var shots = command.ShotsDir != null ? Path.GetFullPath(command.ShotsDir) : Path.Combine(dataDir, "screenshots");
        Log.Info($"Script {command.File}: data in {dataDir}, content in {assets}{(command.Headless ? ", headless" : "")}{(command.Fast ? ", fast" : "")}");

        var result = command.Headless
            ? RunHeadless(script, conditions, dataDir, assets, command.Fast, command.Demo)
            : RunWindowed(script, conditions, dataDir, assets, command.Fast, command.Demo, shots, stderr);
        // Null comes only from the windowed run, when the window ended without a script result.
        if (result == null) return ExitCodes.Failed;
        if (result.Passed)
        {
            stdout.WriteLine(result.ToString());
            return ExitCodes.Ok;
        }
        stderr.WriteLine(result.ToString());
        return ExitCodes.Failed;
    }

    /// <summary>
    /// Boots the game without a window and lets the script runner pull it forward, one host frame
    /// for each Tick.
    /// </summary>
    private static ScriptResult RunHeadless(Script script, ConditionRegistry conditions, string dataDir, string assets, bool fast, bool demo)
    {
        var host = new HeadlessHost(GameEntries.CreateEntry(demo), dataDir, assets, SystemLanguage.Detect());
        var build = GameEntries.CreateDrawListBuilder();
        var list = new DrawList();
        // The draw list is built as in the window, so a failing drawable shows up headless too.
        host.Render = world => build(world, list);
        host.Boot();
        // Started after Boot, so start-up time does not count as time the frames must catch up
        // with.
        var pace = Stopwatch.StartNew();
        long frames = 0;
        var scriptHost = new ScriptHost(host.World)
        {
            FindItemSlot = GameEntries.FindItemSlot,
            Tick = _ =>
            {
                host.Frame();
                frames++;
                if (fast)
                {
                    // Packages open on other threads; racing frames past them would spend a script's time-out in a blink.
                    if (GameEntries.IsLoading()) Thread.Sleep(1);
                    return;
                }
                // The due time comes from the total frame count, not from the last frame, so sleep
                // errors do not add up. With a step of 0.02 s, frame 150 is due at 3.0 s: at 2.9 s
                // elapsed it sleeps 0.1 s, at 3.1 s it does not sleep and later frames catch up.
                var due = TimeSpan.FromSeconds(frames * (double)host.FrameStep);
                var ahead = due - pace.Elapsed;
                if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
            },
            Restart = () =>
            {
                // The world is read again after the restart so that the script goes on with the
                // host's current one. The frame count and stopwatch run on.
                host.Restart();
                return host.World;
            },
        };
        var result = new ScriptRunner(scriptHost, conditions).Run(script);
        Log.Info($"{frames} frames in {pace.Elapsed.TotalSeconds:0.00} s");
        return result;
    }

    private static ScriptResult? RunWindowed(Script script, ConditionRegistry conditions, string dataDir, string assets, bool fast, bool demo,
        string shots, TextWriter stderr)
    {
        using var audio = MonoGameAudioDevice.Open();
        IClock Clock() => fast ? new ManualClock(DateTime.UtcNow) : new SystemClock();
        var session = Launch.Session(dataDir, assets, audio, Clock, demo);
        // The script runs against the host that the driver passes in. Relative screenshot names
        // land in the shots folder; rooted paths are used as they are.
        var driver = new ScriptFrameDriver(host => new ScriptRunner(host, conditions).Run(script))
        {
            SaveScreenshot = (window, file) => window.SaveScreenshot(Path.IsPathRooted(file) ? file : Path.Combine(shots, file)),
        };
        var options = new WindowOptions { FixedStep = fast, DataDirectory = dataDir };
        using var window = new TavessaWindow(session, options, GameEntries.CreateDrawListBuilder(), driver);
        var code = Launch.RunWindow(window, stderr);
        // Told of the closing before Result is read below.
        driver.WindowClosed();
        var stats = window.Statistics;
        Log.Info($"{stats.Frames} frames shown in {stats.Seconds:0.00} s: {stats.FramesPerSecond:0.0} frames per second");
        // A result the driver already holds is returned even when the window's exit code is not
        // zero, so the script's own outcome decides.
        if (driver.Result == null && code != 0) return null;
        return driver.Result;
    }
}
