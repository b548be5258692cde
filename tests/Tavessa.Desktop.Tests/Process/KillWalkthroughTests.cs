using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Tavessa.Engine.Platform;
using tavessa;
using Xunit.Abstractions;

namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// The game as a child process over every tests/walkthroughs/chapterN.script, killed at random moments (on a
/// fixed seed) and just before chosen save writes. After each kill every save file must parse, hold a state
/// that the uninterrupted run passed through (so no item is lost or doubled), and the game must boot into
/// the saved scene. The default size fits CI; TAVESSA_KILL_TEST=long kills at every write and at 200 random
/// moments (README, "Longer test runs").
/// </summary>
[Collection("kill")]
public sealed class KillWalkthroughTests : IDisposable
{
    private const int Seed = 20270105;
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-kill-").FullName;
    private readonly ITestOutputHelper _output;

    public KillWalkthroughTests(ITestOutputHelper output) => _output = output;

    private static bool Long => Environment.GetEnvironmentVariable("TAVESSA_KILL_TEST") == "long";

    [Fact]
    public void A_kill_at_any_moment_leaves_a_state_the_game_passed_through_and_boots_into_its_scene()
    {
        TavessaProcess.RequireBuiltContent();
        var chapters = TavessaProcess.Chapters().Select(c => c.Script).ToList();
        Assert.NotEmpty(chapters);

        // The uninterrupted run, chapter after chapter on one data folder, traced at every frame's end.
        var reference = Path.Combine(_dir, "reference");
        var states = new HashSet<string> { EmptyState };
        var writes = new List<int>();
        var seconds = new List<double>();
        foreach (var chapter in chapters)
        {
            var trace = Path.Combine(_dir, $"reference{writes.Count + 1}.trace");
            var watch = Stopwatch.StartNew();
            var run = Play(chapter, Path.Combine(reference, "data"), new() { [SaveTestHooks.TraceVariable] = trace }, null, out _);
            Assert.True(run.ExitCode == 0, $"the uninterrupted run of {Path.GetFileName(chapter)} failed: {run.Stderr}");
            seconds.Add(watch.Elapsed.TotalSeconds);
            writes.Add(ReadTrace(trace, states));
        }
        Assert.True(writes.Sum() > 10, $"the walkthroughs made only {writes.Sum()} save writes");

        // Kills before chosen writes and after random times, each in one chapter after the ones before it played whole.
        var random = new Random(Seed);
        var plans = new List<KillPlan>();
        var everyWrite = writes.SelectMany((count, c) => Enumerable.Range(1, count).Select(n => new KillPlan(c, n, null)));
        plans.AddRange(Long ? everyWrite : everyWrite.OrderBy(_ => random.Next()).Take(30));
        for (var i = 0; i < (Long ? 200 : 30); i++)
        {
            var c = random.Next(chapters.Count);
            plans.Add(new KillPlan(c, null, random.NextDouble() * seconds[c]));
        }
        var started = Stopwatch.StartNew();

        var outcomes = new ConcurrentBag<string>();
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(plans.Select((plan, i) => (plan, i)), new ParallelOptions { MaxDegreeOfParallelism = 4 }, job =>
        {
            try { outcomes.Add(KillAndCheck(job.plan, Path.Combine(_dir, "kill" + job.i), chapters, states)); }
            catch (Exception ex) { failures.Add($"{job.plan}: {ex.Message}"); }
        });

        var killed = outcomes.Count(o => o != "finished");
        int Failed(string what) => failures.Count(f => f.Contains(what, StringComparison.Ordinal));
        _output.WriteLine($"kill test: {plans.Count} runs, {killed} killed, {outcomes.Count(o => o == "checked")} states checked and booted; " +
                          $"{Failed(DamagedFailure)} damaged, {Failed(UnreachedFailure)} never reached (an item lost or doubled), {Failed(BootFailure)} did not boot, " +
                          $"{failures.Count} failures in all; {states.Count} reference states, {writes.Sum()} save writes, {started.Elapsed.TotalSeconds:0} s of kills");
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        Assert.True(killed >= plans.Count / 2, $"only {killed} of {plans.Count} runs were killed");
    }

    private const string DamagedFailure = "does not parse after the kill";
    private const string UnreachedFailure = "never reached by the uninterrupted run";
    private const string BootFailure = "did not boot into";

    private sealed record KillPlan(int Chapter, int? AtWrite, double? AfterSeconds)
    {
        public override string ToString() =>
            $"chapter {Chapter + 1}: " + (AtWrite != null ? $"kill before write {AtWrite}" : $"kill after {AfterSeconds:0.00} s");
    }

    /// <summary>Plays the walkthroughs until the kill, then checks the files and boots the game on them.</summary>
    private static string KillAndCheck(KillPlan plan, string dir, IReadOnlyList<string> chapters, HashSet<string> states)
    {
        var data = Path.Combine(dir, "data");
        for (var c = 0; c < plan.Chapter; c++)
        {
            var before = Play(chapters[c], data, new(), null, out _);
            if (before.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(chapters[c])} failed unkilled: {before.Stderr}");
        }
        var env = new Dictionary<string, string?>();
        if (plan.AtWrite is { } n) env[SaveTestHooks.KillAtWriteVariable] = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var run = Play(chapters[plan.Chapter], data, env, plan.AfterSeconds, out var killed);
        if (!killed)
        {
            if (run.ExitCode != 0) throw new InvalidOperationException($"the walkthrough failed unkilled: {run.Stderr}");
            return "finished";
        }

        // What the next start does first: a whole journal is applied, a torn one dropped.
        var storage = new DirectoryStorage(data);
        SaveJournal.Recover(storage);
        var state = StateOf(storage);
        foreach (var (file, text) in Files(storage))
            if (text != null && Damage(file, text) is { } damage)
                throw new InvalidOperationException($"{file} {DamagedFailure}: {damage}");
        if (!states.Contains(state))
            throw new InvalidOperationException($"the saved state was {UnreachedFailure}: {state}");

        var scene = LastScene(storage);
        var boot = Path.Combine(dir, "boot.script");
        File.WriteAllText(boot, BootScript(storage, scene));
        var check = TavessaProcess.Run(new[] { "script", boot, "--headless", "--fast", "--data-dir", data },
            environment: TavessaProcess.OfflineGame(), timeout: TimeSpan.FromMinutes(2));
        if (check.ExitCode != 0) throw new InvalidOperationException($"the game {BootFailure} {scene}: {check.Stderr}");
        if (check.Stderr.Split('\n').FirstOrDefault(l => l.StartsWith("error", StringComparison.OrdinalIgnoreCase)) is { } error)
            throw new InvalidOperationException($"booting the killed save logged: {error}");
        return "checked";
    }

    private static TavessaProcess.Outcome Play(string chapter, string data, Dictionary<string, string?> env, double? killAfter, out bool killed)
    {
        foreach (var (k, v) in TavessaProcess.OfflineGame()) env[k] = v;
        var args = new[] { "script", chapter, "--headless", "--fast", "--data-dir", data };
        var run = TavessaProcess.Run(args, environment: env, timeout: TimeSpan.FromMinutes(4),
            killAfter: killAfter == null ? null : TimeSpan.FromSeconds(killAfter.Value));
        // 137: ended by SIGKILL, from the test or from the process's own kill switch.
        killed = run.Killed || run.ExitCode == 137;
        return run;
    }

    private static IEnumerable<(string File, string? Text)> Files(IStorage storage) =>
        GameDataManager.SaveFiles.Select(f => (f, storage.ReadText(f)));

    /// <summary>The five files' texts, in one string, as the trace records them.</summary>
    private static string StateOf(IStorage storage) =>
        JsonSerializer.Serialize(Files(storage).ToDictionary(f => f.File, f => f.Text));

    private static string? Damage(string file, string text)
    {
        SaveFileReader reader;
        if (file == AppConst.SettingFile) SaveFileReader.ReadSettings(text, out reader);
        else if (file == AppConst.PurchaseFile) SaveFileReader.ReadMap(file, text, SaveFileReader.FlagValue, out reader);
        else if (file == AppConst.MissionFile) SaveFileReader.ReadMap(file, text, SaveFileReader.ProgressValue, out reader);
        else SaveFileReader.ReadList(file, text, _ => true, out reader);
        return reader.Damaged ? reader.ToString() : null;
    }

    /// <summary>
    /// What a player does from the start screen into the saved scene. An ending whose card the kill cut short
    /// is announced on the start screen first: its notice is closed, and before the first tour of the extras
    /// has run, the tour is followed into the ending's bonus game and back, as chapter5.script does.
    /// </summary>
    private static string BootScript(IStorage storage, string scene)
    {
        var text = storage.ReadText(AppConst.PurchaseFile);
        var flags = text == null ? new Dictionary<string, bool>() : SaveFileReader.ReadMap(AppConst.PurchaseFile, text, SaveFileReader.FlagValue, out _);
        bool Flag(string key) => flags.GetValueOrDefault(key);
        var lines = new List<string> { "until window Window_Start open 30" };
        var pending = Enumerable.Range(1, 3).FirstOrDefault(n => Flag("UnlockEnd" + n) && !Flag("GuideEnd" + n));
        if (pending != 0)
        {
            lines.AddRange(new[] { "until window Window_CW open 10", "wait 0.5", "tap //m_CWOkGo/Btn_CWYes", "wait 1" });
            if (!Flag("GuideEnd"))
            {
                if (pending > 2) throw new InvalidOperationException($"no bonus game to follow the first tour into after ending {pending}");
                var bonus = $"Mission{14 + pending}";
                var x = Window_Start.EndingEntryX[pending - 1].ToString(System.Globalization.CultureInfo.InvariantCulture);
                lines.AddRange(new[] { "tap-at 300 80", "wait 1", "tap-at -285 0", "wait 1", $"tap-at {x} 0", $"until mission {bonus} 10",
                    "wait 0.5", $"tap //{bonus}/Btn_BackToStart", "until window Window_Start open 10", "wait 0.5" });
            }
        }
        lines.AddRange(new[] { "tap //Btn_Start", $"until mission {scene} 30" });
        return string.Join("\n", lines) + "\n";
    }

    private static string LastScene(IStorage storage)
    {
        var text = storage.ReadText(AppConst.MissionFile);
        var map = text == null ? new Dictionary<string, int>() : SaveFileReader.ReadMap(AppConst.MissionFile, text, SaveFileReader.ProgressValue, out _);
        return ((MissionName)map.GetValueOrDefault(AppConst.LastSceneTag, (int)MissionName.Mission2)).ToString();
    }

    private static readonly string EmptyState = JsonSerializer.Serialize(GameDataManager.SaveFiles.ToDictionary(f => f, _ => (string?)null));

    /// <summary>Adds every state the uninterrupted run left at a frame's end to <paramref name="states"/>; returns its write count.</summary>
    private static int ReadTrace(string path, HashSet<string> states)
    {
        var writes = 0;
        foreach (var line in File.ReadLines(path))
        {
            using var doc = JsonDocument.Parse(line);
            writes = doc.RootElement.GetProperty("writes").GetInt32();
            var files = doc.RootElement.GetProperty("files");
            states.Add(JsonSerializer.Serialize(GameDataManager.SaveFiles.ToDictionary(f => f,
                f => files.GetProperty(f).ValueKind == JsonValueKind.Null ? null : files.GetProperty(f).GetString())));
        }
        return writes;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
