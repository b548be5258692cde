using System.Diagnostics;

namespace Tavessa.Desktop.Tests.Process;

/// <summary>Runs the built executable (the copy beside the tests) as a player or a script would.</summary>
internal static class TavessaProcess
{
    public static string RepositoryRoot
    {
        // Climbs from the test output folder to the nearest parent holding Tavessa.sln, so the
        // result does not depend on the current directory.
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return dir.FullName;
            throw new InvalidOperationException($"no Tavessa.sln above {AppContext.BaseDirectory}");
        }
    }

    public static string DemoScript => Path.Combine(RepositoryRoot, "tests", "walkthroughs", "demo.script");

    public static string BootScript => Path.Combine(RepositoryRoot, "tests", "walkthroughs", "boot.script");

    /// <summary>Every tests/walkthroughs/chapterN.script present, in chapter order; each starts where the one before ends.</summary>
    public static IReadOnlyList<(string Script, int Chapter)> Chapters() =>
        Directory.GetFiles(Path.Combine(RepositoryRoot, "tests", "walkthroughs"), "chapter*.script")
            .Select(path => (path, n: int.TryParse(Path.GetFileNameWithoutExtension(path)["chapter".Length..], out var n) ? n : -1))
            .Where(c => c.n > 0).OrderBy(c => c.n).ToList();

    public static string Walkthrough(string name) => Path.Combine(RepositoryRoot, "tests", "walkthroughs", name + ".script");

    /// <summary>A booted game kept on this machine and quiet: its time fetch on a loopback port where nothing answers, no sound device.</summary>
    public static Dictionary<string, string?> OfflineGame() => new()
    {
        ["TAVESSA_NTP_SERVERS"] = "127.0.0.1:9",
        ["ALSOFT_DRIVERS"] = "null",
        // Mesa's shader-cache thread under Xvfb now and then deadlocks the display's closing on exit.
        ["MESA_SHADER_CACHE_DISABLE"] = "true",
    };

    /// <summary>Fails with a clear message when the content has not been built (./test builds it first).</summary>
    public static void RequireBuiltContent()
    {
        var packages = Path.Combine(RepositoryRoot, "build", "AssetBundles", "Linux");
        // One package, prefabs.pak, stands for the whole build; the other packages are not looked
        // at.
        Assert.True(File.Exists(Path.Combine(packages, "prefabs.pak")),
            $"the content is not built ({packages} is empty); run ./test, or dotnet run --project src/Tavessa.Content -c Release");
    }

    /// <summary>How a run ended; <see cref="Killed"/> when the caller's kill ended it.</summary>
    public sealed record Outcome(int ExitCode, string Stdout, string Stderr, bool Killed = false);

    /// <summary>Runs the game to its end, or kills it (as a signal would) once <paramref name="killAfter"/> has passed.</summary>
    public static Outcome Run(IEnumerable<string> args, bool underXvfb = false, IDictionary<string, string?>? environment = null,
        TimeSpan? timeout = null, TimeSpan? killAfter = null)
    {
        var info = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = RepositoryRoot,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "tavessa.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment) info.Environment[k] = v;
        using var process = System.Diagnostics.Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (killAfter is { } kill && !process.WaitForExit(kill))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Outcome(process.ExitCode, stdout.Result, stderr.Result, Killed: true);
        }
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"tavessa {string.Join(' ', args)} did not end in time; stderr so far: {stderr.Result}");
        }
        return new Outcome(process.ExitCode, stdout.Result, stderr.Result);
    }
}
