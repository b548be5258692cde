/*
 * Plays a chain of chapter scripts in child processes on one data folder, copies that folder after
 * each script, then runs the game in this process on an unused folder and on each copy. Play boots
 * a host, feeds it gestures one input event per frame, and watches a log sink and the blocking
 * screens for trouble. The starts run one after another, because the game is reached through
 * static instances and the log sink is shared. Problems from the starts are gathered and asserted
 * together at the end, so one bad start does not hide the others.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.UI;
using tavessa;
using Xunit.Abstractions;

namespace Tavessa.Desktop.Tests.Process;

/// <summary>
/// Random taps (mostly on things that catch taps), drags and keys on a fixed seed, from a new game and from
/// the save at the end of each chapter that has a walkthrough, with the whole game in-process and headless.
/// Fails on an exception in a frame, any error line in the log, or input blocked for a long stretch of
/// frames. TAVESSA_MONKEY_EVENTS sets the number of gestures per start (README, "Longer test runs").
/// </summary>
[Collection("process")]
public sealed class MonkeyTests : IDisposable
{
    private const int Seed = 20270105;
    private const float FrameStep = 1f / 60f;
    /// <summary>
    /// Seconds of game time at FrameStep per frame, so 30 s is 1800 frames, however fast they
    /// really run.
    /// </summary>
    private const float LongestBlock = 30f;
    private static readonly string[] Keys = { "Escape", "Space", "Enter", "Back" };
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-monkey-").FullName;
    private readonly ITestOutputHelper _output;

    public MonkeyTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// A missing, non-numeric, zero or negative setting falls back to 3000.
    /// </summary>
    private static int Events =>
        int.TryParse(Environment.GetEnvironmentVariable("TAVESSA_MONKEY_EVENTS"), out var n) && n > 0 ? n : 3000;

    [Fact]
    public void Random_gestures_from_a_new_game_and_each_chapter_end_break_nothing()
    {
        TavessaProcess.RequireBuiltContent();
        // The "new" folder is not filled here, which is what makes this start a new game.
        var starts = new List<(string Name, string Data)> { ("a new game", Path.Combine(_dir, "new")) };
        var played = Path.Combine(_dir, "played");
        foreach (var (script, n) in TavessaProcess.Chapters())
        {
            var run = TavessaProcess.Run(new[] { "script", script, "--headless", "--fast", "--data-dir", played },
                environment: TavessaProcess.OfflineGame(), timeout: TimeSpan.FromMinutes(4));
            Assert.True(run.ExitCode == 0, $"{Path.GetFileName(script)} failed: {run.Stderr}");
            // The next script goes on writing to the played folder, so this chapter's end has to
            // be copied before the loop continues.
            var copy = Path.Combine(_dir, "chapter" + n);
            CopyFolder(played, copy);
            starts.Add(($"the end of chapter {n}", copy));
        }

        var problems = new List<string>();
        long gestures = 0;
        double seconds = 0;
        foreach (var (start, i) in starts.Select((s, i) => (s, i)))
        {
            // Each start gets its own seed, fixed by its place in the list. Adding or reordering
            // starts therefore changes the gestures the later ones receive.
            var (count, time, found) = Play(start.Data, Seed + i);
            gestures += count;
            seconds += time;
            problems.AddRange(found.Select(p => $"from {start.Name}: {p}"));
        }
        _output.WriteLine($"monkey test: {starts.Count} starts, {gestures} gestures, {seconds / 60:0.0} minutes of game time, {problems.Count} problems");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    /// <summary>
    /// Runs until the gesture count is reached or the first problem turns up; the gesture that met
    /// the problem is included in the returned count. A failed start-up assertion throws instead
    /// and ends the whole test.
    /// </summary>
    private (int Gestures, double Seconds, List<string> Problems) Play(string data, int seed)
    {
        var problems = new List<string>();
        var recent = new Queue<string>();
        // Called for each logged message: keeps the last 25 of any level as context for a block
        // report, and turns unexpected errors into problems, which stop the gesture loop.
        void Record(LogLevel level, string message)
        {
            lock (recent)
            {
                recent.Enqueue($"{level}: {message}");
                if (recent.Count > 25) recent.Dequeue();
            }
            if (level == LogLevel.Error && !Expected(message)) lock (problems) problems.Add(message);
        }
        Log.AddSink(Record);
        try
        {
            var host = new HeadlessHost(GameEntries.CreateEntry(), data, Path.Combine(TavessaProcess.RepositoryRoot, "build"));
            host.Boot();
            // The limit is 30 s of real time, not of frames. Frames must keep running while the
            // game loads, and the short sleep leaves time for work on other threads.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while ((GameEntries.IsLoading() || GameManager.Instance?.m_Init != true) && DateTime.UtcNow < deadline) { host.Frame(); Thread.Sleep(1); }
            Assert.True(GameManager.Instance?.m_Init == true, "the game did not start");

            var random = new Random(seed);
            var visited = new SortedSet<string>();
            var blocked = 0f;
            var frames = 0;
            var gesture = 0;
            for (; gesture < Events && problems.Count == 0; gesture++)
            {
                var world = host.World;
                var before = frames;
                // One event per frame, so a press and its release reach the game in different
                // frames.
                foreach (var e in Gesture(world, random)) { world.Input.Enqueue(e); host.Frame(); frames++; }
                // Between 1 and 24 idle frames let the game react before the next gesture.
                for (var f = random.Next(1, 25); f > 0; f--) { host.Frame(); frames++; }
                if (MissionManager.Instance?.m_MissionNow is { } shown) visited.Add(shown.m_MissionName.ToString());
                // Blocking is sampled once per gesture, after its idle frames, and the gesture's
                // whole length is then added. A tap with 20 idle frames adds 23 frames, about 0.38
                // s; one unblocked sample sets the sum back to zero.
                blocked = Blocked() ? blocked + (frames - before) * FrameStep : 0f;
                if (blocked > LongestBlock) problems.Add($"taps blocked for {LongestBlock} s after gesture {gesture}: {Describe()}; the log before it:\n  {string.Join("\n  ", recent)}");
            }
            var scenes = string.Join(",", visited);
            _output.WriteLine($"  {data}: scenes shown {scenes}; gold {GameDataManager.Instance?.GoldCount}, bag [{string.Join(", ", GameDataManager.Instance?.m_BagData ?? new())}], {GameDataManager.Instance?.m_MissionDic.Count} progress values");
            return (gesture, frames * FrameStep, problems);
        }
        finally
        {
            // Without this the sink would stay registered and still collect messages during the
            // next start.
            Log.RemoveSink(Record);
        }
    }

    /// <summary>A tap on something that catches taps (most of the time), a tap anywhere, a drag, or a key.</summary>
    private static IEnumerable<InputEvent> Gesture(World world, Random random)
    {
        var size = world.Screen.ScreenSize;
        Vector2 Anywhere() => new(random.NextSingle() * size.X, random.NextSingle() * size.Y);
        // Out of 100 rolls, 0 to 9 press a key, 10 to 24 drag, 25 to 39 tap anywhere and 40 to 99
        // tap a target.
        var roll = random.Next(100);
        if (roll < 10)
        {
            var key = Keys[random.Next(Keys.Length)];
            return new[] { InputEvent.KeyPress(key), InputEvent.KeyRelease(key) };
        }
        if (roll < 25)
        {
            var (from, to) = (Anywhere(), Anywhere());
            var steps = random.Next(3, 20);
            // The last move has i equal to steps and so lands on the end point, where the release
            // follows.
            return new[] { InputEvent.Move(from), InputEvent.Down(from) }
                .Concat(Enumerable.Range(1, steps).Select(i => InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps))))
                .Append(InputEvent.Up(to));
        }
        // An empty list, from the roll or from a screen without targets, falls back to a random
        // point.
        var targets = roll < 40 ? new List<Image>() : Tappable(world);
        var at = targets.Count > 0 ? CentreOf(world, targets[random.Next(targets.Count)].GameObject) : Anywhere();
        return new[] { InputEvent.Move(at), InputEvent.Down(at), InputEvent.Up(at) };
    }

    /// <summary>
    /// Does not test whether another object covers an image, so a tap aimed at it may land on
    /// something else.
    /// </summary>
    private static List<Image> Tappable(World world)
    {
        var found = new List<Image>();
        void Walk(GameObject go)
        {
            // Returning here skips the children too, since nothing below an inactive object is
            // shown.
            if (!go.ActiveSelf || go.IsDestroyed) return;
            if (go.GetComponent<Image>() is { RaycastTarget: true } image) found.Add(image);
            foreach (var child in go.Transform.Children) Walk(child.GameObject);
        }
        foreach (var root in world.Roots) Walk(root);
        return found;
    }

    /// <summary>
    /// Goes from the object's local rectangle to canvas and then to screen coordinates, the space
    /// in which Gesture also picks its random points.
    /// </summary>
    private static Vector2 CentreOf(World world, GameObject go)
    {
        var t = go.Transform;
        var centre = t.TransformPoint(new Vector3(t.Rect.Center, 0));
        return world.Screen.CanvasToScreen(new Vector2(centre.X, centre.Y));
    }

    /// <summary>
    /// Null checks throughout let the report be built even when a window, scene or manager does not
    /// exist.
    /// </summary>
    private static string Describe()
    {
        var windows = WindowManager.Instance?.m_windowDic.Where(w => w.Value.GameObject.ActiveInHierarchy).Select(w => w.Key.ToString()) ?? Array.Empty<string>();
        var chat = Window_Chat.Instance is { } c && c.GameObject.ActiveInHierarchy ? c.m_ParagraphId : "none";
        return $"loading {UIRoot.Instance?.IsLoadingBlocking}, black screen {Window_Common.Current?.m_ScreenImage?.RaycastTarget}, " +
               $"scene {MissionManager.Instance?.m_MissionNow?.m_MissionName.ToString() ?? "none"}, windows {string.Join(",", windows)}, dialogue {chat}, " +
               $"chapter {GameDataManager.Instance?.ChapterIndex}, last scene {GameDataManager.Instance?.GetMissionData(AppConst.LastSceneTag, -1)}";
    }

    /// <summary>The loading screen or the overlay's black screen keeps every tap from the game.</summary>
    private static bool Blocked() =>
        UIRoot.Instance?.IsLoadingBlocking == true || Window_Common.Current?.m_ScreenImage is { RaycastTarget: true, IsActiveAndEnabled: true };

    /// <summary>The one error this build is known to log: a scene its content does not have yet (the player is told and stays).</summary>
    private static bool Expected(string message)
    {
        const string missing = "Prefabs/Missions/下不存在关卡预制体";
        // The text after the prefix is taken as the prefab's name. If its JSON file exists in the
        // content folder, the error is a real failure and is not excused.
        return message.StartsWith(missing, StringComparison.Ordinal) &&
               !File.Exists(Path.Combine(TavessaProcess.RepositoryRoot, "content", "prefabs", message[missing.Length..] + ".json"));
    }

    /// <summary>
    /// Copies only the files directly in the folder, not subfolders.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
