namespace Tavessa.Desktop.Tests.Process;

/// <summary>The game's first start on a new data folder, headless and in the window under Xvfb.</summary>
[Collection("process")]
public class BootWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-boot-").FullName;

    private TavessaProcess.Outcome Boot(bool headless)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", TavessaProcess.BootScript, "--fast", "--data-dir", Path.Combine(_dir, "data") };
        if (headless) args.Add("--headless");
        else args.AddRange(new[] { "--shots", Path.Combine(_dir, "shots") });
        return TavessaProcess.Run(args, underXvfb: !headless, TavessaProcess.OfflineGame());
    }

    [Fact]
    public void A_fresh_start_headless_shows_the_start_window_with_five_gold_in_chapter_one_and_saves_the_install_time()
    {
        var run = Boot(headless: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("boot.script: passed (8 lines)", run.Stdout);
        var settings = File.ReadAllText(Path.Combine(_dir, "data", "Settings"));
        Assert.Matches("\"InstallTime\":[1-9][0-9]*", settings);
        Assert.DoesNotContain("error:", run.Stderr);
    }

    [XvfbFact]
    public void In_the_window_the_start_screen_shows_its_painting_title_and_buttons()
    {
        // The start screen picks its weather at random and the rain brings lightning, which whitens the
        // whole frame for up to a second: a frame caught in a flash is taken again.
        string? why = null;
        for (var attempt = 0; attempt < 3 && (attempt == 0 || why != null); attempt++)
        {
            var run = Boot(headless: false);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
            why = ProblemWith(new Screenshot(Path.Combine(_dir, "shots", "boot.png")));
        }
        Assert.True(why == null, why);
    }

    private static string? ProblemWith(Screenshot shot)
    {
        if ((shot.Width, shot.Height) != (1136, 640)) return $"size {shot.Width}x{shot.Height}";
        if (shot.DistinctColours() <= 200) return $"only {shot.DistinctColours()} colours: blank or flat";
        // A sky above the hills, not the clear colour of an empty frame: warm paper when dry, or the
        // blue-grey of the rain.
        var sky = shot.At(700, 30);
        var dry = sky.R > 200 && sky.G > 190 && sky.B > 160 && sky.R >= sky.B;
        var rain = sky.B > 70 && sky.B >= sky.R;
        if (!dry && !rain) return $"sky colour {sky}";
        // The title's light letters on the dark plate at the upper left.
        var title = shot.Count(200, 110, 440, 180, c => c.R > 200 && c.G > 190 && c.B > 160);
        if (title <= 1500) return $"{title} light title pixels on the plate";
        // The start button's dark label on its light plate at the upper right.
        var label = shot.Count(800, 120, 940, 165, c => c.R < 110 && c.G < 90 && c.B < 80);
        return label > 200 ? null : $"{label} label pixels on the start button";
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
